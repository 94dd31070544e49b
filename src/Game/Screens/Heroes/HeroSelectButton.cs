/*
 * A button that shows one hero and reports its type when clicked. CreateAll builds a whole grid
 * that shares one callback, and returns the buttons so that the owner can mark the selected one.
 */
using Quantum.Zelvo;

namespace Vorlan.Zelvo;

/// <summary>One hero of a grid to choose from.</summary>
public sealed class HeroSelectButton : UIObject
{
    public required PushButton m_button;
    public required Picture m_heroImage;
    public required Text m_heroLabel;
    public required Node m_selectedMarker;

    private HeroSelectScreen.OnHeroSelected? m_buttonCallback;
    private HeroType m_heroType;

    public HeroType HeroType => m_heroType;

    /// <summary>One button for each released hero.</summary>
    public static List<HeroSelectButton> CreateAll(Template<HeroSelectButton> prefab, Node parent, HeroSelectScreen.OnHeroSelected callback)
    {
        var buttons = new List<HeroSelectButton>();
        // The buttons follow the order in which the database lists its heroes.
        foreach (var hero in Client.Instance!.Settings.HeroVisualDatabase.GetAllHeroDatas())
        {
            var button = prefab.Instantiate(parent);
            button.SetCallback(callback);
            button.SetHero(hero);
            buttons.Add(button);
        }

        return buttons;
    }

    public void SetHero(HeroVisualData data) =>
        (m_heroType, m_heroImage.Sprite, m_heroLabel.Value) = (data.HeroType, data.CharacterSelectionSprite, data.HeroName);

    public void SetCallback(HeroSelectScreen.OnHeroSelected callback) => m_buttonCallback = callback;

    public void SetSelected(bool selected) => m_selectedMarker.Active = selected;

    /// <summary>
    /// The callback and the hero are read at the click, not here, so both may be set or changed
    /// after creation. Without a callback a click does nothing.
    /// </summary>
    protected override void OnCreate() => m_button.Clicked = () => m_buttonCallback?.Invoke(m_heroType);
}

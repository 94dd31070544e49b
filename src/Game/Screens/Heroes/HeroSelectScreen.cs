using Quantum.Zelvo;

namespace Vorlan.Zelvo;

/// <summary>The pop-up that asks for one hero.</summary>
public sealed class HeroSelectScreen : UIScreen
{
    public required Widget m_heroButtonParent;
    public required Template<HeroSelectButton> m_heroButtonPrefab;
    public required PushButton m_closeButton;

    private OnHeroSelected? m_callback;

    public delegate void OnHeroSelected(HeroType heroType);

    public static void SelectHeroWithCallback(ScreenContainer container, OnHeroSelected callback) =>
        container.ShowScreen<HeroSelectScreen>()?.m_callback = callback;

    public override void Initialize(ScreenContainer container)
    {
        base.Initialize(container);
        m_closeButton.Clicked = Close;
        HeroSelectButton.CreateAll(m_heroButtonPrefab, m_heroButtonParent, HeroButtonPressed);
    }

    // Closing refreshes the tab beneath, which should be over before the choice is applied to it.
    private void HeroButtonPressed(HeroType heroType)
    {
        Close();
        m_callback?.Invoke(heroType);
    }
}

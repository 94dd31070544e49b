/*
 * Lets the player change either hero of the team and shows the details of the one in front.
 * SetHeroState is both the switch between the slots and the general refresh: it reads the team
 * configuration, then Focus updates the displays, portraits, texts and markers. A click on a hero
 * saves the choice first and then runs the same refresh.
 */
using Quantum;
using Quantum.Zelvo;
using static Vorlan.Zelvo.MainMenuHeroDisplay;

namespace Vorlan.Zelvo;

/// <summary>The Heroes tab, which changes one of the two heroes at a time. "Front" is that hero, and "back" is the other.</summary>
public sealed class HeroesTabbableScreen : TabbableUIScreen
{
    public static readonly Vector2 CAMERA_FRAMING = new(0, -0.14f);

    public required Widget m_heroButtonParent;
    public required Text m_heroNameText;
    public required Text m_attackText;
    public required Text m_healthText;
    public required Text m_frontText;
    public required Text m_backtext;
    public required Text m_primarySecondaryText;
    public required PushButton m_toggleHeroButton;
    public required Picture m_frontImage;
    public required Picture m_backImage;
    public required Template<HeroSelectButton> m_heroButtonPrefab;
    public required HeroKitDisplay m_kitDisplay;

    private MainMenuHeroDisplay? m_mainHeroDisplay;
    private MainMenuHeroDisplay? m_secondaryHero;
    private HeroState m_heroState;
    private List<HeroSelectButton> m_heroButtons = [];

    public enum HeroState
    {
        Main,
        Secondary,
    }

    private ClientData ClientData => m_managerMain.ClientData;

    private HeroVisualDatabase Heroes => ClientData.ClientSettings.HeroVisualDatabase;

    public static int GetAttackDamage(HeroVisualData data)
    {
        // Only the first damage effect of the basic attack counts. Halves round to the even
        // number, so 12.5 gives 12 and 13.5 gives 14.
        if (data.BasicAttack?.OnActivate.OfType<DamageAbilityEffect>().FirstOrDefault() is { } effect)
            return (int)MathF.Round(effect.Damage.AsFloat, MidpointRounding.ToEven);

        // A hero without such an effect is logged and shown with an attack of 0.
        Log.Error($"Could not find {data.HeroName} basic attack");
        return 0;
    }

    public override void Initialize(ScreenContainer container)
    {
        base.Initialize(container);
        (m_mainHeroDisplay, m_secondaryHero) = (Find(ConfigurationHeroType.Main), Find(ConfigurationHeroType.Secondary));
        m_toggleHeroButton.Clicked = () => SetHeroState(m_heroState == HeroState.Main ? HeroState.Secondary : HeroState.Main);
    }

    public void SetHeroState(HeroState state)
    {
        m_heroState = state;
        var team = ClientData.TeamConfiguration;
        // Read afresh on each call, so calling this with the current state picks up a newly chosen
        // hero.
        var (main, secondary) = (team.SelectedHero.HeroType, team.SelectedSecondHero.HeroType);
        switch (state)
        {
            case HeroState.Main:
                Focus(m_mainHeroDisplay, main, m_secondaryHero, secondary);
                (m_frontText.Value, m_backtext.Value, m_primarySecondaryText.Value) = ("1", "2", "Primary");
                break;
            case HeroState.Secondary:
                Focus(m_secondaryHero, secondary, m_mainHeroDisplay, main);
                (m_frontText.Value, m_backtext.Value, m_primarySecondaryText.Value) = ("2", "1", "Secondary");
                break;
            default:
                Log.Warning($"Unhandled hero state: {state}");
                break;
        }
    }

    protected override void OnShow()
    {
        MainMenuCamera.Instance?.GroupFraming.CenterOffset = CAMERA_FRAMING;
        // The grid is built on the first show and reused afterwards.
        if (m_heroButtons.Count == 0)
            m_heroButtons = HeroSelectButton.CreateAll(m_heroButtonPrefab, m_heroButtonParent, HeroButtonPressed);
        // Runs after the grid exists, because Focus marks the selected button in it. The slot last
        // in front stays in front when the tab is opened again.
        SetHeroState(m_heroState);
    }

    private void HeroButtonPressed(HeroType heroType)
    {
        var (slot, display) = m_heroState == HeroState.Secondary
            ? (ConfigurationHeroType.Secondary, m_secondaryHero)
            : (ConfigurationHeroType.Main, m_mainHeroDisplay);
        // Has to come before SetHeroState below, which reads the team back to refresh the tab.
        ChosenHeroes.Choose(ClientData, slot, heroType);
        FingerHint.Retire();
        display?.SetHero(heroType, isReset: false);
        display?.Flourish();
        SetHeroState(m_heroState);
    }

    private void Focus(MainMenuHeroDisplay? frontDisplay, HeroType front, MainMenuHeroDisplay? backDisplay, HeroType back)
    {
        backDisplay?.HideMember();
        frontDisplay?.FocusHero();
        // Without a portrait for this hero, the earlier picture stays.
        m_backImage.Sprite = Heroes.PortraitOf(back) ?? m_backImage.Sprite;
        SetHeroDetails(front);
        // Only the front hero is marked, so switching slots moves the marker to the other hero.
        foreach (var button in m_heroButtons)
            button.SetSelected(button.HeroType == front);
    }

    private void SetHeroDetails(HeroType heroType)
    {
        var config = ClientData.ClientSettings.HeroDatabase.GetHeroConfig(heroType);
        // A hero without a config gets an empty health text.
        m_healthText.Value = $"{config?.Health}";
        // Without visual data the name, attack, picture and kit are left as they were.
        if (Heroes.GetHeroVisualData(heroType) is not { } hero)
            return;

        (m_heroNameText.Value, m_attackText.Value) = (hero.HeroName.ToUpperInvariant(), $"{GetAttackDamage(hero)}");
        m_frontImage.Sprite = hero.CharacterSelectionSprite;
        if (config is not null)
            m_kitDisplay.SetHero(hero, config);
    }
}

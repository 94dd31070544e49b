/*
 * Shows the player's team, energy and gems, and turns button presses into launches, hero choices
 * or other screens. Initialize wires the buttons; OnShow starts the backend fetches, connects the
 * scene's hero displays if that has not yet succeeded, and redraws the team from ClientData.
 * Energy comes back by event: FetchEnergyInformation only asks EnergyHelper to update, and
 * ShowEnergy draws what OnUserEnergyChanged delivers. OnUpdate asks again when the recharge
 * countdown calls for it.
 */
using Quantum.Zelvo;
using Vorlan.Shared.User;
using static Vorlan.Zelvo.MainMenuHeroDisplay;

namespace Vorlan.Zelvo;

/// <summary>The Play tab: the two chosen heroes, the energy and the gems, and the buttons that lead to a match.</summary>
public sealed partial class MainMenuPlayScreen : TabbableUIScreen
{
    public static readonly Vector2 CAMERA_FRAMING = new(0.16f, -0.14f);

    public required PushButton m_playButton;
    public required PushButton m_otherModesButton;
    public required PushButton[] m_mainHeroButtons;
    public required PushButton[] m_secondaryHeroButtons;
    public required PushButton m_lobbyButton;
    public required PushButton m_tournamentButton;
    public required PushButton m_leaderboardsButton;
    public required PushButton m_referralsButton;
    public required PushButton m_homeMenuButton;
    public required PushButton m_energyButton;
    public required UIGameModeDisplay m_otherModesModeDisplay;
    public required Picture m_mainHeroImage;
    public required Picture m_secondaryHeroImage;
    public required Text m_mainHeroName;
    public required Text m_secondaryHeroName;
    public required Text m_energyText;
    public required Text m_energyTimer;
    public required Text m_energyCostText;
    public required Graphic m_energyFill;
    public required Text m_purpleGemnsText;
    public required FingerHint m_fingerHint;

    /// <summary>Shown while the backend cannot be asked for the gems.</summary>
    public required Node m_outageNote;

    /// <summary>
    /// Stays false until both displays have been found, so OnShow searches again each time the tab
    /// is shown.
    /// </summary>
    private bool m_heroVisualsConnected;
    /// <summary>
    /// Ends the retry in OnUpdate once the title data has supplied a cost.
    /// </summary>
    private bool m_isEnergyCostShown;
    /// <summary>
    /// Null until ConnectHeroDisplays finds it in the scene, which is why its users call it with
    /// "?.".
    /// </summary>
    private MainMenuHeroDisplay? m_mainHeroDisplay;
    private MainMenuHeroDisplay? m_secondaryHeroDisplay;

    private ClientData ClientData => m_managerMain.ClientData;

    public override void Initialize(ScreenContainer container)
    {
        base.Initialize(container);
        EnableButtons();
    }

    public override void OnUpdate(float dt)
    {
        if (RechargeCountdown.Tick(m_energyTimer))
            FetchEnergyInformation().Forget();

        // The title data is fetched in the background after a login, and may come after the tab was shown.
        if (!m_isEnergyCostShown)
            ShowEnergyCost();
    }

    /// <summary>
    /// Keeps three things in step: the picture and name on the tab, the stored choice, and the hero
    /// in the scene. It serves both as the callback of the hero selection and as the way
    /// ConnectHeroDisplays applies the stored hero.
    /// </summary>
    public void SetMainHero(HeroType heroType)
    {
        Portray(heroType, m_mainHeroImage, m_mainHeroName);
        ChosenHeroes.Choose(ClientData, ConfigurationHeroType.Main, heroType);
        m_mainHeroDisplay?.SetHero(heroType, isReset: false);
    }

    public void SetSecondaryHero(HeroType heroType)
    {
        Portray(heroType, m_secondaryHeroImage, m_secondaryHeroName);
        ChosenHeroes.Choose(ClientData, ConfigurationHeroType.Secondary, heroType);
        m_secondaryHeroDisplay?.SetHero(heroType, isReset: false);
    }

    /// <summary>
    /// Both calls are needed. After Hide alone, the hint's next update would show the finger again,
    /// since IsDue would still hold while the target is reachable.
    /// </summary>
    public void HideFinger()
    {
        FingerHint.Retire();
        m_fingerHint.Hide();
    }

    /// <summary>
    /// Subscribed from creation to destruction rather than per showing, so a change that arrives
    /// while the tab is hidden is drawn too.
    /// </summary>
    protected override void OnCreate() => EnergyHelper.Instance.OrNull()?.OnUserEnergyChanged += ShowEnergy;

    /// <summary>
    /// Without this, EnergyHelper would keep a reference to the destroyed screen and go on calling
    /// it.
    /// </summary>
    protected override void OnDestroy() => EnergyHelper.Instance.OrNull()?.OnUserEnergyChanged -= ShowEnergy;

    protected override void OnShow()
    {
        FetchGems().Forget();
        FetchEnergyInformation().Forget();
        // Comes before ShowTeam, which resets the displays and passes over those that are still
        // null.
        if (!m_heroVisualsConnected)
            ConnectHeroDisplays();
        // Cleared on every showing, so that the mark of an earlier match does not carry over into
        // the next launch.
        ClientData.IsRankedBotGame = false;
        ShowTeam();
        if (ClientData.GetCurrentGameModeData() is { } mode)
            m_otherModesModeDisplay.SetGameMode(mode);
        ShowEnergyCost();
    }

    /// <summary>
    /// Handlers are assigned, not added, so running this twice would not make a press count twice.
    /// The main play button starts a ranked match; single player and training have their own public
    /// methods.
    /// </summary>
    private void EnableButtons()
    {
        foreach (var button in m_mainHeroButtons)
            button.Clicked = () => PickHero(SetMainHero);
        foreach (var button in m_secondaryHeroButtons)
            button.Clicked = () => PickHero(SetSecondaryHero);
        m_playButton.Clicked = () => AsyncMoveToGame(ModeDatabase.GameMode.RankedMultiplayer).Forget();
        m_lobbyButton.Clicked = () => AsyncMoveToGame(ModeDatabase.GameMode.CustomLobby).Forget();
        m_tournamentButton.Clicked = () => AsyncMoveToGame(ModeDatabase.GameMode.SingleplayerTournament).Forget();
        m_otherModesButton.Clicked = () => PlayModeSelectionScreen.PerformModeSelection(m_container, m_managerMain);
        m_leaderboardsButton.Clicked = () => m_container.GetScreen<MainMenuLeaderboardScreen>()?.ShowLeaderboards(m_parentScreen);
        m_referralsButton.Clicked = () => m_container.ShowScreen<RewardsTabbableScreen>();
        m_homeMenuButton.Clicked = () => m_container.GetScreen<MainMenuScreen>()?.ShowHomeMenu(m_parentScreen, ClientData);
        m_energyButton.Clicked = () => m_container.ShowScreen<EnergyUI>();
    }

    /// <summary>
    /// The hint is retired by the press itself, before the selection opens, so a player who backs
    /// out without choosing will not see it again either.
    /// </summary>
    private void PickHero(HeroSelectScreen.OnHeroSelected choose)
    {
        HideFinger();
        HeroSelectScreen.SelectHeroWithCallback(m_container, choose);
    }

    private void ConnectHeroDisplays()
    {
        (m_mainHeroDisplay, m_secondaryHeroDisplay) = (Find(ConfigurationHeroType.Main), Find(ConfigurationHeroType.Secondary));
        // One missing display is enough to fail: the stored heroes are then not applied and the
        // search is repeated at the next showing. A display that was found is kept and used
        // meanwhile.
        m_heroVisualsConnected = m_mainHeroDisplay is not null && m_secondaryHeroDisplay is not null;
        if (!m_heroVisualsConnected)
        {
            Log.Error("Failed to find hero displays in scene for MainMenuPlayScreen");
            return;
        }

        SetMainHero(ChosenHeroes.Stored(ConfigurationHeroType.Main));
        SetSecondaryHero(ChosenHeroes.Stored(ConfigurationHeroType.Secondary));
    }

    // The Heroes tab may have changed either hero, and has hidden one of them.
    private void ShowTeam()
    {
        // Draws only. The team in ClientData is the source here, so nothing is chosen or stored
        // again.
        Portray(ClientData.TeamConfiguration.SelectedHero.HeroType, m_mainHeroImage, m_mainHeroName);
        Portray(ClientData.TeamConfiguration.SelectedSecondHero.HeroType, m_secondaryHeroImage, m_secondaryHeroName);
        m_mainHeroDisplay?.ResetHero();
        m_secondaryHeroDisplay?.ResetHero();
        MainMenuCamera.Instance?.GroupFraming.CenterOffset = CAMERA_FRAMING;
    }

    /// <summary>
    /// A hero without visual data leaves the previous picture and name standing.
    /// </summary>
    private void Portray(HeroType heroType, Picture image, Text name)
    {
        if (ClientData.ClientSettings.HeroVisualDatabase.GetHeroVisualData(heroType) is { } hero)
            (image.Sprite, name.Value) = (hero.CharacterSelectionSprite, hero.HeroName);
    }

    /// <summary>
    /// Does nothing until the title data is there. ShowEnergy calls it whatever the flag says, so a
    /// changed cost is picked up with the next energy update.
    /// </summary>
    private void ShowEnergyCost()
    {
        if (UserManager.Instance?.TitleData is { } titleData)
            (m_energyCostText.Value, m_isEnergyCostShown) = ($"{titleData.EnergyCost}", true);
    }

    private async Task FetchGems()
    {
        await WaitUntil(() => UserManager.Instance.IsAlive());
        var gems = await UserManager.Instance.FetchUserGems().WaitAsync(Lifetime);
        // On failure the last gem count stays on screen beside the note; the next showing of the
        // tab tries again and hides the note if it succeeds.
        m_outageNote.Active = !gems.DidSucceed;
        if (gems.DidSucceed)
            m_purpleGemnsText.Value = $"{gems.Value.Gems}";
        else
            Log.Error($"Failed to fetch gems: {gems.Error.Message}");
    }

    private async Task FetchEnergyInformation()
    {
        await WaitUntil(() => EnergyHelper.Instance.IsAlive());
        await EnergyHelper.Instance.UpdateEnergyInformation();
    }

    // Whoever fetched it: a refill from the pop-up arrives after this tab's own fetch.
    private void ShowEnergy(UserEnergyInformation meter)
    {
        EnergyMeter.Show(meter, m_energyText, m_energyTimer, m_energyFill);
        ShowEnergyCost();
    }
}

/*
 * Moves between the tabs of the main menu and keeps the player's name in its header. Initialize
 * places the pages and wires the buttons, SetManagerMain gives the pages their manager, and OnShow
 * then selects the default tab. Tab changes go through SetScreen, which leaves the old tab, closes
 * the pop-ups, slides the strip and shows the new page. Pop-ups live in their own container, and
 * ReshowTab listens to it to show the current page again once none is left. A new name travels
 * from AskForName through SetDisplayName to Rename.
 */
using Vorlan.Shared.User;

namespace Vorlan.Zelvo;

/// <summary>The screen that the whole main menu hangs from: a sliding strip of tabs, a header, and a container for pop-ups.</summary>
public sealed class MainMenuTabbableScreen : UIScreen
{
    public const float ScreenAnimTime = 0.3f;

    /// <summary>The Play tab is the first and the Social tab the second: other screens return to them by index.</summary>
    public required MainMenuScreen[] m_mainMenuScreens;

    /// <summary>
    /// An index into m_mainMenuScreens, not an Offset. It must lie within the array, or OnShow
    /// throws.
    /// </summary>
    public int m_defaultScreen = 1;

    /// <summary>Holds the pages, and slides.</summary>
    public required Widget m_screenParent;

    public required ScreenContainer m_additionalScreens;
    public required PushButton m_replayFtueButton;
    public required PushButton m_headerIdentityButton;
    public required PushButton m_optionsMenuButton;
    public required Text m_headerIdentityText;

    /// <summary>
    /// Holds the current tab, despite its name. It is null before the first SetScreen and while one
    /// tab is being exchanged for another.
    /// </summary>
    private MainMenuScreen? m_previousScreen;
    private UIManagerMain m_managerMain = null!;
    private string m_displayName = "";
    private TextInputModalScreen? m_nameChangePopup;
    private Tween? m_slide;

    public ScreenContainer AdditionalScreenContainer => m_additionalScreens;

    public MainMenuScreen[] MainMenuScreens => m_mainMenuScreens;

    public static void ShowTabbableScreen(ScreenContainer container, UIManagerMain managerMain)
    {
        // The manager comes before the showing, because OnShow at once shows a page that may need
        // it. Calling this again with the same manager leaves the pages as they are and only shows
        // the screen.
        container.GetScreen<MainMenuTabbableScreen>()?.SetManagerMain(managerMain);
        container.ShowScreen<MainMenuTabbableScreen>();
    }

    public override void Initialize(ScreenContainer container)
    {
        base.Initialize(container);
        foreach (var tab in m_mainMenuScreens)
            LayOut(tab);
        IntroducePlayer();
        m_additionalScreens.GetScreen<OptionsMenuUi>()?.InitOptions(this);
        m_replayFtueButton.Clicked = OpenFTUE;
        m_headerIdentityButton.Clicked = AdjustDisplayName;
        m_optionsMenuButton.Clicked = () => m_additionalScreens.ShowScreen<OptionsMenuUi>();
    }

    /// <summary>The pages are initialised once, however often the manager asks.</summary>
    public void SetManagerMain(UIManagerMain managerMain)
    {
        if (m_managerMain == managerMain)
            return;

        m_managerMain = managerMain;
        foreach (var tab in m_mainMenuScreens)
        {
            // The manager and parent are set first, so that the page's own Initialize can use
            // them. The page then gets the pop-up container as its container, so whatever it opens
            // there lies over the tabs.
            tab.TabScreen?.InitializeVariables(managerMain, this);
            tab.TabScreen?.Initialize(m_additionalScreens);
            tab.TabScreen?.Hide(instant: true);
        }
    }

    public override void OnUpdate(float dt)
    {
        foreach (var tab in m_mainMenuScreens)
            tab.TabScreen?.OnUpdate(dt);
        m_additionalScreens.OnUpdate(dt);
    }

    public void ShowScreenAtIndex(int index) => SetScreen(m_mainMenuScreens[index], instant: false);

    public void SetScreen(MainMenuScreen tab, bool instant)
    {
        // This empties m_previousScreen before the pop-ups are closed, as closing them calls
        // ReshowTab.
        LeaveCurrentTab();
        m_additionalScreens.CloseAll();
        SlideTo(tab.Offset, instant);
        tab.TabScreen?.Show();
        m_previousScreen = tab;
        // The current tab cannot be chosen again. LeaveCurrentTab gives its button back.
        tab.TabButton.Interactable = false;
        SetActiveIcons(tab.Offset);
    }

    public void SetActiveIcons(int offset)
    {
        foreach (var tab in m_mainMenuScreens)
        {
            // Tabs are matched by Offset, not by index, so each tab needs an Offset of its own to
            // be marked alone.
            tab.ActiveImage.Active = tab.ActivePanel.Active = tab.Offset == offset;
            tab.InactivePanel.Active = tab.Offset != offset;
        }
    }

    public void ReshowTab()
    {
        if (!m_additionalScreens.IsDisplayingScreen)
            m_previousScreen?.TabScreen?.Show();
    }

    public void OpenSettings()
    {
        m_additionalScreens.GetScreen<SettingsScreen>()?.SetClientData(m_managerMain.ClientData, this);
        m_additionalScreens.ShowScreen<SettingsScreen>();
    }

    public void OpenFTUE() => m_container.ShowScreen<FTUEScreen>();

    public void AdjustDisplayName() => AskForName(typed: "");

    public async Task SetDisplayName(string displayName)
    {
        // A missing user manager is reported before an empty name, so without a connection the
        // player sees "Not Connected" whatever was typed.
        if (!UserManager.Instance.IsAlive())
            new Dialog("Not Connected", "Could not connect to server").Show();
        else if (displayName.Length == 0)
            new Dialog("No Username", "Username not updated").Show();
        else
            await Rename(displayName);
    }

    /// <summary>
    /// Also the handler for a login that completes after the menu was set up. The remembered name
    /// is handed to the next name prompt.
    /// </summary>
    public void UpdateDisplayNameVisuals(string displayName) => m_headerIdentityText.Value = m_displayName = displayName;

    protected override void OnCreate() => m_additionalScreens.OnScreenStackChanged += ReshowTab;

    /// <summary>
    /// Instant, so that the menu opens on its tab instead of sliding to it.
    /// </summary>
    protected override void OnShow() => SetScreen(m_mainMenuScreens[m_defaultScreen], instant: true);

    /// <summary>
    /// IntroducePlayer may have subscribed, and the user manager would go on calling a destroyed
    /// screen. Removing a handler that was never added does nothing.
    /// </summary>
    protected override void OnDestroy() => UserManager.Instance.OrNull()?.OnUserAuthenticated -= UpdateDisplayNameVisuals;

    // By anchors, so that the strip stays in place when the window is resized.
    private static void Shift(Widget widget, float pages) => widget.Anchor = Anchor.Between(pages, 0, pages + 1, 1);

    private void LayOut(MainMenuScreen tab)
    {
        if (tab.TabScreen is not { } page)
        {
            // A tab without a page keeps a button that does nothing. Elsewhere its page is reached
            // through null checks.
            Log.Error("Missing main menu screen - Check in inspector");
            return;
        }

        // The page is placed opposite to the way the strip moves. With Offset 1 it spans -1 to 0
        // in the strip, and when SlideTo moves the strip to 1 the page lands on 0 to 1, the
        // visible part.
        Shift(page.Rect, -tab.Offset);
        page.Node.Active = true;
        tab.TabButton.Clicked = () => SetScreen(tab, instant: false);
    }

    private void IntroducePlayer()
    {
        if (UserManager.Instance is { IsAuthenticated: true, Username: { } username })
        {
            UpdateDisplayNameVisuals(username);
            AnalyticsOnlineModule.InitAnalytics(username).Forget();
        }
        else
        {
            UserManager.Instance.OrNull()?.OnUserAuthenticated += UpdateDisplayNameVisuals;
        }
    }

    // No tab is current afterwards, or closing the pop-ups would show this one again.
    private void LeaveCurrentTab()
    {
        m_previousScreen?.TabScreen?.Hide(instant: false);
        m_previousScreen?.TabButton.Interactable = true;
        m_previousScreen = null;
    }

    private void SlideTo(int offset, bool instant)
    {
        // Two slides at once would pull the strip to different places. The new one starts from
        // where the strip stands: stopped at 0.5 and sent to 2, it runs from 0.5 to 2.
        m_slide?.Stop();
        m_slide = Tween.Play(this, m_screenParent.AnchorMin.X, offset, ScreenAnimTime, pages => Shift(m_screenParent, pages));
        if (instant)
            m_slide.Complete();
    }

    private async Task Rename(string displayName)
    {
        var renaming = await UserManager.Instance.SetUsername(displayName).WaitAsync(Lifetime);
        // The header changes only after the server has accepted the name, so a refused one is
        // never shown there.
        if (renaming.DidSucceed)
        {
            UpdateDisplayNameVisuals(displayName);
            AnalyticsOnlineModule.SetUserPlayfabDisplayName(displayName).Forget();
        }
        else
        {
            // OK opens the prompt again with the refused name filled in, to be corrected instead
            // of retyped.
            new Dialog("Failed to update username", $"Could not update username: {renaming.Error.Message}")
                .AddButton("OK", () => AskForName(typed: displayName)).Show();
        }
    }

    private void AskForName(string typed)
    {
        // A second click while the prompt is open must not stack another on it.
        if (m_nameChangePopup is { IsVisible: true })
            return;

        m_nameChangePopup = TextInputModalScreen.PerformTextInput(
            m_additionalScreens,
            name => SpinnerScreen.PerformAwaitableWithSpinner(m_container, SetDisplayName(name)),
            "Change Display Name",
            m_displayName);
        m_nameChangePopup?.AllowClose();
        m_nameChangePopup?.DisallowCharacters(' ');
        m_nameChangePopup?.SetMaxLength(UserManager.MAX_USERNAME_LENGTH);
        m_nameChangePopup?.Prefill(typed);
    }

    /// <summary>One tab: its button, its page and what marks it as the current one.</summary>
    /// <param name="Offset">The page's place in the strip, in page widths leftwards.</param>
    public sealed record MainMenuScreen(
        PushButton TabButton, TabbableUIScreen? TabScreen, int Offset, Node ActiveImage, Node ActivePanel, Node InactivePanel);
}

/*
 * Checks menus that are built from UIScriptableObject data: their layout, refreshes, controls,
 * timing and key selection. The Open helper turns the data into a menu on a canvas, records
 * announced changes in m_announced and plays a looping tween that updates the menu as the
 * TestGame's time passes. Tests then change the data, refresh, click or wait, and compare widgets
 * and announcements.
 */
using Vorlan.UI;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tests;

public sealed class ScriptableMenuTests : IDisposable
{
    private readonly TestGame m_game = TestGame.Empty();
    private readonly List<object> m_announced = [];

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void EveryMenuOfTheGameOpensWithAllItsTextReadable()
    {
        // Menus are found by reflection, so a new subclass in that assembly is tested at once. It
        // must be concrete and have a public parameterless constructor, or CreateInstance throws.
        foreach (var type in typeof(UIMenuHome).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(UIScriptableObject))))
        {
            var menu = Open((UIScriptableObject)Activator.CreateInstance(type)!, scrolls: true);
            Assert.True(menu.IsOpen);
            m_game.CheckLayout(type.Name);
            menu.Node.Destroy();
        }

        Assert.Empty(m_game.Logged);
    }

    [Fact]
    public void RefreshingAndOpeningWhileTemplatesLoadMakesEachWidgetOnce()
    {
        var (data, loading) = (new UIMenuPlaySetupReadied(), new TaskCompletionSource<Template<UIElement>>());
        var menu = Open(data, DeclarativeMenus.Style with { m_buttonAsset = new(() => loading.Task) });
        // The button template stays unloaded until SetResult, so the first opening, this refresh
        // and the second opening all want the same button while none can be made. Just one may
        // come of it.
        menu.Refresh();
        menu.Open();
        Assert.False(menu.IsOpen);

        loading.SetResult(m_game.Finish(Addressable.AddressableUtil.LoadAssetAsync(DeclarativeMenus.Style.m_buttonAsset))!);
        m_game.Click("Unready");

        Assert.Single(menu.Node.GetAllInChildren<UIButton>());
        Assert.Equal([data.Unready], m_announced);
    }

    [Fact]
    public void ARefreshKeepsWhatIsUnchangedAndFollowsListsAndOverrides()
    {
        var data = new UIMenuHero { Teams = [new(), new(), new()] };
        var menu = Open(data);
        var (kept, dropped) = (data.Teams[1].Hero2.HeroCard.RectTransform, data.Teams[2].Hero1.HeroCard.RectTransform);
        Assert.Equal(8, menu.Node.GetAllInChildren<UIButton>().Count());

        data.Teams.RemoveAt(2);
        data.HeaderRight.MainMenu.AssetOverride = DeclarativeMenus.ButtonAsset(() => new DangerButton());
        menu.Refresh();
        m_game.Click("Home");

        Assert.Same(kept, data.Teams[1].Hero2.HeroCard.RectTransform);
        Assert.True(dropped!.IsDestroyed);
        Assert.IsType<DangerButton>(data.HeaderRight.MainMenu.RectTransform);
        // The third team's two hero cards go, which takes 8 buttons to 6; the override changes the
        // type of the Home button but not the count.
        Assert.Equal((1, 6), (m_announced.Count, menu.Node.GetAllInChildren<UIButton>().Count()));
    }

    [Fact]
    public void APressSurvivesARefreshInEveryFrameAndStartsTheButtonsCooldown()
    {
        var data = new UIMenuPlaySetupReadied { Unready = { CooldownDuration = 2 } };
        var menu = Open(data, refreshes: true);
        var shade = menu.Node.GetInChildren<UICooldownDisplay>()!.m_cooldownFillImage;

        m_game.Click("Unready");
        // This click falls into the cooldown and must not be announced again.
        m_game.Click(data.Unready.RectTransform!);
        m_game.PlayFor(0.95f);
        // The 0.95 seconds, plus any time the clicks take, are about half of the 2 second
        // cooldown. The next 1.1 seconds carry the total past 2.
        Assert.Equal(0.5f, shade.FillAmount, tolerance: 0.03f);
        Assert.False(data.Unready.CooldownFinished);

        m_game.PlayFor(1.1f);
        Assert.True(data.Unready is { CooldownFinished: true, Interactable: true });
        Assert.Single(m_announced);
    }

    [Theory]
    [InlineData(0, 1, 0.02f)]
    [InlineData(4, 2, 2)]
    public void ALoaderIsAnnouncedWhenItsTimeIsUp(float duration, float speed, float seconds)
    {
        Open(new UIMenuPlayExit { Loader = { Duration = duration, Speed = speed } });

        m_game.PlayUntil(() => m_announced.Count > 0);

        // The wait is duration divided by speed, so 4 / 2 = 2 seconds. The text ends on the
        // duration itself, whatever the speed: 04:00 is seconds and hundredths, just as 75.25
        // seconds read 01:15:25.
        Assert.Equal(seconds, Time.UnscaledNow, tolerance: 0.04);
        Assert.True(m_game.Sees(duration == 0 ? "00:00" : "04:00"));
        Assert.Equal("01:15:25", UILoader.ParseSecondsToString(75.25f));
    }

    [Fact]
    public void ControlsStartOnTheValuesOfTheirFields()
    {
        var menu = Open(new Options());

        Assert.Equal(40, menu.Node.GetInChildren<SliderBar>()!.Value);
        Assert.True(m_game.Sees("Frozen Ruin"));
    }

    [Fact]
    public void AMenuWithAnActiveStateFadesOutBeforeItIsDeactivated()
    {
        var menu = Open(new Options());
        new UIActiveState { m_closeState = new() { Speed = 2, Alpha = 0 } }.On(menu.Node);

        menu.Close(isHiddenOnComplete: true);
        m_game.PlayFor(0.25f);
        // Speed 2 makes the fade last 0.5 seconds. Halfway through, the alpha has lost 0.707 and
        // not 0.5, because the fade is eased; after 0.55 seconds the menu is inactive.
        Assert.Equal(1 - 0.707f, ((Widget)menu.Node).Alpha, tolerance: 0.01f);
        m_game.PlayFor(0.3f);
        Assert.False(menu.Node.Active);

        menu.Open();
        m_game.PlayUntilSees("Frozen Ruin");
    }

    [Fact]
    public void APlayerWhoTakesUpTheKeysStartsOnTheTopMenusFirstControl()
    {
        var menu = DeclarativeMenus.Create(new UIMenuPlaySetupReadied());
        var screen = new UIScriptableScreen { m_scriptableMenu = menu }.On(new Widget { Anchor = Anchor.Fill, Children = { menu } });
        var screens = new ScreenContainer { m_availableScreenList = { () => screen } }.On(new Canvas());
        var manager = new UIManagerBase { m_screens = screens, m_settings = new() }.On(screens.Node).Spawn();
        manager.OpenMenu<UIScriptableScreen>();
        // The selection is emptied so that the key press has to bring about the choice of a
        // control.
        Selection.Select(null);

        m_game.Press(Key.W);
        manager.UpdateUI();

        Assert.Same(menu.Node.GetInChildren<PushButton>(), Selection.Current);
    }

    private UIScriptableMenu Open(UIScriptableObject data, UIStyle? style = null, bool scrolls = false, bool refreshes = false)
    {
        var menu = DeclarativeMenus.Create(data, style, scrolls);
        // The listener is added before the menu opens, so an announcement made merely by opening
        // would upset the expected counts.
        data.OnVariablesChanged += (_, value) => m_announced.Add(value);
        new Canvas { Children = { menu } }.Spawn();
        menu.Open();
        Tween.Play(menu, 1, _ =>
        {
            if (refreshes)
                menu.Refresh();
            menu.UpdateMenu();
        }).Looping();
        return menu;
    }

    private sealed class Options : UIScriptableObject
    {
        public Slider Volume = new(40, 100, 10);
        /// <summary>
        /// Index 1 picks FrozenRuin, which is shown with a space as "Frozen Ruin".
        /// </summary>
        public Dropdown Stage = new(["StoneCircle", "FrozenRuin"], 1);
    }
}

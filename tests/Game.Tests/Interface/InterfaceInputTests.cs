/*
 * Checks how pointer, keyboard, pad and on-screen stick reach the interface. Each test spawns a
 * small canvas in an empty game, sends input through m_game and looks at what reacted. The lists
 * from SpawnList write the name of a pressed row into m_clicked, which therefore also reveals
 * presses that should not have got through.
 */
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tests;

public sealed class InterfaceInputTests : IDisposable
{
    private readonly TestGame m_game = TestGame.Empty();
    private readonly List<string> m_clicked = [];

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void APadWalksALongListPastADisabledRowAndBacksOut()
    {
        var page = SpawnList(30);
        page.Back.Clicked = () => m_clicked.Add("Back");
        page.Find("Row 2")!.Get<Widget>()!.Interactable = false;

        // The first press lands on Row 1, the second skips the disabled Row 2 and reaches Row 3,
        // and so on: press n selects row n + 1, and the twentieth Row 21.
        for (var i = 0; i < 20; i++)
            m_game.Press(PadButton.Down);
        // Gives the list time to scroll to the selection before the checks on what is visible.
        m_game.PlayFor(1);
        m_game.Press(PadButton.A);
        m_game.Press(PadButton.B);

        Assert.Equal(["Row 21", "Back"], m_clicked);
        Assert.True(m_game.Sees("Row 21") && !m_game.Sees("Row 3"));
    }

    [Fact]
    public void DraggingAListScrollsItAndPressesNothing()
    {
        var view = SpawnList(30).GetInChildren<ScrollView>()!;

        // The points are fractions of the view, so this drags upwards over 70 per cent of its
        // height.
        m_game.Drag(view, new(0.5f, 0.9f), new(0.5f, 0.2f));
        Assert.True(view.Scroll > 300);
        m_game.Click("Row 30");

        // A row pressed by the drag would stand before Row 30 here.
        Assert.Equal(["Row 30"], m_clicked);
    }

    [Fact]
    public void ADialogKeepsPointerAndKeysFromWhatIsBehindItAndMayOutliveTheScene()
    {
        var row = SpawnList(1).GetInChildren<ScrollView>()!.GetInChildren<PushButton>()!;
        // Selected behind the dialog, so an Enter that leaks through would add "Row 1" to the
        // list.
        row.Select();
        var dialog = new TextInputDialog("New User", "", m_clicked.Add) { Validate = name => name.Length > 3, SurvivesSceneLoads = true };
        dialog.Show();

        m_game.Type("Ulf");
        // "Ulf" has three letters and the check asks for more than three, so the dialog stays
        // open.
        m_game.Press(Key.Enter);
        m_game.SetKey(Key.W, held: true);
        Assert.Equal(0, Controls.Players[0].Axis(Controls.MOVE_VERTICAL));
        m_game.Type("r");
        // Lands on the dialog's cover and not on the row. The scene is then emptied, and the
        // dialog must still take OK with "Ulfr".
        m_game.Click(row);
        Scenes.Active.Root.DestroyChildren();
        m_game.Click("OK");

        Assert.Equal(["Ulfr"], m_clicked);
        Assert.False(dialog.IsOpen);
    }

    [Fact]
    public void TheKeyThatClosesAMenuDoesNotAlsoOpenItAgain()
    {
        // Starts hidden; Escape opens it through the listener on the pause button and closes it
        // again itself.
        var popup = new Popup("Paused") { Active = false };
        var pause = new IconButton("Pause", Icons.Pause) { Clicked = () => popup.Active = true };
        new UIButtonActionListener { m_actionName = Controls.PAUSE }.On(pause);
        popup.Close.Clicked = () => popup.Active = false;
        new Canvas { Children = { pause, popup } }.Spawn();

        m_game.Press(Key.Escape);
        Assert.True(popup.Active);
        // One press has two possible receivers, and must not reach the pause button once the popup
        // has closed.
        m_game.Press(Key.Escape);
        Assert.False(popup.Active);
    }

    [Fact]
    public void EachPlayerHasTheirOwnActionsAndTheOnScreenStickIsTheFirstOnesCustomController()
    {
        var (first, second) = (Controls.Players[0], Controls.Players[1]);
        new Canvas { Children = { new GameStick().As(out var stick) } }.Spawn();
        Assert.Null(first.LastActiveController);

        m_game.SetKey(Key.Left, held: true);
        // Window coordinates grow downwards, so 70 less in y pushes the stick up, while the held
        // Left key moves the second player.
        m_game.MoveMouse(stick.WindowArea.Center - new Vector2(0, 70));
        m_game.SetMouseButton(held: true);
        Assert.Equal((Vector2.UnitY, -Vector2.UnitX), (Move(first), Move(second)));
        Assert.Equal(ControllerType.Custom, first.LastActiveController);

        m_game.SetMouseButton(held: false);
        // Pad 1 belongs to the second player, whose prompt turns to "X" while the first one's
        // stays on the key "J".
        m_game.Press(PadButton.X, pad: 1);
        Assert.Equal((Vector2.Zero, "J", "X"), (Move(first), first.GlyphOf(Controls.ABILITY), second.GlyphOf(Controls.ABILITY)));

        static Vector2 Move(InputPlayer player) => player.Axes(Controls.MOVE_HORIZONTAL, Controls.MOVE_VERTICAL);
    }

    [Fact]
    public void TheLayoutCheckNamesTextThatIsCutOffOffScreenOrOverlapping()
    {
        // One text per fault: 60 wide is too narrow, an offset of 640 leaves the screen, and the
        // last two share the default position, where the later one lies on top.
        Text[] texts =
        [
            new("Squeezed into nothing") { Anchor = Anchor.Top, Width = 60 },
            new("Leaving") { Offset = new(640, 0) },
            new("One"),
            new("Two"),
        ];
        new Canvas { Children = { texts } }.Spawn();

        Assert.Equal(["[Squeezed into nothing] is cut off", "[Leaving] is off screen", "[Two] lies on [One]"], m_game.LayoutProblems);
    }

    private Page SpawnList(int count)
    {
        // Rows count from 1 and carry their text as their name too, so that Find can reach them.
        var rows = Enumerable.Range(1, count).Select(i => $"Row {i}")
            .Select(name => new SecondaryButton(name) { Name = name, Clicked = () => m_clicked.Add(name) });
        var page = new Page("List") { Body = { Children = { new ScrollView { Content = { Children = { rows } } } } } };
        new Canvas { Children = { page } }.Spawn();
        // Lets the layout settle, so that positions and scrolling can be relied on.
        m_game.PlayFor(0.5f);
        return page;
    }
}

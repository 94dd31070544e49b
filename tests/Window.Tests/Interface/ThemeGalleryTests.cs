/*
 * Puts the theme's widgets on one canvas and runs the layout check on them in three stages: a page
 * of samples, a text dialog over it, and a sheet of icons. Gallery composes the page from List,
 * Inputs and Buttons, which set up widgets in their various states and have no behaviour behind
 * them. The stages share the canvas and must keep their order, since the dialog is tested against
 * the page beneath it.
 */
using System.Reflection;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.WindowTests;

public sealed class ThemeGalleryTests
{
    [Fact]
    public void EveryPieceOfTheThemeIsDrawnAndFitsAtEverySize()
    {
        using var game = TestGame.Empty(window: true);
        var canvas = new Canvas { Children = { Gallery() } }.Spawn();
        game.CheckLayout("theme");

        // The prompt mixes Latin, Cyrillic and Chinese letters with markup, so the layout is
        // checked with more than plain English.
        new TextInputDialog("New User", "Please enter a username: Ærøskøbing, Жук, 漢字 or <b>anything</b> else.", _ => { }).Show();
        // Typed without a click first, so the dialog's field must take the keyboard by itself.
        game.Type("Barbarian");
        game.CheckLayout("theme-dialog");
        Assert.True(game.Sees("Barbarian"));
        // The page's title is covered by the open dialog and must not count as seen.
        Assert.False(game.Sees("Leaderboard"));

        // The dialog has to go before the icons are added, or it would still lie over them.
        game.Click("Cancel");
        canvas.Children.Add(IconSheet());
        game.CheckLayout("theme-icons");
        Assert.Empty(game.LoggedErrors);
    }

    /// <summary>
    /// The fixed columns take 250 and 352 and the two gaps 24, which leaves the list at most 374 of
    /// a canvas 1000 wide. Widening either column takes that room from the list.
    /// </summary>
    private static Page Gallery() => new("Leaderboard", Icons.Trophy)
    {
        Tools = { Children = { new Chip(Icons.Gem, "1,250"), new Chip(Icons.Energy, "8 / 10"), new IconButton("Home", Icons.Home) } },
        // As narrow as a canvas gets, 1000 units, the list keeps the room for its tabs and names, and the inputs theirs.
        Body = { Flow = Flow.Row, Gap = 12, Stretch = true, Children = { List(), Inputs(), Buttons() } },
    };

    /// <summary>
    /// Twenty entries inside a scroll view give the list more rows than it needs to show at once.
    /// </summary>
    private static Card List() => new()
    {
        Flow = Flow.Column,
        Children =
        {
            new Row
            {
                Gap = 8,
                Children = { new TabButton("Global", Icons.Globe) { IsCurrent = true }, new TabButton("Friends", Icons.Social) },
            },
            new Well { Children = { new ScrollView { Content = { Children = { Enumerable.Range(1, 20).Select(Entry) } } } } },
        },
    };

    /// <summary>
    /// Made-up data from the rank alone, so pictures stay the same: rank 1 has a gold badge, rank 3
    /// a blue row, and names grow from Player137 to Player2740. The score is a whole division, so
    /// rank 7 shows 1285. The name grows to fill the row and pushes trophy and score to its end.
    /// </summary>
    private static ListRow Entry(int rank) => new(rank == 3 ? Theme.Blue : null)
    {
        Children =
        {
            new Badge($"{rank}", rank == 1 ? Theme.Gold : Theme.Navy),
            new Text($"Player{rank * 137}", Theme.Caption) { Grow = 1, Align = Alignment.Left },
            new Picture(Icons.Trophy, 32),
            new Text($"{9000 / rank}", Theme.Caption) { Color = Theme.Gold },
        },
    };

    /// <summary>
    /// Shows states side by side: a switch on and off, a key cap made from a control and one from a
    /// letter, and a bar whose trail at 0.75 reaches past its filling at 0.6. The long text has to
    /// wrap within the fixed width of 250.
    /// </summary>
    private static Card Inputs() => new()
    {
        Width = 250,
        Flow = Flow.Column,
        Gap = 8,
        Children =
        {
            new Row { Gap = 12, Children = { new GameSwitch { IsOn = true }, new GameSwitch() } },
            new Row { Gap = 12, Children = { new KeyCap(0, Controls.DODGE), new KeyCap("J") } },
            new GameSlider { Value = 0.6f },
            new GameChoice { Options = ["Low", "Medium", "High"], Value = 2, Width = 210 },
            new GameField("Room code"),
            new Bar { Filled = { FillAmount = 0.6f }, Trail = { FillAmount = 0.75f }, Children = { new Text("360", Theme.Caption) } },
            new Text("Body text wraps onto as many lines as it happens to need.", Theme.Body) { Wraps = true },
            new Text("Small print for hints", Theme.Small),
            new Well { Children = { new EmptyNote("No replays yet", Icons.Video) } },
        },
    };

    /// <summary>
    /// The width fits the main button exactly. In the row of cards, two of 120 and two gaps of 16
    /// leave 80 for the spinner.
    /// </summary>
    private static Column Buttons() => new()
    {
        Gap = 14,
        Width = 352,
        Children =
        {
            new Text("Victory", Theme.Display) { Color = Theme.Gold },
            new Row
            {
                Gap = 16,
                Children =
                {
                    new CardButton { Size = new(120, 140), IsChosen = true, Children = { new Sunburst(130), new Picture(Icons.Chest) } },
                    new CardButton(Theme.Purple)
                    {
                        Size = new(120, 140),
                        Children = { new Picture(Icons.Heroes) { Fill = FillMode.Clockwise, FillAmount = 0.8f } },
                    },
                    new Spinner(),
                },
            },
            new Row { Gap = 12, Children = { new SecondaryButton("Replay", Icons.Replay), new DangerButton("Leave") } },
            new Row
            {
                Gap = 12,
                Children = { new ConfirmButton("250", Icons.Gem), new SecondaryButton("Locked") { Interactable = false } },
            },
            new MainButton("PLAY", Icons.Swords) { Size = new(352, 96) },
        },
    };

    /// <summary>
    /// Finds the icons by reflection, so a new one appears here without a change to the test. Each
    /// public static property of Icons must therefore hold an Icon, or the cast throws. Twelve
    /// columns of 102 with the padding on both sides come to 1264 units.
    /// </summary>
    private static Backdrop IconSheet() => new()
    {
        Flow = Flow.Grid,
        Columns = 12,
        Padding = 20,
        Children =
        {
            typeof(Icons).GetProperties(BindingFlags.Public | BindingFlags.Static).Select(icon => new Column
            {
                Size = new(102, 130),
                Gap = 6,
                Children = { new Picture((Icon)icon.GetValue(null)!, 80), new Text(icon.Name, Theme.Small) },
            }),
        },
    };
}

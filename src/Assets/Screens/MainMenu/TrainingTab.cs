/*
 * Builds the training page from two cards side by side, one that starts a practice match and one
 * that lists the controls. Create takes the play screen and passes it to Invitation, whose button
 * calls it directly. ControlsCard fills itself from ControlLine.All.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>The controls at a glance, and the way to the practice yard.</summary>
internal static class TrainingTab
{
    /// <summary>
    /// Shared by both cards, so that their edges line up in the row.
    /// </summary>
    private const float HEIGHT = 500;

    // Both cards and their gap lie within a canvas 1000 units wide.
    private const float GAP = 16;

    /// <summary>
    /// The play screen has to exist before this page, because its PlayTraining is bound to the
    /// button while the page is built.
    /// </summary>
    public static TrainingTabbableScreen Create(MainMenuPlayScreen play)
    {
        var page = new Backdrop(Color.Hex(0xC8621C))
        {
            Name = "Training page",
            Children =
            {
                EnergyCounter.Create(),
                new Row { Anchor = Anchor.Center, Gap = GAP, Children = { Invitation(play), ControlsCard() } },
            },
        };
        return new TrainingTabbableScreen().On(page);
    }

    private static Card Invitation(MainMenuPlayScreen play) => new()
    {
        Size = new(390, HEIGHT),
        Flow = Flow.Column,
        Gap = 14,
        Padding = new(24, 16, 24, 26),
        Children =
        {
            new Widget { Size = new(190), Children = { new Sunburst(300, Theme.Sky), new Picture(Icons.Target, 170) } },
            new Text("Practice Yard", Theme.Title),
            new Text("Try out your heroes and their moves. It costs no energy.", Theme.Body) { Wraps = true },
            new MainButton("Start Training", Icons.Play) { Height = 76, IsDefault = true, Clicked = play.PlayTraining },
        },
    };

    /// <summary>
    /// With the other card and the gap this makes 390 + 16 + 560 = 966 units, which leaves 34 of
    /// the 1000.
    /// </summary>
    private static Card ControlsCard()
    {
        var card = new Card
        {
            Size = new(560, HEIGHT),
            Flow = Flow.Column,
            Stretch = true,
            Gap = 8,
            Children = { new Text("Controls", Theme.Heading) },
        };
        // The heading is already a child, so the rows follow below it in the order of
        // ControlLine.All.
        card.Children.Add([.. ControlLine.All.Select(control => control.Row())]);
        return card;
    }
}

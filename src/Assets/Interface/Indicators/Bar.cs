namespace Vorlan.Zelvo.Assets;

/// <summary>Health, energy or progress: set <c>Filled.FillAmount</c>. Give it a text as a child to print a number on it.</summary>
public class Bar : Panel
{
    public Bar(Color? color = null)
    {
        (Height, Radius, Color, CatchesPointer) = (26, ROUND, Theme.Ink, false);
        (Trail, Filled) = (Strip(Color.White), Strip(color ?? Theme.Green));
        (Trail.FillAmount, Filled.Gloss, Filled.Lip) = (0, 0.35f, 2);
        Children.Add([Strip(Theme.Night.Lighter(0.06f)), Trail, Filled]);
    }

    public Panel Filled { get; }

    /// <summary>Behind the fill and empty at first, to show what was just lost.</summary>
    public Panel Trail { get; }

    private static Panel Strip(Color color) =>
        new() { Anchor = Anchor.Fill, Margin = 3, Radius = ROUND, Color = color, Fill = FillMode.LeftToRight, CatchesPointer = false };
}

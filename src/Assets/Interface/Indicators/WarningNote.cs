namespace Vorlan.Zelvo.Assets;

/// <summary>A line that says what went wrong, without getting in the way. It starts inactive.</summary>
public sealed class WarningNote : Panel
{
    public WarningNote(string message)
    {
        this.Raised(Theme.Red.Darker(0.3f));
        (Active, Height, Radius, CatchesPointer) = (false, 44, 13, false);
        (Flow, Gap, Padding) = (Flow.Row, 8, new Edges(12, 0, 16, 0));
        Children.Add([new Picture(Icons.Warning, 30), new Text(message, Theme.Caption) { FontSize = 18 }]);
    }
}

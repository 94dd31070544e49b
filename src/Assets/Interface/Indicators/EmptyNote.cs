namespace Vorlan.Zelvo.Assets;

/// <summary>Stands in the middle of a list that has nothing in it, and says so.</summary>
public sealed class EmptyNote : Column
{
    public EmptyNote(string message, Sprite? icon = null)
    {
        (Gap, Padding) = (Theme.GAP, Theme.MARGIN);
        Children.Add(new Picture(icon ?? Icons.Search, 84) { Saturation = 0.25f, Color = Theme.Mist });
        Text = Children.Add(new Text(message, Theme.Body) { Color = Theme.Mist, FontSize = 22, Wraps = true });
    }

    public Text Text { get; }
}

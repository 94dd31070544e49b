namespace Vorlan.Zelvo.Assets;

/// <summary>A square button with only an icon. Its name says what it does, and is what a test clicks it by.</summary>
public sealed class IconButton : GameButton
{
    public IconButton(string name, Sprite icon, Color? color = null, float size = 60) : base("", icon, color ?? Theme.Blue)
    {
        (Name, Size, Radius) = (name, new Vector2(size), MathF.Min(14, size * 0.28f));
        Padding = new Edges(Bottom: Lip);
        Icon.Size = new Vector2(size * 0.6f);
    }
}

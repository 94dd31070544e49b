namespace Vorlan.Zelvo.Assets;

/// <summary>Covers a screen with a spinner while something is awaited.</summary>
public sealed class WaitVeil : Veil
{
    public WaitVeil() => Children.Add(new Spinner(110));
}

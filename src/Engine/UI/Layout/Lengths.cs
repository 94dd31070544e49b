namespace Vorlan.Engine.UI;

/// <summary>Lengths that may be <see cref="Widget.AUTO"/>.</summary>
internal static class Lengths
{
    public static float Or(this float length, float fallback) => float.IsNaN(length) ? fallback : length;
}

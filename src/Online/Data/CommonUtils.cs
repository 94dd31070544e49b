namespace Vorlan.Shared.Runtime;

/// <summary>Colour arithmetic as a plain function, for passing where a delegate is wanted.</summary>
public static class CommonUtils
{
    public static Color WithAlpha(Color colour, float alpha) => colour.WithAlpha(alpha);
}

namespace Vorlan.Engine;

/// <summary>Smooth noise from -1 to 1 that changes about once a unit, and is the same on every run.</summary>
public static class Noise
{
    public static float At(float x, float y)
    {
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (across, down) = (Smooth(x - column), Smooth(y - row));
        return float.Lerp(
            float.Lerp(Hash(column, row), Hash(column + 1, row), across),
            float.Lerp(Hash(column, row + 1), Hash(column + 1, row + 1), across),
            down);
    }

    /// <summary>Unrelated to that of any other pair.</summary>
    public static float Hash(int x, int y)
    {
        var bits = (uint)x * 0x9E3779B1 + (uint)y * 0x85EBCA77 + 0x165667B1;
        bits = (bits ^ bits >> 15) * 0x2C1B3C6D;
        bits = (bits ^ bits >> 13) * 0x297A2D39;
        return (bits >> 8) / (float)(1 << 23) - 1;
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);
}

using System.Runtime.CompilerServices;

namespace Vorlan.Engine;

/// <summary>
/// Which squares of a picture, in a grid of <see cref="CELLS"/> by <see cref="CELLS"/>, show anything at all. A quad that is
/// blended need not cover the others, and a software renderer pays for every pixel that it covers, however clear.
/// </summary>
internal static class Coverage
{
    public const int CELLS = 16;

    private const int FINE = 2 * CELLS;

    /// <summary>Left out unless this share of the squares can go.</summary>
    private const float WORTHWHILE = 0.1f;

    private static readonly ConditionalWeakTable<Texture, Shown> s_known = [];

    /// <summary>A row of bits for each row of squares, from the top, with bit 0 at the left; none if nearly all show.</summary>
    public static ushort[]? Of(Texture texture) => s_known.GetValue(texture, Measure).Rows;

    private static Shown Measure(Texture texture)
    {
        if (texture.Pixels.Length < texture.Width * texture.Height * 4 || texture.Width < FINE || texture.Height < FINE)
            return new Shown(null);

        // First in squares half as wide.
        var fine = new uint[FINE];
        for (var y = 0; y < texture.Height; y++)
        {
            var row = texture.Pixels.AsSpan(y * texture.Width * 4, texture.Width * 4);
            for (var x = 0; x < texture.Width; x++)
            {
                if (row[x * 4 + 3] != 0)
                    fine[y * FINE / texture.Height] |= 1u << (x * FINE / texture.Width);
            }
        }

        // A square shows whatever lies up to half a square beyond it, which the filter and the smaller copies of the picture
        // read across its edges.
        var rows = new ushort[CELLS];
        var count = 0;
        for (var row = 0; row < CELLS; row++)
        {
            var near = 0u;
            for (var y = Math.Max(2 * row - 1, 0); y <= Math.Min(2 * row + 2, FINE - 1); y++)
                near |= fine[y];
            near |= near << 1 | near >> 1;
            for (var column = 0; column < CELLS; column++)
            {
                if ((near >> (2 * column) & 3) != 0)
                    rows[row] |= (ushort)(1 << column);
            }

            count += BitOperations.PopCount(rows[row]);
        }

        return new Shown(count <= CELLS * CELLS * (1 - WORTHWHILE) ? rows : null);
    }

    private sealed record Shown(ushort[]? Rows);
}

namespace Vorlan.Engine.UI;

/// <summary>A square of distance fields, one byte a texel, filled shelf by shelf and never emptied.</summary>
public sealed class FieldAtlas
{
    public const int SIDE = 2048;

    private int m_left;

    public byte[] Texels { get; } = new byte[SIDE * SIDE];

    /// <summary>Goes up with every field that is added.</summary>
    public int Version { get; private set; }

    /// <summary>The rows above this one will not change again.</summary>
    public int FirstOpenRow { get; private set; }

    public int UsedRows { get; private set; }

    internal bool TryReserve(int width, int height, out int left, out int top)
    {
        if (m_left + width > SIDE)
            (m_left, FirstOpenRow) = (0, UsedRows);

        (left, top) = (m_left, FirstOpenRow);
        if (top + height > SIDE)
            return false;

        m_left += width;
        UsedRows = Math.Max(UsedRows, top + height);
        Version++;
        return true;
    }
}

namespace Vorlan.UI;

/// <summary>An empty square between two widgets.</summary>
public sealed class Space(float size) : Element
{
    public float Size = size;

    public static implicit operator Space(float size) => new(size);

    public static implicit operator float(Space space) => space.Size;
}

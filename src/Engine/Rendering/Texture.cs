namespace Vorlan.Engine;

/// <summary>A picture that materials and widgets can show. It never changes once it has been drawn.</summary>
public class Texture
{
    public Texture(int width, int height, byte[] pixels) => (Width, Height, Pixels) = (width, height, pixels);

    public int Width { get; }

    public int Height { get; }

    /// <summary>Red, green, blue and straight alpha, a byte each, top row first.</summary>
    public byte[] Pixels { get; }

    /// <summary>Whether the picture tiles beyond its edges, or its edges stretch.</summary>
    public bool Repeats { get; init; }

    public Color this[int x, int y] => Color.FromBytes(Pixels.AsSpan((y * Width + x) * 4));

    /// <summary>Asks for the colour at the centre of each pixel, from (0, 0) top left to (1, 1), on several threads at once.</summary>
    public static Texture Paint(int width, int height, Func<Vector2, Color> colorAt, bool repeats = false)
    {
        var pixels = new byte[width * height * 4];
        Parallel.For(0, height, y =>
        {
            for (var x = 0; x < width; x++)
                colorAt(new Vector2((x + 0.5f) / width, (y + 0.5f) / height)).ToBytes(pixels.AsSpan((y * width + x) * 4));
        });
        return new Texture(width, height, pixels) { Repeats = repeats };
    }
}

/// <summary>
/// A picture that a camera redraws every frame. Its pixels stay on the graphics card; see <see cref="Camera.Photograph"/>.
/// </summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height, []);

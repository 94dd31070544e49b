/*
 * Mirrors atlases in textures, made on first request and refreshed on a later one if the version
 * has moved on. Asking through the indexer is what triggers the upload, so it has to happen before
 * drawing.
 */
namespace Vorlan.Engine.Platform;

/// <summary>The atlases of glyphs and icons on the graphics card. Only the rows that may have changed are sent again.</summary>
internal sealed unsafe class GpuAtlases : IDisposable
{
    private readonly Dictionary<FieldAtlas, (Texture2D Texture, int Version, int FirstOpenRow)> m_copies = [];

    public Texture2D this[FieldAtlas atlas]
    {
        get
        {
            if (!m_copies.TryGetValue(atlas, out var copy))
                copy.Texture = Upload(atlas);
            else if (copy.Version != atlas.Version)
                Update(copy.Texture, atlas, copy.FirstOpenRow);

            // The first open row is remembered as of this upload: rows before it count as final,
            // and the next update starts there.
            m_copies[atlas] = (copy.Texture, atlas.Version, atlas.FirstOpenRow);
            return copy.Texture;
        }
    }

    public void Dispose()
    {
        foreach (var copy in m_copies.Values)
            Raylib.UnloadTexture(copy.Texture);
    }

    private static Texture2D Upload(FieldAtlas atlas)
    {
        var image = new Image
        {
            Width = FieldAtlas.SIDE,
            Height = FieldAtlas.SIDE,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedGrayscale,
        };
        fixed (byte* texels = atlas.Texels)
        {
            var texture = Raylib.LoadTextureFromImage(image with { Data = texels });
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    private static void Update(Texture2D texture, FieldAtlas atlas, int firstRow)
    {
        // A texel is one byte, so a row starts at its number times SIDE. With first row 10 and 25
        // used rows, 15 are sent.
        fixed (byte* texels = &atlas.Texels[firstRow * FieldAtlas.SIDE])
            Raylib.UpdateTextureRec(texture, new Rectangle(0, firstRow, FieldAtlas.SIDE, atlas.UsedRows - firstRow), texels);
    }
}

/*
 * Checks that a large quad is cut into pieces around the clear parts of its texture. A camera
 * above looks down on a large and a small decal with the same ring, and Collect turns them into
 * draws. The test then checks the pieces' corners, that they cover what shows, and how much they
 * cover.
 */
namespace Vorlan.Engine.Tests;

public sealed class DrawListTests
{
    // Clear inside the ring and in the corners.
    private static readonly Texture s_ring =
        Texture.Paint(64, 64, uv => Vector2.Distance(uv, new Vector2(0.5f)) is > 0.3f and < 0.45f ? Color.White : Color.Clear);

    [Fact]
    public void ALargeQuadCoversOnlyTheSquaresOfItsPictureThatShowAndASmallOneStaysWhole()
    {
        using var host = new TestHost();
        var camera = new Camera().On(new Node { LocalPosition = new(0, 20, 0), LocalRotation = Rotations.Euler(90, 0, 0) }).Spawn();
        var ring = new Material { Blend = Blend.Alpha, MainTex = s_ring };
        new Decal { Material = ring, Size = new(16, 16) }.Spawn();
        new Decal { Material = ring, Size = new(0.5f, 0.5f) }.On(new Node { LocalPosition = new(6, 0, 0) }).Spawn();
        var list = new DrawList();
        list.Collect(camera, 16 / 9f);

        // A draw's Quads range counts corners, four to a quad, so the small decal's whole quad is
        // a run of 4.
        var runs = list.Blended.Select(draw => list.Corners.Skip(draw.Quads.Start).Take(draw.Quads.Count).ToArray()).ToArray();
        Assert.Equal(4, runs.Min(run => run.Length));
        var pieces = runs.Single(run => run.Length > 4).Chunk(4).ToArray();

        // Each piece shows its share of the picture where the whole quad would have.
        Assert.All(pieces.SelectMany(piece => piece), corner =>
        {
            // Maps U from 0..1 to the quad's -8..8, so 0.75 lands at 4. V runs against Z, hence
            // the reversed sign below.
            Assert.Equal((2 * corner.Uv.X - 1) * 8, corner.Position.X, 3);
            Assert.Equal((1 - 2 * corner.Uv.Y) * 8, corner.Position.Z, 3);
        });
        var shownTexels = Enumerable.Range(0, 64 * 64).Select(i => (X: i % 64, Y: i / 64)).Where(texel => s_ring[texel.X, texel.Y].A > 0);
        // Corners 0 and 2 are the piece's lowest and highest UV. The upper bound is exclusive, so
        // a texel on a shared edge belongs to one piece.
        Assert.All(shownTexels, texel => Assert.Contains(pieces, piece =>
            piece[0].Uv.X * 64 <= texel.X && texel.X < piece[2].Uv.X * 64 && piece[0].Uv.Y * 64 <= texel.Y && texel.Y < piece[2].Uv.Y * 64));
        // The ring itself fills about 0.35 of the picture. The upper limit shows that clear
        // squares were left out, and overlapping pieces would push the sum up as well.
        var covered = pieces.Sum(piece => (piece[2].Uv.X - piece[0].Uv.X) * (piece[2].Uv.Y - piece[0].Uv.Y));
        Assert.InRange(covered, 0.4f, 0.75f);
    }
}

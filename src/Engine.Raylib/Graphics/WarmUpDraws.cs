namespace Vorlan.Engine.Platform;

/// <summary>A triangle without area for each way of drawing that a driver may compile a shader for.</summary>
internal static class WarmUpDraws
{
    private static readonly Mesh s_speck = new() { Positions = new Vector3[3], Normals = new Vector3[3], Indices = [0, 1, 2] };

    public static MeshDraw[] All() =>
    [
        .. from shading in Enum.GetValues<Shading>()
           from blend in new[] { Blend.Opaque, Blend.Alpha }
           from texture in new[] { null, Square(4) }
           select Of(new Material { Shading = shading, Blend = blend, MainTex = texture }),
        Of(new Material()) with { IsStatic = true },
        Of(new Material()) with { Outline = new Outline().On(new Node()) },

        // A software renderer has other code for a side that is no power of two.
        Of(Square(3).Blended()),
    ];

    private static MeshDraw Of(Material material) => new(s_speck, 0, material, Matrix4x4.Identity, Color.White);

    private static Texture Square(int side) => new(side, side, new byte[side * side * 4]);
}

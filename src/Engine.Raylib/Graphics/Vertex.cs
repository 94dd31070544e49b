using System.Runtime.InteropServices;

namespace Vorlan.Engine.Platform;

/// <summary>What the vertex shaders read, in the order of their locations.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct Vertex(Vector3 Position, Vector3 Normal, Color Color, Vector2 Uv)
{
    public static ReadOnlySpan<int> FloatsPerAttribute => [3, 3, 4, 2];
}

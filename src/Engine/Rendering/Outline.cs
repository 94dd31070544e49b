namespace Vorlan.Engine;

/// <summary>Draws one line around the silhouette of all the opaque meshes on this node and below it.</summary>
public sealed class Outline : Component
{
    public const float REFERENCE_HEIGHT = 720;

    public Color Color { get; set; } = Color.Black;

    /// <summary>In pixels of a picture of the reference height.</summary>
    public float Width { get; set; } = 2.5f;

    internal static Outline? Around(Node node) => node.GetInParents<Outline>() is { IsRunning: true, Width: > 0 } outline ? outline : null;
}

namespace Vorlan.Engine;

/// <summary>Something that cameras see, on the layer of its node.</summary>
public abstract class Renderer : Component
{
    internal static List<Renderer> Running { get; } = [];

    /// <summary>Called for each camera that sees this layer, and never without a window.</summary>
    protected internal abstract void Draw(DrawList list);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}

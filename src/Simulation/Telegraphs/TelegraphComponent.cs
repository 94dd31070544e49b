namespace Quantum;

/// <summary>A warning on the ground of an attack to come.</summary>
public struct TelegraphComponent : IComponent
{
    public TelegraphData data;

    /// <summary>Seconds spent in the current state.</summary>
    public FP lifetime;

    public TelegraphState state;
}

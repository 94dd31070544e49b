namespace Vorlan.Lockstep;

/// <summary>Names an entity. The version tells it from later entities that reuse its index; the default value names none.</summary>
public readonly record struct EntityRef(int Index, int Version)
{
    public static EntityRef None => default;

    /// <summary>Whether the reference is set. Only <see cref="Frame.Exists"/> knows whether the entity is still there.</summary>
    public bool IsValid => this != default;

    public override string ToString() => IsValid ? $"E{Index}.{Version}" : "None";
}

namespace Vorlan.Engine;

/// <summary>One rigid piece of a <see cref="Puppet"/>: a capsule in its bone's space, jointed to the nearest limb above it.</summary>
/// <param name="Swing">How many degrees the bone may lean from its parent's Y.</param>
/// <param name="Twist">How many degrees it may turn about its own Y, either way.</param>
public sealed record Limb(Node Bone, Vector3 From, Vector3 To, float Radius, float Mass, float Swing = 0, float Twist = 0)
{
    internal Vector3 Middle => (From + To) / 2;
}

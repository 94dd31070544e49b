namespace Vorlan.ML;

/// <summary>What one ray met. One that met nothing has the fraction 1; the tag index is -1 unless the object's tag is detectable.</summary>
public readonly record struct RayOutput(Node? HitObject, float HitFraction, int HitTagIndex);

/// <summary>
/// A fan of sphere casts from its node: straight ahead first, then right and left by turns. Ahead is the world's +Z, however the node
/// turns, so that what a ray sees and the move that answers it are in the same space.
/// </summary>
public sealed class RaySensor : Component
{
    private Vector3[] m_directions = [];
    private CastHit?[] m_hits = [];
    private RayOutput[] m_outputs = [];

    public string SensorName { get; set; } = nameof(RaySensor);

    public string[] DetectableTags { get; set; } = [];

    public int RaysPerDirection { get; set; } = 1;

    public float MaxRayDegrees { get; set; } = 90;

    public float RayLength { get; set; } = 10;

    public float SphereCastRadius { get; set; }

    /// <summary>How many perceptions the owner means to keep; the sensor itself remembers none.</summary>
    public int ObservationStacks { get; set; } = 1;

    public float StartVerticalOffset { get; set; }

    public float EndVerticalOffset { get; set; }

    public int LayerMask { get; set; } = ~0;

    public static Vector3 DirectionOf(int ray, int raysPerDirection, float maxRayDegrees)
    {
        var degrees = ray == 0 ? 0 : (ray + 1) / 2 * maxRayDegrees / raysPerDirection * (ray % 2 == 1 ? 1 : -1);
        var (sin, cos) = float.SinCos(float.DegreesToRadians(degrees));
        return new Vector3(sin, 0, cos);
    }

    /// <summary>The answer holds until the next call.</summary>
    public ReadOnlySpan<RayOutput> Perceive()
    {
        var count = 2 * RaysPerDirection + 1;
        if (m_outputs.Length != count)
            (m_directions, m_hits, m_outputs) = (new Vector3[count], new CastHit?[count], new RayOutput[count]);

        var climb = Vector3.UnitY * (EndVerticalOffset - StartVerticalOffset) / RayLength;
        for (var ray = 0; ray < count; ray++)
            m_directions[ray] = (DirectionOf(ray, RaysPerDirection, MaxRayDegrees) + climb).Normalized();
        Casts.Spheres(Node.Position + Vector3.UnitY * StartVerticalOffset, SphereCastRadius, m_directions, RayLength, m_hits, LayerMask);

        for (var ray = 0; ray < count; ray++)
        {
            m_outputs[ray] = m_hits[ray] is { Collider.Node: var node, Distance: var distance }
                ? new RayOutput(node, distance / RayLength, Array.IndexOf(DetectableTags, node.Tag))
                : new RayOutput(null, 1, -1);
        }

        return m_outputs;
    }
}

/*
 * Holds the shape, reach, tags and stacking of an agent's ray sensor as plain data, which ApplyTo
 * writes onto a RaySensor in one go.
 */
namespace Vorlan.ML;

/// <summary>The rays with which an agent looks around. Every model depends on them.</summary>
public sealed class MLSensorSettings
{
    /// <summary>
    /// Being required, these fields must be set by whoever constructs the settings in code, so none
    /// is left at zero or null by oversight.
    /// </summary>
    public required float m_rayLength;
    public required int m_raysPerDirection;
    public required float m_sphereCastRadius;
    public required string[] m_detectableTags;
    public required string m_sensorName;
    public required float m_startVerticalOffset;
    public required float m_endVerticalOffset;
    public required float m_maxRayDegrees;
    public required int m_oservationStacks;

    public float RayLength => m_rayLength;
    public int RaysPerDirection => m_raysPerDirection;
    public float SphereCastRadius => m_sphereCastRadius;
    public string[] DetectableTags => m_detectableTags;
    public string SensorName => m_sensorName;
    public float StartVerticalOffset => m_startVerticalOffset;
    public float EndVerticalOffset => m_endVerticalOffset;
    public float MaxRayDegrees => m_maxRayDegrees;
    public int ObservationStacks => m_oservationStacks;

    /// <summary>
    /// Overwrites all nine settings, whatever the sensor held before. A number changed here
    /// afterwards reaches the sensor only through another call.
    /// </summary>
    public void ApplyTo(RaySensor sensor)
    {
        sensor.SensorName = SensorName;
        sensor.DetectableTags = DetectableTags;
        sensor.RaysPerDirection = RaysPerDirection;
        sensor.MaxRayDegrees = MaxRayDegrees;
        sensor.RayLength = RayLength;
        sensor.SphereCastRadius = SphereCastRadius;
        sensor.ObservationStacks = ObservationStacks;
        sensor.StartVerticalOffset = StartVerticalOffset;
        sensor.EndVerticalOffset = EndVerticalOffset;
    }
}

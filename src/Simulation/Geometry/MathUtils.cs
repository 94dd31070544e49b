namespace Quantum.Simulation;

/// <summary>Geometry that the rules share.</summary>
public static class MathUtils
{
    /// <summary>Turns about the vertical axis to face a point; a point straight above or below changes nothing.</summary>
    public static void LookAtLateral(ref Transform3D transform, FPVector3 target)
    {
        var direction = (target - transform.Position).XOZ;
        if (direction.SqrMagnitude != 0)
            transform.Rotation = FPQuaternion.LookRotation(direction);
    }
}

namespace Quantum.Zelvo;

/// <summary>Keeps the nearest of the entities that it is shown, and the first of equals.</summary>
public struct NearestEntity(Frame frame, FPVector3 origin)
{
    private FP m_distance = FP.MaxValue;

    public EntityRef Entity { get; private set; }

    public void Consider(EntityRef candidate)
    {
        var distance = FPVector3.Distance(origin, frame.PositionOf(candidate));
        if (distance < m_distance)
            (Entity, m_distance) = (candidate, distance);
    }
}

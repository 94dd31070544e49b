namespace Quantum;

/// <summary>An obstacle that patrols its way points.</summary>
public struct MovingObject : IComponent
{
    public FP MovementSpeed;
    public ListHandle<EntityRef> Waypoints;

    /// <summary>The index of the way point ahead.</summary>
    public int WaypointRef;
}

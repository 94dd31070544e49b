namespace Vorlan.Lockstep;

// Every contact is told twice, once from each side, so a handler need only look at Entity for the component it cares about.

/// <summary>Two solid colliders that touch.</summary>
public readonly record struct CollisionInfo3D(EntityRef Entity, EntityRef Other);

/// <summary>Two colliders that overlap, of which at least one is a trigger.</summary>
public readonly record struct TriggerInfo3D(EntityRef Entity, EntityRef Other);

/// <summary>Two colliders that have parted. <paramref name="Other"/> may no longer exist.</summary>
public readonly record struct ExitInfo3D(EntityRef Entity, EntityRef Other);

public interface ISignalOnCollisionEnter3D : ISignal
{
    void OnCollisionEnter3D(Frame frame, CollisionInfo3D info);
}

public interface ISignalOnCollisionStay3D : ISignal
{
    void OnCollisionStay3D(Frame frame, CollisionInfo3D info);
}

public interface ISignalOnCollisionExit3D : ISignal
{
    void OnCollisionExit3D(Frame frame, ExitInfo3D info);
}

public interface ISignalOnTriggerEnter3D : ISignal
{
    void OnTriggerEnter3D(Frame frame, TriggerInfo3D info);
}

public interface ISignalOnTriggerStay3D : ISignal
{
    void OnTriggerStay3D(Frame frame, TriggerInfo3D info);
}

public interface ISignalOnTriggerExit3D : ISignal
{
    void OnTriggerExit3D(Frame frame, ExitInfo3D info);
}

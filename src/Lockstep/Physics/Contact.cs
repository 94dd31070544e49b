namespace Vorlan.Lockstep;

/// <summary>Two colliders that touch, the one with the lower entity index first.</summary>
internal readonly record struct Contact(EntityRef First, EntityRef Second, bool IsTrigger)
{
    public Contact Mirrored => new(Second, First, IsTrigger);

    public void SignalEnter(Frame frame)
    {
        if (!IsLive(frame, First) || !IsLive(frame, Second))
            return;
        if (IsTrigger)
        {
            foreach (var handler in frame.Signals.Handlers<ISignalOnTriggerEnter3D>())
                handler.OnTriggerEnter3D(frame, new(First, Second));
        }
        else
        {
            foreach (var handler in frame.Signals.Handlers<ISignalOnCollisionEnter3D>())
                handler.OnCollisionEnter3D(frame, new(First, Second));
        }
    }

    public void SignalStay(Frame frame)
    {
        if (!IsLive(frame, First) || !IsLive(frame, Second))
            return;
        if (IsTrigger)
        {
            foreach (var handler in frame.Signals.Handlers<ISignalOnTriggerStay3D>())
                handler.OnTriggerStay3D(frame, new(First, Second));
        }
        else
        {
            foreach (var handler in frame.Signals.Handlers<ISignalOnCollisionStay3D>())
                handler.OnCollisionStay3D(frame, new(First, Second));
        }
    }

    public void SignalExit(Frame frame)
    {
        if (!IsLive(frame, First))
            return;
        if (IsTrigger)
        {
            foreach (var handler in frame.Signals.Handlers<ISignalOnTriggerExit3D>())
                handler.OnTriggerExit3D(frame, new(First, Second));
        }
        else
        {
            foreach (var handler in frame.Signals.Handlers<ISignalOnCollisionExit3D>())
                handler.OnCollisionExit3D(frame, new(First, Second));
        }
    }

    // A projectile that the first of two contacts has spent must not strike through the second.
    private static bool IsLive(Frame frame, EntityRef entity) => frame.Exists(entity) && !frame.IsDestroyPending(entity);
}

/// <summary>The contacts of the last tick, against which the next tick's are told apart as new, lasting or ended.</summary>
internal struct PhysicsContacts : ISingleton
{
    public ListHandle<Contact> Touching { get; init; }
}

/*
 * Runs one physics tick: bodies move, colliders are gathered with their bounds, pairs are tested,
 * and the outcome is compared with the contacts of the tick before. What must outlast the tick is
 * kept in the frame's PhysicsContacts. The two lists here are working space, cleared and refilled
 * on each update, so the steps must run in the order that Update gives them.
 */
using System.Runtime.InteropServices;

namespace Vorlan.Lockstep;

/// <summary>
/// Moves the dynamic bodies, then finds which colliders touch, however they came to be where they are.
/// Contacts that ended are signalled first, then the new and the lasting ones, all by rising entity index.
/// </summary>
public sealed class PhysicsSystem3D : GameSystem
{
    private readonly List<Candidate> m_candidates = [];
    private readonly List<Contact> m_touching = [];

    public override void Update(Frame frame)
    {
        MoveBodies(frame);
        GatherColliders(frame);
        FindContacts(frame);
        SignalContacts(frame);
    }

    private static void MoveBodies(Frame frame)
    {
        foreach (var entity in frame.With<PhysicsBody3D, PhysicsCollider3D, Transform3D>())
        {
            ref var body = ref frame.Get<PhysicsBody3D>(entity);
            // Whatever velocity was written to a kinematic body is dropped, so none is left over
            // when it becomes dynamic.
            if (body.IsKinematic)
                body.Velocity = body.AngularVelocity = FPVector3.Zero;
            else
                new FallingBody(frame, entity).Step();
        }
    }

    private void GatherColliders(Frame frame)
    {
        m_candidates.Clear();
        foreach (var entity in frame.With<PhysicsCollider3D, Transform3D>())
        {
            ref var collider = ref frame.Get<PhysicsCollider3D>(entity);
            // Must come before BoundsOf, which then reads the stored bounds. A static collider
            // keeps the bounds of its first pass here, even if its transform is written later.
            collider.FixBoundsIfStatic(frame, entity);
            m_candidates.Add(new(entity, collider.BoundsOf(frame, entity), collider.IsStatic));
        }
    }

    // An arena holds a few dozen colliders, for which testing every pair of bounds is quicker than keeping a tree.
    private void FindContacts(Frame frame)
    {
        m_touching.Clear();
        // The span looks straight into the list, which must not grow while the loops run.
        // AddIfTouching adds only to m_touching.
        var candidates = CollectionsMarshal.AsSpan(m_candidates);
        for (var i = 0; i < candidates.Length; i++)
        {
            ref readonly var first = ref candidates[i];
            // Starting after i tests a pair once and keeps the lower index first: 4 colliders make
            // 6 pairs. SignalContacts relies on that order, since a contact and its mirror are not
            // equal.
            foreach (ref readonly var second in candidates[(i + 1)..])
            {
                // Two static colliders never move, so their contact is not looked for.
                if (!(first.IsStatic && second.IsStatic) && first.Bounds.Overlaps(second.Bounds))
                    AddIfTouching(frame, first.Entity, second.Entity);
            }
        }
    }

    private void AddIfTouching(Frame frame, EntityRef first, EntityRef second)
    {
        // One trigger is enough to make the whole contact a trigger contact.
        var isTrigger = frame.Get<PhysicsCollider3D>(first).IsTrigger || frame.Get<PhysicsCollider3D>(second).IsTrigger;
        if (Penetration.Find(frame.VolumeOf(first), frame.VolumeOf(second), out _))
            m_touching.Add(new(first, second, isTrigger));
    }

    private void SignalContacts(Frame frame)
    {
        var before = frame.ResolveList(frame.GetOrAddSingleton<PhysicsContacts>().Touching);
        foreach (var contact in before)
        {
            // IsTrigger is part of the comparison, so a pair that turns from solid to trigger
            // exits as the one and enters as the other.
            if (m_touching.Contains(contact))
                continue;
            contact.SignalExit(frame);
            contact.Mirrored.SignalExit(frame);
        }

        foreach (var contact in m_touching)
        {
            // If A-B and B-C touched before and B-C and C-D touch now, A-B has exited above, B-C
            // stays and C-D enters.
            if (before.Contains(contact))
            {
                contact.SignalStay(frame);
                contact.Mirrored.SignalStay(frame);
            }
            else
            {
                contact.SignalEnter(frame);
                contact.Mirrored.SignalEnter(frame);
            }
        }

        // Comes last because both loops read the old contacts. Stored sooner, each contact would
        // look like a lasting one and none would end.
        before.Assign(CollectionsMarshal.AsSpan(m_touching));
    }

    /// <summary>
    /// Holds the bounds worked out once per tick, so the pair loop need not fetch components for
    /// pairs that are far apart.
    /// </summary>
    private readonly struct Candidate(EntityRef entity, Bounds3D bounds, bool isStatic)
    {
        public readonly EntityRef Entity = entity;
        public readonly Bounds3D Bounds = bounds;
        public readonly bool IsStatic = isStatic;
    }
}

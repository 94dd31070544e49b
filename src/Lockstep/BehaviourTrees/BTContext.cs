namespace Vorlan.Lockstep;

/// <summary>What a node works with: the frame, the agent's entity, and the agent's own slots for that node.</summary>
public readonly ref struct BTContext
{
    internal BTContext(Frame frame, EntityRef entity, Span<int> slots)
    {
        Frame = frame;
        Entity = entity;
        Slots = slots;
    }

    public Frame Frame { get; }

    public EntityRef Entity { get; }

    /// <summary>The node's slots, then its children's. They are zeroed when the node is left.</summary>
    public Span<int> Slots { get; }

    internal BTContext Within(int offset, int size) => new(Frame, Entity, Slots.Slice(offset, size));
}

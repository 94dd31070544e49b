/*
 * Creates and destroys entities and adds, finds and removes their components, singletons and
 * lists. EntityTable says which rows exist and at which address each component lies, and the heap
 * holds the data; address 0 means there is none. Attach stores components and Retire gives their
 * memory back, while the public methods around them run the added and removed hooks. Destroy only
 * marks an entity, and CommitDestruction later runs its hooks, retires its components and frees
 * its row.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Vorlan.Lockstep;

// Entities, components, singletons and lists. Every ref handed out here is good until the tick ends.
public sealed partial class Frame
{
    private const int SINGLETON_ROW = 0;

    public EntityRef Create() => Entities.Create();

    public EntityRef Create(AssetRef<EntityPrototype> prototype) => Create(FindAsset(prototype));

    public EntityRef Create(EntityPrototype prototype)
    {
        var entity = Create();
        // Attach runs no hooks for the link, but it is in place before the hooks that Populate
        // runs.
        Attach(entity.Index, new PrototypeLink { Prototype = prototype });
        Populate(entity, prototype.Components);
        return entity;
    }

    /// <summary>True also while the entity's destruction is pending.</summary>
    public bool Exists(EntityRef entity) => Entities.Exists(entity);

    /// <summary>Walks skip the entity from now on, and it goes when the running system has finished its update.</summary>
    public void Destroy(EntityRef entity)
    {
        // The second test keeps an entity from entering the list twice, which would release its
        // row twice.
        if (!Exists(entity) || Entities.IsDoomed(entity.Index))
            return;
        Entities.Doom(entity.Index);
        m_doomed.Add(entity);
    }

    public bool IsDestroyPending(EntityRef entity) => Exists(entity) && Entities.IsDoomed(entity.Index);

    /// <summary>
    /// Repeating a type changes nothing, since its bits are only ANDed with themselves. One kind of
    /// walk thus serves one, two or three types.
    /// </summary>
    public EntityWalk With<T>() where T : unmanaged, IComponent => With<T, T, T>();

    public EntityWalk With<T1, T2>() where T1 : unmanaged, IComponent where T2 : unmanaged, IComponent => With<T1, T2, T2>();

    public EntityWalk With<T1, T2, T3>()
        where T1 : unmanaged, IComponent where T2 : unmanaged, IComponent where T3 : unmanaged, IComponent =>
        new(Entities, ComponentType<T1>.Index, ComponentType<T2>.Index, ComponentType<T3>.Index);

    /// <summary>False also for an entity that does not exist.</summary>
    public bool Has<T>(EntityRef entity) where T : unmanaged, IComponent => AddressOf<T>(entity) != 0;

    /// <summary>
    /// Throws when the entity is gone or lacks the component. An entity whose destruction is
    /// pending still answers.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref T Get<T>(EntityRef entity) where T : unmanaged, IComponent
    {
        var address = AddressOf<T>(entity);
        if (address == 0)
            ThrowMissing(typeof(T), entity);
        return ref Heap.At<T>(address);
    }

    /// <summary>Gives a copy, for reading. Its lists are still the frame's own.</summary>
    public bool TryGet<T>(EntityRef entity, out T component) where T : unmanaged, IComponent
    {
        var address = AddressOf<T>(entity);
        component = address != 0 ? Heap.At<T>(address) : default;
        return address != 0;
    }

    /// <summary>
    /// Unlike default, new T() runs the struct's own constructor, so a CharacterController starts
    /// with IsActive true.
    /// </summary>
    public ref T Add<T>(EntityRef entity) where T : unmanaged, IComponent => ref Add(entity, new T());

    /// <summary>Adds the component unless the entity has one, which then stays as it is. Returns whichever it has.</summary>
    public ref T Add<T>(EntityRef entity, T component) where T : unmanaged, IComponent
    {
        // AddressOf gives 0 for a missing entity as well as for a missing component. Without this
        // test the component would be linked to a row that is free or belongs to another entity.
        if (!Exists(entity))
            throw new InvalidOperationException($"Cannot add {typeof(T).Name} to {entity}, which does not exist.");
        var address = AddressOf<T>(entity);
        if (address == 0)
        {
            address = Attach(entity.Index, component);
            ComponentType<T>.Instance.SignalAdded(this, entity, address);
        }
        return ref Heap.At<T>(address);
    }

    /// <summary>Adds the component or overwrites the one there, whose lists stay as they are.</summary>
    public ref T Set<T>(EntityRef entity, T component) where T : unmanaged, IComponent
    {
        var address = AddressOf<T>(entity);
        // Only this path runs the added hooks, and it throws if the entity does not exist;
        // overwriting signals nothing.
        if (address == 0)
            return ref Add(entity, component);

        ref var existing = ref Heap.At<T>(address);
        // The incoming value may be a copy of another entity's component. Its handles are replaced
        // by the ones already here, or two components would share a list and this one's own would
        // be lost.
        foreach (var (offset, _) in ComponentType<T>.Instance.Layout.Lists)
            ListAt(ref component, offset) = ListAt(ref existing, offset);
        existing = component;
        return ref existing;
    }

    /// <summary>Takes the component off at once; false when there was none.</summary>
    public bool Remove<T>(EntityRef entity) where T : unmanaged, IComponent
    {
        var address = AddressOf<T>(entity);
        if (address == 0)
            return false;
        var type = ComponentType<T>.Instance;
        // Unlinking comes first, so that hooks no longer find the component on the entity, but its
        // memory is retired only after they have read it.
        Entities.Unlink(entity.Index, type.Id);
        type.SignalRemoved(this, entity, address);
        Retire(type, address);
        return true;
    }

    public bool HasSingleton<T>() where T : unmanaged, ISingleton => Entities.Address(SINGLETON_ROW, ComponentType<T>.Index) != 0;

    public ref T GetSingleton<T>() where T : unmanaged, ISingleton
    {
        var address = Entities.Address(SINGLETON_ROW, ComponentType<T>.Index);
        if (address == 0)
            ThrowMissing(typeof(T), "The frame");
        return ref Heap.At<T>(address);
    }

    public ref T GetOrAddSingleton<T>() where T : unmanaged, ISingleton
    {
        // Singletons are attached to row 0 without running any hooks.
        if (!HasSingleton<T>())
            Attach(SINGLETON_ROW, new T());
        return ref GetSingleton<T>();
    }

    public FrameList<T> ResolveList<T>(ListHandle<T> list) where T : unmanaged => new(Heap, list.Address);

    /// <summary>Hooks run once all the components are on, so that they find each other.</summary>
    internal void Populate(EntityRef entity, ComponentPrototype[] components)
    {
        foreach (var component in components)
            component.AttachTo(this, entity);
        foreach (var component in components)
        {
            // A hook that ran earlier in this loop may have taken the component off again, so its
            // address is looked up afresh.
            if (Entities.Address(entity.Index, component.Type.Id) is not 0 and var address)
                component.Type.SignalAdded(this, entity, address);
        }
    }

    /// <summary>
    /// The row must not have this type yet, as Link would overwrite the old address and nothing
    /// would retire it. Callers run the hooks themselves.
    /// </summary>
    internal ushort Attach<T>(int row, T component) where T : unmanaged
    {
        var type = ComponentType<T>.Instance;
        // Every list handle gets a new header of its own, whatever the given value held, so a
        // copied component starts with separate lists.
        foreach (var (offset, _) in type.Layout.Lists)
            ListAt(ref component, offset) = Heap.Allocate(Unsafe.SizeOf<ListHeader>());
        var address = Heap.Allocate(Unsafe.SizeOf<T>());
        Heap.At<T>(address) = component;
        Entities.Link(row, type.Id, address);
        return address;
    }

    /// <summary>
    /// Reads the address of a list from a component already in the heap, when its type is known
    /// only by its layout.
    /// </summary>
    internal ushort ListAt(ushort component, int offset) => ListAt(ref Heap.At<byte>(component), offset);

    /// <summary>Fills <paramref name="ids"/> with the row's component types, in an order that is the same in every process.</summary>
    internal Span<byte> TypesOf(int row, Span<byte> ids)
    {
        var count = 0;
        var addresses = Entities.Addresses(row);
        for (var id = 0; id < addresses.Length; id++)
        {
            if (addresses[id] == 0)
                continue;
            var place = count++;
            // An insertion sort by name hash, because ids differ between processes. If ids 1, 2
            // and 3 have hashes 30, 10 and 20, the span goes from [1] to [2, 1] to [2, 3, 1].
            for (; place > 0 && ComponentType.WithId(ids[place - 1]).NameHash > ComponentType.WithId(id).NameHash; place--)
                ids[place] = ids[place - 1];
            ids[place] = (byte)id;
        }
        return ids[..count];
    }

    internal void CommitDestruction()
    {
        // A removal hook may doom more entities, which then join the end of the list.
        for (var next = 0; next < m_doomed.Count; next++)
            Dismantle(m_doomed[next]);
        m_doomed.Clear();
    }

    /// <summary>
    /// Treats the two bytes at the offset as the list's heap address. The offset must come from the
    /// Lists of this type's layout, or other data would be read or overwritten.
    /// </summary>
    private static ref ushort ListAt<T>(ref T component, int offset) where T : unmanaged =>
        ref Unsafe.As<byte, ushort>(ref Unsafe.Add(ref Unsafe.As<T, byte>(ref component), offset));

    [DoesNotReturn]
    private static void ThrowMissing(Type type, string owner) => throw new InvalidOperationException($"{owner} has no {type.Name}.");

    [DoesNotReturn]
    private static void ThrowMissing(Type type, EntityRef entity) => ThrowMissing(type, $"Entity {entity}");

    /// <summary>
    /// Checks the version first, so that an old reference cannot reach the components of a later
    /// entity in the same row.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ushort AddressOf<T>(EntityRef entity) where T : unmanaged =>
        Entities.Exists(entity) ? Entities.Address(entity.Index, ComponentType<T>.Index) : default;

    private void Dismantle(EntityRef entity)
    {
        Span<byte> ids = stackalloc byte[ComponentType.MAX_COUNT];
        // All hooks run before anything is retired, so each can still read the entity's other
        // components. The sorted order makes them run alike in every process.
        foreach (var id in TypesOf(entity.Index, ids))
        {
            // A hook may have removed a component that is still in the list of ids.
            if (Entities.Address(entity.Index, id) is not 0 and var address)
                ComponentType.WithId(id).SignalRemoved(this, entity, address);
        }
        // The types are gathered again, because hooks may have added or removed some. What a hook
        // added is retired here without a removed hook of its own.
        foreach (var id in TypesOf(entity.Index, ids))
        {
            // The address is read before Unlink sets it to 0.
            Retire(ComponentType.WithId(id), Entities.Address(entity.Index, id));
            Entities.Unlink(entity.Index, id);
        }
        Entities.Release(entity.Index);
    }

    private void Retire(ComponentType type, ushort address)
    {
        // The lists go first, since their addresses are stored in the component's own memory. One
        // level is enough, as DataLayout refuses lists inside lists.
        foreach (var (offset, element) in type.Layout.Lists)
            Heap.RetireList(ListAt(address, offset), element.Size);
        Heap.Retire(address, type.Layout.Size);
    }
}

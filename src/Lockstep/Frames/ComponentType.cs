namespace Vorlan.Lockstep;

/// <summary>
/// What frames know about a kind of component or singleton. Ids are handed out on first use and so differ between processes:
/// whatever can affect a match goes by <see cref="NameHash"/>.
/// </summary>
internal abstract class ComponentType
{
    public const int MAX_COUNT = 128;

    private static readonly ComponentType[] s_types = new ComponentType[MAX_COUNT];
    private static int s_count;

    protected ComponentType(Type type)
    {
        Layout = DataLayout.Of(type);
        NameHash = StableHash.Of(type.ToString());
        IsChecked = !type.IsAssignableTo(typeof(IUncheckedComponent));
        Id = Interlocked.Increment(ref s_count) - 1;
        if (Id >= MAX_COUNT)
            throw new InvalidOperationException($"{type.Name} is one kind of component more than the {MAX_COUNT} a frame can hold.");
        s_types[Id] = this;
    }

    public int Id { get; }

    public ulong NameHash { get; }

    public bool IsChecked { get; }

    public DataLayout Layout { get; }

    public static ComponentType WithId(int id) => s_types[id];

    public abstract void SignalAdded(Frame frame, EntityRef entity, ushort address);

    public abstract void SignalRemoved(Frame frame, EntityRef entity, ushort address);
}

/// <summary>The one <see cref="ComponentType"/> of <typeparamref name="T"/>.</summary>
internal sealed class ComponentType<T>() : ComponentType(typeof(T)) where T : unmanaged
{
    public static readonly ComponentType<T> Instance = new();
    public static readonly int Index = Instance.Id;

    public override void SignalAdded(Frame frame, EntityRef entity, ushort address)
    {
        foreach (var handler in frame.Signals.Handlers<ISignalOnComponentAdded<T>>())
            handler.OnAdded(frame, entity, ref frame.Heap.At<T>(address));
    }

    public override void SignalRemoved(Frame frame, EntityRef entity, ushort address)
    {
        foreach (var handler in frame.Signals.Handlers<ISignalOnComponentRemoved<T>>())
            handler.OnRemoved(frame, entity, ref frame.Heap.At<T>(address));
    }
}

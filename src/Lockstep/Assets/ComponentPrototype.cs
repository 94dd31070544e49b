/*
 * Keeps an authored component value together with actions that fill its lists, so one prototype
 * can serve many entities. While loading, SetList records items; later AttachTo puts the value
 * into a frame and runs the recorded actions on the address it gets back. Record lists before
 * attaching, since an entity attached earlier does not receive them. TryGet hands out the value
 * alone, without the list items.
 */
namespace Vorlan.Lockstep;

/// <summary>A component as it is authored: its values, and the items that its lists start with.</summary>
public abstract class ComponentPrototype
{
    internal abstract ComponentType Type { get; }

    public static ComponentPrototype<T> Of<T>(T component) where T : unmanaged, IComponent => new(component);

    internal abstract void AttachTo(Frame frame, EntityRef entity);

    internal abstract void SetList<TItem>(string field, TItem[] items) where TItem : unmanaged;
}

/// <summary>The authored form of a <typeparamref name="T"/>.</summary>
public sealed class ComponentPrototype<T>(T value) : ComponentPrototype where T : unmanaged, IComponent
{
    private readonly List<Action<Frame, ushort>> m_listFillers = [];

    public T Value => value;

    internal override ComponentType Type => ComponentType<T>.Instance;

    internal override void AttachTo(Frame frame, EntityRef entity)
    {
        var address = frame.Attach(entity.Index, value);
        foreach (var fill in m_listFillers)
            fill(frame, address);
    }

    internal override void SetList<TItem>(string field, TItem[] items)
    {
        // Matches the member's own name and exact item type, not the camel case key; Single throws
        // unless just one fits.
        var offset = Type.Layout.Members.Single(member => member.Name == field && member.Layout.Type == typeof(ListHandle<TItem>)).Offset;
        // A list lives in a frame, so the items wait here until there is one.
        m_listFillers.Add((frame, address) => frame.ResolveList(new ListHandle<TItem>(frame.ListAt(address, offset))).AddRange(items));
    }
}

/// <summary>Reads authored components without creating an entity.</summary>
public static class ComponentPrototypes
{
    public static bool TryGet<T>(this ComponentPrototype[] components, out T component) where T : unmanaged, IComponent
    {
        foreach (var candidate in components)
        {
            if (candidate is not ComponentPrototype<T> found)
                continue;
            component = found.Value;
            return true;
        }
        component = default;
        return false;
    }
}

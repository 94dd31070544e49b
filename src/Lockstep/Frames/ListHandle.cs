namespace Vorlan.Lockstep;

/// <summary>
/// A list field of a component, read through <see cref="Frame.ResolveList"/>. The list is made, empty, when the component is added
/// and freed when it is removed.
/// </summary>
public readonly struct ListHandle<T> where T : unmanaged
{
    internal readonly ushort Address;

    internal ListHandle(ushort address) => Address = address;
}

/// <summary>The heap block that a <see cref="ListHandle{T}"/> names. It stays put while the items move to larger blocks.</summary>
internal struct ListHeader
{
    public int Count;
    public int Capacity;
    public ushort Items;
}

namespace Vorlan.Lockstep;

/// <summary>Marks an interface as a signal: a call, inside the tick, to every enabled system that implements it.</summary>
public interface ISignal;

/// <summary>Raised when an entity has gained a <typeparamref name="T"/>.</summary>
public interface ISignalOnComponentAdded<T> : ISignal where T : unmanaged
{
    void OnAdded(Frame frame, EntityRef entity, ref T component);
}

/// <summary>Raised when a <typeparamref name="T"/> is removed or its entity destroyed. Its lists can still be read.</summary>
public interface ISignalOnComponentRemoved<T> : ISignal where T : unmanaged
{
    void OnRemoved(Frame frame, EntityRef entity, ref T component);
}

/// <summary>Raised when the match enters its map, after every system's <see cref="GameSystem.OnInit"/>.</summary>
public interface ISignalOnMapChanged : ISignal
{
    void OnMapChanged(Frame frame, AssetRef<Map> previousMap);
}

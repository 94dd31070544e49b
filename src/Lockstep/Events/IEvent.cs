namespace Vorlan.Lockstep;

/// <summary>
/// Marks a record struct as something the simulation tells the outside. It is delivered as soon as a predicted frame raises it, and
/// later confirmed or cancelled; a re-run tick that raises an equal one does not deliver it again.
/// </summary>
public interface IEvent;

/// <summary>An event that only verified frames raise: delivered exactly once and never taken back.</summary>
public interface ISyncedEvent : IEvent;

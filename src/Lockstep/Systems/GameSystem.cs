namespace Vorlan.Lockstep;

/// <summary>
/// One rule of a match: it runs every tick, answers signals (by implementing their interfaces), or both. Each session has its own
/// instance, but frames are rolled back and systems are not, so a field may hold scratch space and never state.
/// </summary>
public abstract class GameSystem
{
    internal int Index { get; set; }

    /// <summary>Runs once, before the first tick, when the map's entities are there.</summary>
    public virtual void OnInit(Frame frame)
    {
    }

    public virtual void Update(Frame frame)
    {
    }

    public virtual void OnEnabled(Frame frame)
    {
    }

    public virtual void OnDisabled(Frame frame)
    {
    }
}

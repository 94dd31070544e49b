namespace Vorlan.Lockstep;

/// <summary>How a match ended, for whoever keeps results. A game adds its own fields in a subclass.</summary>
public class GameResult
{
    public int Frame;
}

/// <summary>Publishes a match's result.</summary>
public readonly record struct EventGameResult(GameResult GameResult) : ISyncedEvent
{
    public const int ID = 0;
}

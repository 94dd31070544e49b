namespace Quantum;

/// <summary>What a hero's player did on this tick, for those who learn from replays.</summary>
public struct ReplayInputBuffer : IUncheckedComponent
{
    public FPVector2 MovementDirection;
    public QBoolean AbilityButtonPressed;
    public QBoolean ConsumableButtonPressed;
    public QBoolean DodgeButtonPressed;
    public QBoolean TauntButtonPressed;
}

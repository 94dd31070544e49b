namespace Quantum;

/// <summary>What ends the modifier in a slot.</summary>
public struct EndCondition
{
    public EndConditionType EndType;
}

/// <summary>The particulars of an end condition.</summary>
public struct EndConditionData
{
    public const int TIMER = 1;

    /// <summary>The member in use: <see cref="TIMER"/>, or 0 for none.</summary>
    public int Field;

    public TimerEndConditionData Timer;

    public static EndConditionData After(FP seconds) => new() { Field = TIMER, Timer = new() { Duration = seconds } };
}

/// <summary>How many seconds a timed modifier lasts.</summary>
public struct TimerEndConditionData
{
    public FP Duration;
}

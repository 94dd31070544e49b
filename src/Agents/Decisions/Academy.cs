namespace Vorlan.ML;

/// <summary>What all agents of the process share.</summary>
public static class Academy
{
    /// <summary>Set while a trainer drives this process.</summary>
    public static ILearner? Learner { get; set; }

    public static int TotalStepCount { get; internal set; }
}

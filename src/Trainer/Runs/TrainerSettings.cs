using System.Text.RegularExpressions;
using YamlDotNet.Core;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Vorlan.ML.Training;

/// <summary>A run cannot start or go on. The message is one line, fit for the terminal.</summary>
public sealed class TrainingException(string message) : Exception(message);

/// <summary>The trainer's YAML file. A key that is not declared here is an error.</summary>
public sealed class TrainerSettings
{
    public Dictionary<string, BehaviourSettings> Behaviors { get; set; } = [];

    public static BehaviourSettings Load(string path, string behaviourName)
    {
        var reader = new DeserializerBuilder().WithNamingConvention(UnderscoredNamingConvention.Instance).WithEnforceNullability().Build();
        try
        {
            var settings = reader.Deserialize<TrainerSettings?>(File.ReadAllText(path))?.Behaviors.GetValueOrDefault(behaviourName)
                ?? throw new TrainingException($"{path}: there is no behaviour '{behaviourName}'");
            return settings.FirstImpossibleKey() is { } key ? throw new TrainingException($"{path}: '{key}' is out of range") : settings;
        }
        catch (YamlException exception)
        {
            var reason = Regex.Replace(exception.Message, "Property ('.*') not found on type.*", "the setting $1 is not supported");
            throw new TrainingException($"{path}, line {exception.Start.Line}: {reason}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new TrainingException(exception.Message);
        }
    }
}

/// <summary>How one behaviour is trained. A step is one decision of one agent; paths start at the file's folder.</summary>
public sealed class BehaviourSettings
{
    public long MaxSteps { get; set; } = 50_000;

    public long CheckpointInterval { get; set; } = 25_000;

    public long SummaryFreq { get; set; } = 1000;

    public NetworkSettings Network { get; set; } = new();

    public PpoSettings Ppo { get; set; } = new();

    public RewardSignals RewardSignals { get; set; } = new();

    public CloningSettings? BehavioralCloning { get; set; }

    internal string? FirstImpossibleKey() => this switch
    {
        { MaxSteps: < 1 } => "max_steps",
        { Network.HiddenUnits: < 1 or > 1024 } => "hidden_units",
        { Network.Layers: < 1 or > 8 } => "layers",
        { Ppo.BatchSize: < 1 } => "batch_size",
        { Ppo.BufferSize: < 1 } => "buffer_size",
        { Ppo.LearningRate: not > 0 } => "learning_rate",
        { Ppo.Exploration: not > 0 } => "exploration",
        { Ppo.Lambda: not (>= 0 and <= 1) } => "lambda",
        { RewardSignals.Extrinsic.Gamma: not (>= 0 and <= 1) } => "gamma",
        _ => null,
    };
}

public sealed class NetworkSettings
{
    public int HiddenUnits { get; set; } = 128;

    public int Layers { get; set; } = 2;
}

public sealed class PpoSettings
{
    /// <summary>Steps played between two rounds of learning.</summary>
    public int BufferSize { get; set; } = 8192;

    public int BatchSize { get; set; } = 1024;

    public int Epochs { get; set; } = 3;

    /// <summary>At the start; it falls towards the end of the run.</summary>
    public float LearningRate { get; set; } = 0.0003f;

    public float Clip { get; set; } = 0.2f;

    public float Entropy { get; set; } = 0.002f;

    public float Lambda { get; set; } = 0.95f;

    /// <summary>The continuous actions' standard deviation at the start.</summary>
    public float Exploration { get; set; } = 0.5f;

    /// <summary>Steps in which rewards teach the critic alone, so that its first guesses do not undo what was cloned.</summary>
    public long CriticWarmUpSteps { get; set; }
}

public sealed class RewardSignals
{
    public ExtrinsicReward Extrinsic { get; set; } = new();
}

public sealed class ExtrinsicReward
{
    public float Gamma { get; set; } = 0.99f;

    /// <summary>Scales every reward; the critic learns best when an episode's total is near 1.</summary>
    public float Strength { get; set; } = 1;
}

public sealed class CloningSettings
{
    public string DemoPath { get; set; } = "demo/";

    /// <summary>The step by which imitation has faded out.</summary>
    public long Steps { get; set; }

    public float Strength { get; set; } = 0.5f;

    /// <summary>Passes over the demonstrations before the first game.</summary>
    public int WarmUpEpochs { get; set; } = 10;
}

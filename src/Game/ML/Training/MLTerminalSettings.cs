using Quantum.Zelvo;

namespace Vorlan.ML;

public enum VirtualEnvironmentType
{
    None,
    Pipenv,
    Conda,
}

/// <summary>What the trainer does about an earlier run of the same id.</summary>
public enum MlCommandType
{
    New,
    Resume,
    Force,
}

/// <summary>Writes the trainer's configuration for a hero, and composes the command that starts the trainer on it.</summary>
public sealed class MLTerminalSettings
{
    public const string TRAINER_COMMAND = "./tool agents train";

    /// <summary>The text of the base configuration.</summary>
    public string? m_configImitationBase;

    /// <summary>The name of the file that is written, without ".yaml".</summary>
    public string m_configImitationActiveName = "config-imitation-active";

    // For whoever launches a trainer that needs an environment of its own; ours does not, and the command leaves them out.
    public VirtualEnvironmentType environmentType;
    public string condaEnvironmentName = "trainer";
    public string m_virtualEnvExecutablePath = "";
    public string m_virtualEnvInitialArgs = "";

    public MlCommandType m_mlCommandType = MlCommandType.Force;
    public string m_mlAgentLearnCommandWithArgs = "";
    public HeroType m_heroType;

    public HeroType HeroType => m_heroType;

    /// <summary>False, with the reason in the log, when nothing was written.</summary>
    public async Task<bool> RegenerateYaml(HeroType heroType, int maxSteps)
    {
        (m_heroType, m_mlAgentLearnCommandWithArgs) = (heroType, "");
        if (!IsComplete())
            return false;

        var fileName = m_configImitationActiveName + ".yaml";
        var path = Path.Combine(MLConfig.HeroTrainingPath(heroType), fileName);
        if (!await MLYaml.ModifyYamlForHero(heroType, maxSteps > 0 ? maxSteps : MLConfig.MAX_STEPS, path, m_configImitationBase!))
            return false;

        var option = m_mlCommandType == MlCommandType.New ? "" : $"--{m_mlCommandType.ToString().ToLowerInvariant()}";
        m_mlAgentLearnCommandWithArgs = $"{TRAINER_COMMAND} {fileName} --run-id={heroType} {option}";
        Log.Info($"[ML] Train {heroType} with: {m_mlAgentLearnCommandWithArgs}");
        return true;
    }

    /// <summary>The name goes into a path and onto a command line.</summary>
    private static bool IsPlainName(string name) =>
        char.IsLetterOrDigit(name[0]) && name.All(letter => char.IsLetterOrDigit(letter) || letter is '-' or '_' or '.');

    private bool IsComplete()
    {
        if (m_configImitationBase is null)
            Log.Error("[ML] Base config YAML (m_configImitationBase) is not assigned.");
        else if (string.IsNullOrEmpty(m_configImitationActiveName))
            Log.Warning("[ML] You need to provide your active config imitation name (m_configImitationActiveName).");
        else if (!IsPlainName(m_configImitationActiveName))
            Log.Error($"[ML] The active config name [{m_configImitationActiveName}] is not a plain file name.");
        else if (m_configImitationBase.Length == 0)
            Log.Error("[ML] Base YAML content is empty. Cannot regenerate.");
        else
            return true;
        return false;
    }
}

/*
 * Fills an AcademySetup from the options and has the academy that it creates validate the result.
 * The trainer's start type, name and base text go into the academy's terminal settings before that
 * check. Only when it succeeds are the scene and the settings saved and the training command
 * printed.
 */
using System.CommandLine;
using Quantum.Zelvo;
using Vorlan.ML;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tool;

/// <summary>
/// <c>./tool agents configure</c>: sets the training scene, writes the trainer's YAML and prints the command that trains.
/// </summary>
internal sealed class ConfigureVerb : AgentsVerb
{
    /// <summary>
    /// Order matters: ArenasVerb.Open uses the saved scene only if its first hero is the one to be
    /// played.
    /// </summary>
    private readonly Option<HeroType[]> m_heroes =
        HeroOption<HeroType[]>("--hero", "The hero to train. Given again, its team-mate and the opponents in the training scene");

    private readonly Option<int> m_steps = new("--steps")
    {
        Description = "How many decisions to learn from",
        HelpName = "N",
        DefaultValueFactory = _ => MLConfig.MAX_STEPS,
    };

    private readonly Option<MLMode> m_mode = new("--mode")
    {
        Description = "Who plays in the training scene",
        DefaultValueFactory = _ => MLMode.Training,
    };

    private readonly Option<MLVersusSetup> m_versus = new("--versus")
    {
        Description = "The size of the teams in the training scene",
        DefaultValueFactory = _ => MLVersusSetup.TwoVsTwo,
    };

    private readonly Option<MlCommandType> m_start = new("--start")
    {
        Description = "What the trainer does about an earlier run",
        DefaultValueFactory = _ => MlCommandType.Force,
    };

    private readonly Option<string> m_base = new("--base") { Description = "In place of data/agents/trainer.yaml", HelpName = "FILE" };
    private readonly Option<string> m_name = new("--name") { Description = "The name of the YAML file to write", HelpName = "NAME" };

    public ConfigureVerb() : base("configure", "Sets the training scene and writes the trainer's configuration for a hero.")
    {
        m_heroes.Required = true;
        Add(m_heroes, m_steps, m_mode, m_versus, m_start, m_base, m_name);
    }

    protected override bool Work(ParseResult arguments, TextWriter output)
    {
        // A step count of zero or less falls back to MAX_STEPS, so -5 has the same effect as
        // leaving the option out.
        var setup = new AcademySetup
        {
            Heroes = arguments.GetRequiredValue(m_heroes),
            MaxSteps = arguments.GetValue(m_steps) is > 0 and var steps ? steps : MLConfig.MAX_STEPS,
            Mode = arguments.GetValue(m_mode),
            Versus = arguments.GetValue(m_versus),
        };
        var academy = setup.CreateAcademy();
        var terminal = academy.m_terminalSettings;
        terminal.m_mlCommandType = arguments.GetValue(m_start);
        terminal.m_configImitationActiveName = arguments.GetValue(m_name) ?? terminal.m_configImitationActiveName;
        // The setting takes the text of the file, not its path. An unreadable file throws here,
        // before the scene or the settings are saved.
        if (arguments.GetValue(m_base) is { } basePath)
            terminal.m_configImitationBase = File.ReadAllText(basePath);
        // This thread blocks until validation ends; Task.Run starts it on the pool, so that its
        // continuations need not wait for this thread.
        if (!Task.Run(academy.OnValidate).GetAwaiter().GetResult())
            return false;

        // Saved only now, so that a failed validation leaves the stored scene and settings as they
        // were.
        setup.Save();
        AtomicFile.WriteText(MLConfig.TERMINAL_SETTINGS_PATH, Json.Write(terminal, indented: true));
        var command = terminal.m_mlAgentLearnCommandWithArgs;
        // The folder override lives only in this process, so the printed command has to carry it
        // along. An empty folder counts as none.
        output.WriteLine(MLConfig.CustomTrainingPath is { Length: > 0 } folder ? $"{command.Trim()} --folder {Quoted(folder)}" : command);
        return true;
    }

    /// <summary>
    /// A POSIX shell allows no escapes inside single quotes, so each quote ends the word, adds an
    /// escaped quote and opens the word again: it's becomes 'it'\''s'.
    /// </summary>
    private static string Quoted(string word) => $"'{word.Replace("'", @"'\''")}'";
}

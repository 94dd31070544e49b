/*
 * Sets up a training run for one hero from the command line and carries it out. Work resolves the
 * settings file and describes the run, then Train opens the arenas, in this process and in child
 * processes, and blocks until the run ends or is interrupted. Work then compares the step reached
 * with the configured maximum to choose its message and result.
 */
using System.CommandLine;
using Quantum.Zelvo;
using Vorlan.ML;
using Vorlan.ML.Training;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tool;

/// <summary><c>./tool agents train</c>: trains one hero in the arenas, until the configured step or an interruption.</summary>
internal sealed class TrainVerb : AgentsVerb
{
    private const int MOST_DEFAULT_PROCESSES = 8;

    private readonly Argument<string> m_settings = new("yaml")
    {
        Description = "The trainer's configuration. If there is no such file, the one of that name in the hero's folder",
    };

    private readonly Option<HeroType> m_hero = HeroOption<HeroType>("--run-id", "The hero to train");
    private readonly Option<bool> m_resume = new("--resume") { Description = "Goes on from the run's checkpoint" };
    private readonly Option<bool> m_force = new("--force") { Description = "Starts afresh, in place of an earlier run" };
    private readonly Option<int> m_seed = new("--seed") { Description = "For the first weights and the exploration", HelpName = "S" };

    /// <summary>
    /// Counts this process too. By default 4 cores give 4 processes, and 16 cores give 8.
    /// </summary>
    private readonly Option<byte> m_processes = new("--processes")
    {
        Description = "How many cores to play and learn on",
        HelpName = "N",
        DefaultValueFactory = _ => (byte)Math.Min(Environment.ProcessorCount, MOST_DEFAULT_PROCESSES),
    };

    public TrainVerb() : base("train", "Learns a model from demonstrations and from play.")
    {
        m_hero.Required = true;
        Add(m_settings);
        Add(m_hero, m_resume, m_force, m_seed, m_processes);
    }

    protected override bool Work(ParseResult arguments, TextWriter output)
    {
        var (hero, seed, start) = (arguments.GetValue(m_hero), arguments.GetValue(m_seed), StartOf(arguments));
        var path = arguments.GetRequiredValue(m_settings);
        // A path that exists from the working directory wins over the hero's folder. It is made
        // absolute so that the settings folder below can be taken from it.
        path = Path.GetFullPath(File.Exists(path) ? path : Path.Combine(MLConfig.HeroTrainingPath(hero), path));
        var settings = TrainerSettings.Load(path, MLAgentModels.HERO_AGENT_DIR);
        var run = new TrainingRun
        {
            Settings = settings,
            Shape = AgentAssets.Shape,
            SettingsFolder = Path.GetDirectoryName(path)!,
            RunFolder = Path.Combine(MLConfig.HeroTrainingPath(hero), "run"),
            Seed = seed,
            OnSummary = new RewardCurve(settings.MaxSteps, output).Add,
        };

        Train(run, start, hero, arguments.GetValue(m_processes));
        output.WriteLine(run.Step < settings.MaxSteps
            ? $"Interrupted at step {run.Step}; go on with --resume."
            : $"Done. The curve is in {run.CurvePath}. To play against it, copy {run.ModelPath} to data/models/{hero}{MLConfig.ONNX_EXT}");
        // An interrupted run counts as not done, even though it can be resumed.
        return run.Step >= settings.MaxSteps;
    }

    private static void Train(TrainingRun run, RunStart start, HeroType hero, int processes)
    {
        using var interruption = new Interruption();
        // Created outside the try, so that the finally block can dispose the children already
        // started if a later one fails to start.
        var children = new List<ArenaProcess>();
        try
        {
            // Starts at 1 because this process plays as well: with 4 processes and seed 10, the
            // children get seeds 11 to 13 and this one keeps 10. Different seeds keep them from
            // all starting alike.
            for (var child = 1; child < processes; child++)
                children.Add(new ArenaProcess(ArenasVerb.For(hero, run.Seed + child)));
            using var game = new HeadlessGame();
            // Disposed before the game that it was opened on, and both before the children.
            using var arenas = ArenasVerb.Open(game, hero, run.Seed);
            run.Train(start, arenas, children, interruption.Token);
        }
        finally
        {
            children.ForEach(child => child.Dispose());
        }
    }

    /// <summary>
    /// Passing neither flag gives New. The contradiction is reported before any settings are read.
    /// </summary>
    private RunStart StartOf(ParseResult arguments) => (arguments.GetValue(m_resume), arguments.GetValue(m_force)) switch
    {
        (true, true) => throw new TrainingException("Pass --resume or --force, not both"),
        (true, _) => RunStart.Resume,
        (_, true) => RunStart.Force,
        _ => RunStart.New,
    };
}

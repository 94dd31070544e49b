using System.CommandLine;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Quantum.Zelvo;
using Vorlan.ML;
using Vorlan.ML.Training;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tool;

/// <summary>The trainer's child process: plays a hero's arenas to the orders on its standard input.</summary>
internal sealed class ArenasVerb : AgentsVerb
{
    private readonly Argument<HeroType> m_hero = new("hero");
    private readonly Argument<int> m_seed = new("seed");

    public ArenasVerb() : base("arenas", "Plays for a trainer.")
    {
        Hidden = true;
        Add(m_hero);
        Add(m_seed);
    }

    /// <remarks>
    /// Training runs one of these to a core, where a collector thread of their own only competes. The rest of the tool keeps it: the
    /// server's relay would otherwise stand still while the collector went through a long match's history.
    /// </remarks>
    public static ProcessStartInfo For(HeroType hero, int seed) =>
        new("dotnet", [typeof(ArenasVerb).Assembly.Location, "agents", "arenas", $"{hero}", $"{seed}"])
        {
            Environment = { ["DOTNET_gcConcurrent"] = "0" },
        };

    /// <summary>
    /// In the training scene as it is configured, if that is for this hero; else two against two, with all others at random.
    /// </summary>
    public static LocalArenas Open(HeadlessGame game, HeroType hero, int seed)
    {
        var setup = AcademySetup.Load();
        var isForHero = setup is { Mode: MLMode.Training, Heroes: [var first, ..] } && first == hero;
        game.OpenArenas(isForHero ? setup : new AcademySetup { Mode = MLMode.Training, Heroes = [hero] });
        return new LocalArenas(game.StepArenas, seed);
    }

    protected override bool Work(ParseResult arguments, TextWriter output)
    {
        // Ctrl+C reaches the whole family, and the trainer needs the round finished for its checkpoint.
        using var signal = PosixSignalRegistration.Create(PosixSignal.SIGINT, context => context.Cancel = true);
        using var game = new HeadlessGame();
        using var arenas = Open(game, arguments.GetValue(m_hero), arguments.GetValue(m_seed));
        arenas.Serve(Console.OpenStandardInput(), Console.OpenStandardOutput());
        return true;
    }
}

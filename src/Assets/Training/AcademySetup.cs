/*
 * Keeps the training choices as JSON at one fixed path. Save writes them, Load reads them back or
 * falls back to the defaults when the file is missing or unusable, and CreateAcademy turns them
 * into an academy.
 */
using Quantum.Zelvo;
using Vorlan.ML;

namespace Vorlan.Zelvo.Assets;

/// <summary>How the training scene is set, as <c>./tool agents configure</c> last left it.</summary>
public sealed record AcademySetup
{
    public MLMode Mode { get; init; } = MLMode.AgentVsBot;

    public MLVersusSetup Versus { get; init; } = MLVersusSetup.TwoVsTwo;

    /// <inheritdoc cref="MLAcademy.m_heroTypes"/>
    public HeroType[] Heroes { get; init; } = [];

    public int MaxSteps { get; init; } = MLConfig.MAX_STEPS;

    public static AcademySetup Load()
    {
        if (!File.Exists(MLConfig.TRAINING_SCENE_PATH))
            return new();
        // JSON that parses can still hold null for the heroes, which CreateAcademy could not take
        // the first of, so such a file counts as unreadable.
        if (Json.TryRead<AcademySetup>(File.ReadAllText(MLConfig.TRAINING_SCENE_PATH), out var setup) && setup.Heroes is not null)
            return setup;

        Log.Warning($"[ML] {MLConfig.TRAINING_SCENE_PATH} cannot be read, and is ignored");
        return new();
    }

    public void Save() => AtomicFile.WriteText(MLConfig.TRAINING_SCENE_PATH, Json.Write(this, indented: true));

    /// <summary>As yet without arenas.</summary>
    public MLAcademy CreateAcademy()
    {
        // The terminal settings know one hero, the first, or the default of HeroType when none is
        // chosen.
        var terminal = AgentAssets.TerminalSettings();
        terminal.m_heroType = Heroes.FirstOrDefault();
        return new MLAcademy
        {
            m_mode = Mode,
            m_versusSetup = Versus,
            m_heroTypes = Heroes,
            m_maxSteps = MaxSteps,
            m_heroesDatabase = GameRules.Shipped.Heroes,
            m_terminalSettings = terminal,
        };
    }
}

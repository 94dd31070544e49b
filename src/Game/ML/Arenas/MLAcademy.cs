using Quantum.Zelvo;
using Vorlan.Zelvo;

namespace Vorlan.ML;

/// <summary>Heads the training scene: fixes its mode and its heroes, and lists its arenas.</summary>
public sealed class MLAcademy : Component
{
    public MLMode m_mode;
    public MLVersusSetup m_versusSetup;
    public int m_maxSteps = MLConfig.MAX_STEPS;

    /// <summary>Seconds between the end of a round and the next.</summary>
    public float m_endMatchDelay;

    /// <summary>For every arena, starting with the first player's hero and its team. Those left out are drawn at random.</summary>
    public HeroType[] m_heroTypes = [];

    public MLVisual[] m_mlVisuals = [];

    /// <summary>None where nobody watches.</summary>
    public CameraController? m_cameraController;

    public required HeroesDatabaseConfig m_heroesDatabase;

    /// <summary>What heroes are drawn from, if not from the client's.</summary>
    public HeroVisualDatabase? m_heroVisualDatabase;

    public required MLTerminalSettings m_terminalSettings;
    public int m_previousMaxSteps;

    public MLVisual[] MLVisuals => m_mlVisuals;

    public CameraController? CameraController => m_cameraController;

    public HeroVisualDatabase HeroVisualDatabase => m_heroVisualDatabase ?? Client.Instance!.Settings.HeroVisualDatabase;

    public float EndMatchDelay => m_endMatchDelay;

    public HeroType[] HeroTypes { get => m_heroTypes; set => m_heroTypes = value; }

    /// <summary>The steps that all agents had taken at the last respawn.</summary>
    public int CurrentSteps { get; set; }

    /// <summary>Brings the trainer's configuration up to date after an edit; false if that failed.</summary>
    public async Task<bool> OnValidate()
    {
        var hero = m_heroTypes is [not HeroType.None and var first, ..] ? first : m_terminalSettings.HeroType;
        if (hero == m_terminalSettings.HeroType && m_maxSteps == m_previousMaxSteps)
            return true;

        m_previousMaxSteps = m_maxSteps;
        return await m_terminalSettings.RegenerateYaml(hero, m_maxSteps);
    }

    protected override void OnCreate()
    {
        (MLConfig.Mode, MLConfig.VersusSetup) = (m_mode, m_versusSetup);
        SyncHeroWithSettings();
    }

    private void SyncHeroWithSettings()
    {
        if (m_mode == MLMode.Training)
            m_heroTypes = [m_terminalSettings.HeroType, .. m_heroTypes.Skip(1)];
    }
}

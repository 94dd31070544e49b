using Quantum.Zelvo;
using Vorlan.ML;

namespace Vorlan.Zelvo.Assets;

/// <summary>
/// Runs the <see cref="BareScenes"/> as fast as it is stepped, one decision to a frame, in a profile that it throws away.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    /// <summary>About three rounds. Heroes and seats are drawn when the scene loads, and a model must meet them all.</summary>
    private const int FRAMES_PER_LINE_UP = 700;

    private readonly ScratchHost m_scratch;
    private AcademySetup m_academy = new();

    /// <summary>Starts in the main menu.</summary>
    public HeadlessGame()
    {
        m_scratch = new ScratchHost(new HeadlessWindow(), BareScenes.Create(() => m_academy));
        Scenes.Load(SceneCatalogue.MAIN);
        Step();
        Client.CreateClient(BareScenes.Client);

        // Entering a state loads the effects and sounds of the chosen teams.
        Data.TeamConfiguration = Data.OpponentTeamConfiguration = new(HeroType.None, HeroType.None);
        Step();
    }

    public ClientData Data => Client.Instance!.Data;

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
            m_scratch.Host.Step(AgentInputSource.DECISION_PERIOD);
    }

    /// <summary>Steps until the task has ended.</summary>
    public T Finish<T>(Task<T> task, Action? onStep = null)
    {
        while (!task.IsCompleted)
        {
            Step();
            onStep?.Invoke();
        }

        return task.GetAwaiter().GetResult();
    }

    public void OpenArenas(AcademySetup academy) =>
        (m_academy, Data.CurrentStage, Data.GameMode, Data.NextState) =
            (academy, StageCatalogue.AgentArena, GameMode.Local, ClientStateType.TrainingState);

    public void StepArenas()
    {
        if (Time.FrameCount % FRAMES_PER_LINE_UP == 0)
            Scenes.Load(MLConfig.TRAINING_SCENE);
        Step();
    }

    public void Dispose() => m_scratch.Dispose();
}

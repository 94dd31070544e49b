using Quantum;

namespace Vorlan.Zelvo;

/// <summary>The standard match: single player, practice, online, and the three matches of a tournament in one visit.</summary>
public sealed class GameState : MatchState
{
    private const float FADEIN_DURATION = 3;

    public override bool OverrideFadeIn => true;

    public StageSettings GetStageSettings(int index) => Settings.ProductionStagePool[index];

    public void NextMatch()
    {
        var count = ++Data.TournamentConfiguration.MatchCount;
        var sceneName = Data.TournamentConfiguration.MatchSceneNames[count];
        Data.CurrentStage = Settings.GetStageByName(sceneName);
        Log.Info($"Next match count: {count}. Loading scene: {sceneName}");
        DiscardMatch();
        Scenes.Load(Stage.SceneName);
    }

    protected override Task StartGame(CancellationToken token)
    {
        Time.Scale = 1;
        var config = CreateConfig(Settings.GameConfig, HumanCount + Data.AgentTotal);
        config.DebugMovement = Data.DebugMovement;
        return StartMatch(config, token);
    }

    protected override void Prepare(SimVisual view)
    {
        view.OnInitCompleted += () => GameFaderHelper.FadeIn(FADEIN_DURATION).Forget();
        if (Data.MatchMode == MatchMode.Tournament)
            view.OnIterateMatch = NextMatch;
        else if (Data.MatchMode is not (MatchMode.Battle or MatchMode.Training))
            Log.Error($"Unhandled match mode: {Data.MatchMode}");
    }
}

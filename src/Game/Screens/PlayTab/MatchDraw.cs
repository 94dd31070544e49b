namespace Vorlan.Zelvo;

/// <summary>Draws stages and opponents by lot.</summary>
public static class MatchDraw
{
    /// <summary>For a single match, which heeds the developers' choice of stage.</summary>
    public static StageSettings Stage(ClientData data) => data.UseDebugOverrideStage ? data.DebugOverrideStage : FromPool(data);

    /// <summary>Stages may repeat. Teams do not, in either order, unless there is only one hero to make them of.</summary>
    public static TournamentConfiguration Tournament(ClientData data) => new()
    {
        TournamentOpponentTeamConfig = Opponents(data),
        MatchSceneNames = [.. Enumerable.Range(0, TournamentConfiguration.MATCHES).Select(_ => FromPool(data).SceneName)],
    };

    private static StageSettings FromPool(ClientData data)
    {
        var pool = data.ClientSettings.ProductionStagePool;
        return pool[Random.Shared.Next(pool.Length)];
    }

    private static SelectedTeamConfiguration[] Opponents(ClientData data)
    {
        var canDiffer = data.ClientSettings.HeroVisualDatabase.GetAllHeroDatas().DistinctBy(hero => hero.HeroType).Count() > 1;
        var teams = new List<SelectedTeamConfiguration>();
        while (teams.Count < TournamentConfiguration.MATCHES)
        {
            var team = data.GetRandomTeamConfiguration();
            if (canDiffer && teams.Select(KeyOf).Contains(KeyOf(team)))
            {
                Log.Info($"Team isnt unique: {KeyOf(team)}");
                Log.Info("team wasnt unique, trying again");
            }
            else
            {
                teams.Add(team);
            }
        }

        return [.. teams];
    }

    private static string KeyOf(SelectedTeamConfiguration team) => string.Join('_', team.TeamPlayers.Select(slot => slot.HeroType).Order());
}

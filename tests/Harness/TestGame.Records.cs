using Quantum;
using Quantum.Zelvo;
using Vorlan.Nakama;
using Vorlan.Shared;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Harness;

// What the menus list: other players' scores and referrals on the server, and replays in the profile.
public sealed partial class TestGame
{
    /// <summary>Another account on this game's server.</summary>
    public NakamaClient LogInOther(string name)
    {
        var other = new NakamaClient(OnlineSettings.Current.Production);
        Finish(other.AuthCustomAsync($"custom-{name}", name, createIfNotExists: true)).UnwrapOrThrow();
        return other;
    }

    /// <summary>Puts rivals on the ranked board, a thousand points apart from 9,000 down.</summary>
    public void RankRivals(params string[] names)
    {
        var heroes = Client.Instance!.Settings.HeroVisualDatabase.GetAllHeroDatas();
        foreach (var (place, name) in names.Index())
        {
            using var rival = LogInOther(name);
            var team = new LeaderboardMetadata(heroes[place].HeroType, heroes[^(place + 1)].HeroType, MatchMode.Battle);
            Finish(rival.SubmitLeaderboardScore("ranked", 9000 - 1000 * place, Json.Write(team), null));
        }
    }

    /// <summary>Stores a replay of a match in which nothing has happened yet.</summary>
    public static void StoreReplay(int number, ModeDatabase.GameMode mode, Action<ReplayData>? spoil = null)
    {
        var rules = GameRules.Shipped;
        var recording = rules.StartLocal(rules.Configure("Standard", "StoneCircle", 1, 1)).Recording;
        PlayerReplayData[] heroes = [.. Enumerable.Range(number, 4).Select(i => new PlayerReplayData { HeroIndex = i * 3 % 10 })];
        var replay = new ReplayData(
            recording, 0, default, heroes, StageCatalogue.StoneCircle.SceneName, Application.Version, LocalReplayData.ReplayEngineVersion,
            (int)GameMode.Local, (int)ClientStateType.GameState, (int)mode, (int)MatchMode.Battle, number % 3 > 0, 0, [default]);
        replay.ReplayInfo.ReplayName = replay.ReplayMatch.ReplayName = $"replay_{number}";
        spoil?.Invoke(replay);
        LocalReplayData.SaveReplay(replay);
    }
}

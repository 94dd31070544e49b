using Quantum.Zelvo;
using Vorlan.Lockstep;

namespace Vorlan.Zelvo;

/// <summary>Who plays which hero in which place of an online match. The room's master publishes it as JSON.</summary>
public sealed class LobbyData()
{
    public TeamData[] Teams = [];
    public StageData Stage = new();

    public LobbyData(int teamCount, int playerCount) : this()
    {
        Teams = new TeamData[teamCount];
        for (var team = 0; team < teamCount; team++)
            Teams[team] = new() { Players = [.. Enumerable.Range(0, playerCount).Select(_ => new PlayerData())] };
    }

    /// <summary>The text comes from a peer: anything but a whole line-up of known heroes counts as none.</summary>
    public static LobbyData? FromJson(string? json) =>
        Json.TryRead(json, out LobbyData? data) && data.Teams?.All(team => team?.Players?.All(IsSound) == true) == true ? data : null;

    public string ToJson() => Json.Write(this);

    public void SetPlayer(PlayerData player, int teamIndex, int playerIndex) => Teams[teamIndex].Players[playerIndex] = player;

    public void SetBotHeroes(int teamIndex, HeroType heroType) => Teams[teamIndex].Players[1].HeroType = heroType;

    public void RandomiseBotPlayers(HeroVisualDatabase availableHeros)
    {
        var heroes = availableHeros.GetAllHeroDatas();
        foreach (var bot in Teams.SelectMany(team => team.Players).Where(player => player.IsBot))
            bot.HeroType = heroes[Random.Shared.Next(heroes.Length)].HeroType;
    }

    private static bool IsSound(PlayerData? player) =>
        player is { Username: not null, HeroType: not HeroType.None } && Enum.IsDefined(player.HeroType);

    public sealed class TeamData
    {
        public PlayerData[] Players = [];
    }

    public sealed class PlayerData
    {
        /// <summary>In a lobby's line-up this only marks a human; the actor number says which.</summary>
        public PlayerRef PlayerRef;

        public int ActorNumber;
        public string Username = "";
        public HeroType HeroType = HeroType.Guardian;

        public bool IsBot => !PlayerRef.IsValid;
    }

    public struct StageData()
    {
        public string SceneName = "";
        public int SceneOption;
    }
}

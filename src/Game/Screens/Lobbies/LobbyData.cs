using Quantum.Zelvo;
using Vorlan.Lockstep;

namespace Vorlan.Zelvo;

/// <summary>The line-up of an online match: who plays which hero in which slot. The room's master publishes it as JSON.</summary>
public sealed class LobbyData
{
    public const string ROOM_PROPERTY = "LOBBY_DATA";

    public TeamData[] Teams = [];
    public StageData Stage = new();

    public LobbyData()
    {
    }

    /// <summary>Every slot starts as a bot.</summary>
    public LobbyData(int teamCount, int playerCount) =>
        Teams = [.. Enumerable.Range(0, teamCount).Select(_ => new TeamData(playerCount))];

    /// <summary>Null for anything but a whole line-up of known heroes: the text comes from another player.</summary>
    public static LobbyData? FromJson(string? json) => Json.TryRead(json, out LobbyData? data) && IsWhole(data) ? data : null;

    public string ToJson() => Json.Write(this);

    /// <summary>In the order of their player indices.</summary>
    public List<PlayerData> GetHumans() => [.. Teams.SelectMany(team => team.Players).Where(player => !player.IsBot)];

    public void SetPlayer(PlayerData player, int teamIndex, int playerIndex) => Teams[teamIndex].Players[playerIndex] = player;

    /// <summary>Sets the hero of the team's second slot, whoever holds it.</summary>
    public void SetBotHeroes(int teamIndex, HeroType heroType) => Teams[teamIndex].Players[1].HeroType = heroType;

    public void RandomiseBotPlayers(HeroVisualDatabase availableHeros)
    {
        var heroes = availableHeros.GetAllHeroDatas();
        foreach (var bot in Teams.SelectMany(team => team.Players).Where(player => player.IsBot))
            bot.HeroType = heroes[Random.Shared.Next(heroes.Length)].HeroType;
    }

    private static bool IsWhole(LobbyData data) =>
        data.Teams is [_, ..] && data.Teams.All(team => team is { Players: [_, ..] } && team.Players.All(IsWhole));

    private static bool IsWhole(PlayerData? player) =>
        player is { Username: not null, HeroType: not HeroType.None } && Enum.IsDefined(player.HeroType);

    public sealed class TeamData
    {
        public PlayerData[] Players = [];

        public TeamData()
        {
        }

        public TeamData(int playerCount) => Players = [.. Enumerable.Range(0, playerCount).Select(_ => new PlayerData())];
    }

    public sealed record PlayerData
    {
        /// <summary>In a published line-up this only marks a human; the order of the records tells which one.</summary>
        public PlayerRef PlayerRef;

        public int ActorNumber;
        public string Username = "";
        public HeroType HeroType = HeroType.Guardian;

        public bool IsBot => PlayerRef.Slot < 0;
    }

    public record struct StageData()
    {
        public string SceneName = "";
        public int SceneOption;
    }
}

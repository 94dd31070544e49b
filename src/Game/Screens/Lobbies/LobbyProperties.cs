using Quantum.Zelvo;
using Vorlan.Lockstep;
using Vorlan.Shared.Rooms;

namespace Vorlan.Zelvo;

/// <summary>What the players of a room tell each other. Peers write it, so whatever makes no sense reads as missing.</summary>
public static class LobbyProperties
{
    public const string HERO = "HERO";
    public const string BOT_HERO = "BOT_HERO";
    public const string IS_READY = "IS_READY";
    public const string STAGE = "STAGE";

    private const int TEAMS = 2;
    private const int HEROES_PER_TEAM = 2;

    private static readonly PlayerRef s_human = new(1);

    extension(RoomPlayer player)
    {
        public HeroType? Hero => AsHero(player.CustomProperties.GetInt(HERO));

        /// <summary>The hero that a bot plays at this player's side in a ranked match.</summary>
        public HeroType? BotHero => AsHero(player.CustomProperties.GetInt(BOT_HERO));

        public bool? ReadyFlag => player.CustomProperties.GetBool(IS_READY);

        public bool IsReady => player is { ReadyFlag: true, Hero: not null };
    }

    extension(Room room)
    {
        /// <summary>The line-up that the master has published.</summary>
        public LobbyData? LineUp => LobbyData.FromJson(room.CustomProperties.GetText(LobbyData.ROOM_PROPERTY));

        public int TeamAt(int position) =>
            SimVisual.GetTeamIndexFromPlayerIndex(position, ClientStateType.GameState, GameMode.OnlineMP, room.PlayerCount);

        public int SlotAt(int position) =>
            SimVisual.GetIndexWithinTeamFromPlayerIndex(position, ClientStateType.GameState, GameMode.OnlineMP, room.PlayerCount);

        /// <summary>Seats the players in the room's order, and leaves the other slots to bots.</summary>
        public LobbyData SeatPlayers(bool withTheirBots)
        {
            var (lineUp, position) = (new LobbyData(TEAMS, HEROES_PER_TEAM), 0);
            foreach (var player in room.Players)
            {
                if (player.Hero is not { } hero)
                {
                    Log.Error($"Player {player.ActorNumber} does not have custom property for hero key");
                    continue;
                }

                var team = room.TeamAt(position);
                lineUp.SetPlayer(Describe(player, hero), team, room.SlotAt(position++));
                if (withTheirBots && player.BotHero is { } botHero)
                    lineUp.SetBotHeroes(team, botHero);
            }

            return lineUp;
        }
    }

    /// <summary>For the master: hides the room and tells everyone who plays where.</summary>
    public static void Publish(this RoomClient client, LobbyData lineUp)
    {
        client.SetRoomVisible(false);
        client.SetRoomProperties(new() { [LobbyData.ROOM_PROPERTY] = lineUp.ToJson() });
    }

    private static LobbyData.PlayerData Describe(RoomPlayer player, HeroType hero) =>
        new() { PlayerRef = s_human, ActorNumber = player.ActorNumber, Username = player.Nickname, HeroType = hero };

    private static HeroType? AsHero(int? number) =>
        (HeroType?)number is { } hero and not HeroType.None && Enum.IsDefined(hero) ? hero : null;
}

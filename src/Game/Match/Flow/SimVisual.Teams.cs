/*
 * Translates between the simulation's slots, positions in the line-up, teams and places within a
 * team. ReadDefaultLobbyData must run before FindLocalPlayer, which derives the local player's
 * team and controlled hero from the slots it noted. The static methods hold the seating rules, and
 * the instance methods feed them the running match's values. Heroes are found through
 * m_entitiesByTeam and their views through m_allHeroes, both empty until the heroes are gathered;
 * a miss gives a default entity, null or an empty list.
 */
using System.Diagnostics.CodeAnalysis;
using Quantum;
using Vorlan.Lockstep;

namespace Vorlan.Zelvo;

// Who is who. A player index is a human's position in the line-up, a team index comes from the heroes' state, and an entity
// index is a hero's position in its team.
public sealed partial class SimVisual
{
    private const int HEROES_PER_TEAM = 2;

    /// <summary>
    /// Sorted, so HeroEntities runs through the teams in ascending index whichever spawned first.
    /// Replay names are matched by that order.
    /// </summary>
    private readonly SortedDictionary<int, List<EntityRef>> m_entitiesByTeam = [];

    /// <summary>The state that started the match; the blackboard moves on while the match is still being left.</summary>
    private ClientStateType m_gameType;

    /// <summary>The simulation's slot of each human in the line-up, or -1 for one who has none.</summary>
    private int[] m_lineUpSlots = [];

    private PlayerRef m_localPlayerRef;
    private int m_localTeamIndex;
    private int m_controlledEntityIndex;

    /// <summary>The line-up that the room's master published, in an online match.</summary>
    public LobbyData? DefaultLobbyData { get; private set; }

    [MemberNotNullWhen(true, nameof(DefaultLobbyData))]
    public bool HasDefaultLobbyData => DefaultLobbyData is not null;

    public int ControlledEntityIndex => m_controlledEntityIndex;

    public int LocalPlayerIndex => GetLocalPlayerIndex();

    /// <summary>
    /// Looks at the first local player only, and is false while there is no session or no local
    /// player.
    /// </summary>
    public bool IsLocalPlayerValid => m_game is { LocalPlayers: [{ IsValid: true }, ..] };

    /// <summary>How the simulation itself runs, whatever the match counts as; nothing before there is one.</summary>
    public GameMode? QtmGameMode => m_game switch
    {
        NetworkSession => GameMode.OnlineMP,
        ReplaySession => GameMode.Replay,
        LocalSession => GameMode.Local,
        _ => null,
    };

    /// <summary>The heroes of the local team.</summary>
    public IReadOnlyList<EntityRef> PlayerEntities => EntitiesOf(m_localTeamIndex);

    /// <summary>
    /// The default entity while the local team has no hero at that place, as before the heroes are
    /// gathered.
    /// </summary>
    private EntityRef ControlledEntity => GetEntityByTeamIndex(m_localTeamIndex, m_controlledEntityIndex);

    private IEnumerable<EntityRef> HeroEntities => m_entitiesByTeam.Values.SelectMany(team => team);

    /// <summary>True also in the replay of such a match, whose players sit as they did in the room.</summary>
    private bool IsRoomMatch => m_game.Recording.IsNetworked;

    /// <summary>
    /// A room match, live or replayed, follows the room's rules whatever state started it; any
    /// other match goes by its starting state and the client's mode.
    /// </summary>
    private (ClientStateType Type, GameMode Mode) Seating =>
        IsRoomMatch ? (ClientStateType.GameState, GameMode.OnlineMP) : (m_gameType, m_clientData.GameMode);

    public static int GetTeamIndexFromPlayerIndex(int playerIndex, ClientStateType gameType, GameMode gameMode, int playerCount)
    {
        switch (gameType)
        {
            case ClientStateType.GameState when gameMode != GameMode.OnlineMP:
                // With an AgentCount of 1, indexes 0 and 1 are team 0, and 2 and above are team 1.
                return playerIndex > Client.Instance!.Data.TeamConfiguration.AgentCount ? 1 : 0;
            // A room of three is split like one of four: 0 and 1 are team 0, and 2 is in team 1.
            case ClientStateType.GameState when IsRoomOfPairs(playerCount):
                return playerIndex >= HEROES_PER_TEAM ? 1 : 0;
            // Rooms of one or two pass this case by and reach the default, where each index is its
            // own team: 0 plays against 1.
            case ClientStateType.GameState when playerCount is not (1 or 2):
                Log.Error($"Total players not supported: {playerCount}");
                return playerIndex;
            case ClientStateType.CouchCoop:
                Log.Warning("Fetching team index from player index in Couch Coop mode - this should not happen!");
                return playerIndex;
            case ClientStateType.Replay:
                // Players alternate between the teams: 0, 1, 2, 3 give 0, 1, 0, 1.
                return playerIndex % 2;
            default:
                return playerIndex;
        }
    }

    public static int GetIndexWithinTeamFromPlayerIndex(int playerIndex, ClientStateType gameType, GameMode gameMode, int playerCount)
    {
        if (gameType == ClientStateType.CouchCoop)
            Log.Warning("Fetching entity team index from player index in Couch Coop mode - this should not happen!");
        if (gameType != ClientStateType.GameState || gameMode != GameMode.OnlineMP)
            return playerIndex;
        // In so small a room each player is the only human of their team, hence the first place.
        if (playerCount is 1 or 2)
            return 0;

        if (!IsRoomOfPairs(playerCount))
        {
            Log.Error($"Total players not supported: {playerCount}");
            return playerIndex;
        }

        if (SeatInPair(playerIndex) is null)
            Log.Warning("Error - unsupported player index for online multiplayer!");
        return SeatInPair(playerIndex) ?? 0;
    }

    /// <summary>
    /// In a room of three or four, two humans can share a team, so the second takes the second
    /// hero: index 3 gives 1. In any other match the player starts with the first.
    /// </summary>
    public static int GetControlledEntityIndex(int playerCount, int playerIndex)
    {
        if (!IsRoomOfPairs(playerCount))
            return 0;

        if (SeatInPair(playerIndex) is null)
            Log.Info($"Unhandled player index: {playerIndex}");
        return SeatInPair(playerIndex) ?? 0;
    }

    public int GetTeamIndexFromPlayerIndex(int playerIndex) =>
        GetTeamIndexFromPlayerIndex(playerIndex, Seating.Type, Seating.Mode, GetPlayerCount());

    public int GetIndexWithinTeamFromPlayerIndex(int playerIndex) =>
        GetIndexWithinTeamFromPlayerIndex(playerIndex, Seating.Type, Seating.Mode, GetPlayerCount());

    /// <summary>How many were in the room when the match began, so that one who leaves moves nobody to another team.</summary>
    public int GetPlayerCount() => IsRoomMatch ? m_game.Verified.RuntimeConfig.NumPlayers : 1;

    public int GetPlayerIndex(PlayerRef playerRef)
    {
        if (!HasDefaultLobbyData || !playerRef.IsValid)
            return playerRef.Slot;
        // Line-up order may differ from slot order: with slots 2, 0 noted, the player in slot 0
        // has index 1. A slot that is not listed is returned as it is, with a warning.
        if (Array.IndexOf(m_lineUpSlots, playerRef.Slot) is var index and >= 0)
            return index;

        Log.Warning("Failed to get player ref from lobby data! Matching player ref not found!");
        return playerRef.Slot;
    }

    /// <summary>
    /// In a replay the recorded index goes before anything derived from the session's local slot.
    /// </summary>
    public int GetLocalPlayerIndex() => m_replayingReplayData?.LocalPlayerIndex ?? GetPlayerIndex(m_localPlayerRef);

    public int GetLocalTeamIndex() => m_localTeamIndex;

    public bool IsLocalPlayer(PlayerRef playerRef) => playerRef == m_localPlayerRef;

    public bool IsEntityOnLocalTeam(EntityRef entity) => PlayerEntities.Contains(entity);

    /// <summary>
    /// A team that is unknown, or an index outside it, gives the default entity rather than an
    /// exception, so callers check IsValid.
    /// </summary>
    public EntityRef GetEntityByTeamIndex(int teamIndex, int playerIndex) => EntitiesOf(teamIndex).ElementAtOrDefault(playerIndex);

    public EntityRef GetEntityOnSameTeamAs(int playerIndex, int entityIndex) =>
        GetEntityByTeamIndex(GetTeamIndexFromPlayerIndex(playerIndex), entityIndex);

    /// <summary>
    /// A miss is logged as an error, so ask only for entities that should have a view.
    /// </summary>
    public HeroVisual? GetHeroVisual(EntityRef entity)
    {
        foreach (var hero in m_allHeroes)
        {
            if (hero.IsAlive() && hero.EntityRef == entity)
                return hero;
        }

        Log.Error($"Hero visual not found for entity {entity}");
        return null;
    }

    /// <summary>
    /// The player index only picks the team; the entity index picks the hero within it, who need
    /// not be that player's own.
    /// </summary>
    public HeroVisual? GetHeroVisual(int playerIndex, int entityIndex)
    {
        if (GetEntityOnSameTeamAs(playerIndex, entityIndex) is { IsValid: true } entity)
            return GetHeroVisual(entity);

        Log.Error($"Failed to get entity at index [{entityIndex}] for player [{playerIndex}]");
        return null;
    }

    public HeroVisual? GetActiveHeroVisual() => GetHeroVisual(GetLocalPlayerIndex(), m_controlledEntityIndex);

    public List<HeroVisual> GetFriendVisuals() => ViewsOf(PlayerEntities);

    /// <summary>
    /// Every team but the local one counts as opponents.
    /// </summary>
    public List<HeroVisual> GetOpponentVisuals() => ViewsOf(HeroEntities.Except(PlayerEntities));

    /// <summary>The team's first hero that still stands, or its very first when all have fallen.</summary>
    public bool TryGetPrimaryActiveHeroVisualFromTeam(int teamIndex, [NotNullWhen(true)] out HeroVisual? heroVisual)
    {
        var team = ViewsOf(EntitiesOf(teamIndex));
        heroVisual = team.Find(hero => !hero.IsDead) ?? team.FirstOrDefault();
        return heroVisual is not null;
    }

    private static bool IsRoomOfPairs(int playerCount) => playerCount is 3 or 4;

    /// <summary>
    /// Indexes 0, 1, 2, 3 give places 0, 1, 0, 1. Anything else gives null, which callers log and
    /// replace with 0.
    /// </summary>
    private static int? SeatInPair(int playerIndex) => playerIndex is >= 0 and < 2 * HEROES_PER_TEAM ? playerIndex % HEROES_PER_TEAM : null;

    private IReadOnlyList<EntityRef> EntitiesOf(int teamIndex) =>
        m_entitiesByTeam.TryGetValue(teamIndex, out var team) ? team : Array.Empty<EntityRef>();

    /// <summary>
    /// Entities without a view are dropped, so positions in this list can differ from entity
    /// indexes.
    /// </summary>
    private List<HeroVisual> ViewsOf(IEnumerable<EntityRef> entities) => [.. entities.Select(GetHeroVisual).OfType<HeroVisual>()];

    private void ReadDefaultLobbyData()
    {
        var connection = m_clientData.QuantumConnection;
        DefaultLobbyData = m_quantumManager.IsOnline ? connection.CurrentRoom?.LineUp : null;
        // The position is the human's line-up index and the value their slot: slot actors 7, 4 and
        // humans 4, 7 give 1, 0. Without a line-up the array is empty.
        m_lineUpSlots = [.. DefaultLobbyData?.GetHumans().Select(human => connection.SlotActors.ToList().IndexOf(human.ActorNumber)) ?? []];
    }

    private void FindLocalPlayer()
    {
        Log.Info("Local player added");
        // Each step reads the one before: the player's index needs this reference, and the team
        // and controlled hero need that index. The session must already have a local player, or
        // the indexer throws.
        m_localPlayerRef = m_game.LocalPlayers[0];
        m_localTeamIndex = GetTeamIndexFromPlayerIndex(GetLocalPlayerIndex());
        m_controlledEntityIndex = GetControlledEntityIndex(GetPlayerCount(), GetLocalPlayerIndex());
    }
}

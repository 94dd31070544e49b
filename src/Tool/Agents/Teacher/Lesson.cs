/*
 * Plays one seeded two-against-two match without the game around it, and turns its recording into
 * replay data. The constructor draws the match, Play runs it to its end or the time limit, and
 * ToReplay packs the result, so Play has to come first. The session holds the state that all three
 * share.
 */
using Quantum;
using Quantum.Zelvo;
using Vorlan.Lockstep;
using Vorlan.ML;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tool;

/// <summary>One standard match, straight on the simulation, in which the teacher plays one hero among three bots.</summary>
internal sealed class Lesson
{
    private const int TEAM_SIZE = 2;
    private const int LONGEST_TICKS = 90 * Frame.TICK_RATE;
    private const int TICKS_PER_DECISION = (int)(AgentInputSource.DECISION_PERIOD * Frame.TICK_RATE);

    private readonly StageSettings m_stage;
    private readonly HeroType[] m_lineUp;
    private readonly int m_seat;
    private readonly LocalSession m_session;

    /// <summary>The seed chooses the arena, the teacher's seat, the other heroes and the luck.</summary>
    public Lesson(HeroType hero, int seed)
    {
        // One generator makes every draw in turn: arena, heroes, seat. Another order of draws
        // would give the same seed a different match.
        var (rules, random) = (GameRules.Shipped, new Random(seed));
        m_stage = StageCatalogue.Arenas[random.Next(StageCatalogue.Arenas.Length)];
        m_lineUp = [.. random.GetItems(rules.Heroes.AllHeroes, 2 * TEAM_SIZE).Select(config => config.HeroType)];
        m_seat = random.Next(m_lineUp.Length);
        // The requested hero takes the place of whichever one was drawn for this seat.
        m_lineUp[m_seat] = hero;
        m_session = rules.StartBots(rules.Configure(GameRules.STANDARD_MODE, rules.Assets.Find(m_stage.Map).Name, seed: seed), m_lineUp);
    }

    /// <summary>
    /// Seats 0 and 1 are team 0, seats 2 and 3 team 1, by integer division.
    /// </summary>
    public bool IsWon => m_session.Verified.GlobalState.WinningTeam == m_seat / TEAM_SIZE;

    public void Play(TeacherStyle style)
    {
        var (frame, teacher) = (m_session.Verified, new Teacher(style));
        // Indexing by seat relies on the frame listing heroes in line-up order.
        var hero = frame.With<HeroState>().ToList()[m_seat];
        m_session.SendCommand(new CommandSetControlledHero { EntityRef = hero, PlayerRef = 0, Value = true });
        // The callback reads the teacher's latest choice, so movement holds between decisions.
        m_session.SubscribeInput(_ => PlayerInput.CreateInput(teacher.Move, teacher.Dodges ? teacher.Move : null, taunt: false));
        while (!frame.GlobalState.HasEnded && frame.Number < LONGEST_TICKS)
        {
            // Off these ticks, outside the battle or while the hero is dead, the previous decision
            // stands.
            if (frame.Number % TICKS_PER_DECISION == 0 && frame.GlobalState.GameState == Quantum.GameState.Battle
                && frame.IsLivingHero(hero))
                Act(teacher, hero);
            m_session.Step();
        }
    }

    /// <summary>The match as the game would have stored it.</summary>
    public ReplayData ToReplay(DateTime playedAt)
    {
        PlayerReplayData[] players =
        [
            .. m_lineUp.Select((hero, seat) => new PlayerReplayData
            {
                Username = seat == m_seat ? nameof(Teacher) : "",
                HeroIndex = (int)hero,
                TeamIndex = seat / TEAM_SIZE,
                TeamPlayerIndex = seat % TEAM_SIZE,
            }),
        ];
        return new ReplayData(
            m_session.Recording, localPlayerIndex: 0, localPlayerRef: 0, players, m_stage.SceneName, Engine.Application.Version,
            LocalReplayData.ReplayEngineVersion, (int)GameMode.Local, (int)ClientStateType.GameState, replayDataGameModeInt: 0,
            (int)MatchMode.Battle, IsWon, m_seat, playerRefs: [0], playedAt);
    }

    /// <summary>
    /// Decide comes first because it sets the flags read below. It rules out the consumable when it
    /// picks the ability, so one decision sends at most one of these commands.
    /// </summary>
    private void Act(Teacher teacher, EntityRef hero)
    {
        teacher.Decide(new TeacherSight(m_session.Verified, hero, AgentAssets.Sensor));
        var config = m_session.Verified.ConfigOf(hero);
        if (teacher.UsesAbility)
            m_session.SendCommand(new CommandUseAbility { Ability = config.Abilities[0], Entity = hero });
        if (teacher.UsesConsumable)
            m_session.SendCommand(new CommandUseAbility { Ability = config.SinlgeUseAbilities[0], Entity = hero });
    }
}

/*
 * A fuzzing player for any GameSession. The constructor subscribes to the input poll and reports
 * the local players as loaded, and from then on each poll may send a random command and change the
 * stick. The subscription keeps the object working, so callers needn't hold on to it. All choices
 * come from one seeded generator, so the same seed and the same sequence of polls and frames give
 * the same mischief.
 */
namespace Quantum.Tests;

/// <summary>A player who pushes the stick at random and sends any command about any entity at any time.</summary>
public sealed class Rascal
{
    /// <summary>
    /// Extremes of the number type beside merely large values, so that overflow and clamping get
    /// exercised too.
    /// </summary>
    private static readonly FP[] s_wildNumbers = [FP.MinValue, FP.MaxValue, FP.UsableMax, -1000, 1000];
    /// <summary>
    /// Holds an empty reference and one made from a bare number besides every shipped ability.
    /// </summary>
    private static readonly AssetRef<HeroAbility>[] s_abilities = [default, new(1), .. GameRules.Shipped.Assets.All<HeroAbility>()];

    private readonly GameSession m_session;
    private readonly Random m_random;
    private readonly Input[] m_held = new Input[Input.MAX_COUNT];

    public Rascal(GameSession session, int seed)
    {
        m_session = session;
        m_random = new(seed);
        session.SubscribeInput(Poll);
        for (var slot = 0; slot < session.LocalPlayers.Count; slot++)
            session.SendCommand(new CommandPlayerLoaded(), slot);
    }

    private Input Poll(int slot)
    {
        if (m_random.Next(4) == 0)
            m_session.SendCommand(AnyCommand(m_session.LocalPlayers[slot]), slot);
        // The stick changes on about one poll in twenty and is held in between, so that heroes
        // actually travel.
        if (m_random.Next(20) == 0)
        {
            m_held[slot] = new()
            {
                Horizontal = AnyNumber(),
                Vertical = AnyNumber(),
                NormalizedDodgeDirection = AnyVector(),
                MovementSpeed = AnyNumber(),
                Dodge = Coin(),
                Taunt = Coin(),
            };
        }
        return m_held[slot];
    }

    // What ends or holds up a match is rare, so that most of the mischief falls into the battle.
    private Command AnyCommand(PlayerRef self) => m_random.Next(100) switch
    {
        < 40 => AnyAbility(self),
        < 55 => new CommandSetControlledHero { EntityRef = AnyEntity(), PlayerRef = Coin() ? self : m_random.Next(-2, 9), Value = true },
        < 57 => new CommandSetControlledHero { EntityRef = AnyEntity(), PlayerRef = self },
        < 60 => new CommandToggleControlHero { EntityRef = AnyEntity() },
        < 70 => new CommandSetHeroClass { Entity = AnyEntity(), HeroType = (HeroType)m_random.Next(-1, 12) },
        < 76 => new CommandSelectHero { EntityRef = AnyEntity() },
        < 82 => new CommandDeselectHero { EntityRef = AnyEntity(), TargetPosition = AnyVector() },
        < 83 => new CommandRespawnHero { EntityRef = AnyEntity(), InstanceId = m_random.Next(2) },
        < 86 => new CommandToggleAIEnabled { Value = m_random.Next(4) > 0 },
        < 88 => new CommandSetMatchMode { MatchModeIndex = m_random.Next(-1, 4) },
        < 90 => new CommandSetSeed { NewSeed = m_random.Next() },
        < 92 => new CommandPlayerLoaded { InstanceId = m_random.Next() },
        _ => m_session.Predicted.GlobalState.GameState switch
        {
            GameState.Intro or GameState.PreBattleCountdown => new CommandPlayerUnready(),
            GameState.Battle when m_random.Next(200) == 0 => new CommandForfeitMatch(),
            _ => Coin() ? new CommandPlayerReady() : new CommandStartCoopMatch(),
        },
    };

    private CommandUseAbility AnyAbility(PlayerRef self)
    {
        var frame = m_session.Predicted;
        var hero = Coin() ? frame.HeroOf(self) : AnyEntity();
        // Half of the time a valid hero gets one of its own abilities, since picks from the whole
        // list would seldom fit it.
        var own = frame.Has<HeroState>(hero) && Coin() ? frame.ConfigOf(hero) : null;
        return new() { Entity = hero, Ability = AnyOf(own is null ? s_abilities : [.. own.Abilities, .. own.SinlgeUseAbilities]) };
    }

    /// <summary>
    /// One pick in six is made of raw numbers, one in six is anything with a transform, and the
    /// rest are heroes or the default reference.
    /// </summary>
    private EntityRef AnyEntity() => m_random.Next(6) switch
    {
        0 => new(m_random.Next(-1, 80), m_random.Next(-1, 3)),
        1 => AnyOf(m_session.Predicted.With<Transform3D>().ToList()),
        _ => AnyOf([default, .. m_session.Predicted.With<ReplayInputBuffer>().ToList()]),
    };

    private FPVector3 AnyVector() => new(AnyNumber(), AnyNumber(), AnyNumber());

    /// <summary>
    /// Four in five are ordinary stick values from -1 to 1 in steps of a hundredth, as the upper
    /// bound of Next is exclusive.
    /// </summary>
    private FP AnyNumber() => m_random.Next(5) == 0 ? AnyOf(s_wildNumbers) : FP.Ratio(m_random.Next(-100, 101), 100);

    private T AnyOf<T>(IReadOnlyList<T> choices) => choices[m_random.Next(choices.Count)];

    private bool Coin() => m_random.Next(2) == 0;
}

/*
 * Sets up a two-hero match at a known start and gives tests short ways to move, stun and time the
 * heroes. The constructor's order matters: classes are chosen before StartBattle, and positions
 * are set after it. Frame, Player and Bot read through Match on each access, and Place, Use and
 * Stun act straight on the live frame rather than sending commands.
 */
namespace Quantum.Tests;

/// <summary>A battle in the agents' arena between a player's hero and a bot that stands still until a test gives it a tree.</summary>
internal sealed class Duel
{
    public Duel(HeroType player = HeroType.Ranger, HeroType bot = HeroType.Guardian)
    {
        Match = new LocalMatch(GameRules.AGENT_DUEL_MODE, "AgentArena").Load();
        Match.Send(new CommandSetHeroClass { Entity = Player, HeroType = player });
        Match.Send(new CommandSetHeroClass { Entity = Bot, HeroType = bot });
        Match.Possess(0).StartBattle().WithoutBots();
        // Clears any path and velocity left from before the tree was removed, which could
        // otherwise carry the bot away from its place.
        Frame.Get<NavMeshPathfinder>(Bot).Stop();
        Frame.Get<NavMeshSteeringAgent>(Bot).Velocity = default;
        Place(Player, 0, -15);
        Place(Bot, 0, 15);
    }

    public LocalMatch Match { get; }
    public Frame Frame => Match.Frame;
    public EntityRef Player => Match.Heroes[0];
    public EntityRef Bot => Match.Heroes[1];
    /// <summary>
    /// A reference into Inputs, so setting one field or the whole value steers player 0.
    /// </summary>
    public ref Input Input => ref Match.Inputs[0];
    public bool IsControllerOn => Frame.Get<CharacterController>(Player).IsActive;

    public void Place(EntityRef hero, FP x, FP z) => Frame.Get<Transform3D>(hero).Position = new(x, 0, z);

    public void Use(EntityRef source, string ability, EntityRef target) =>
        Frame.Signals.OnAbilityActivate(source, target, AssetRef<HeroAbility>.Named(ability));

    public void Step(int ticks = 1)
    {
        for (var tick = 0; tick < ticks; tick++)
            Match.Session.Step();
    }

    /// <summary>How fast a hero gets along over the next eighth of a second.</summary>
    public double SpeedOf(EntityRef hero)
    {
        var start = Frame.PositionOf(hero);
        Step(8);
        // Eight ticks are an eighth of a second, so distance times 8 is units per second: 0.5
        // moved gives 4. The match itself moves on by those ticks.
        return FPVector3.Distance(start, Frame.PositionOf(hero)).AsDouble * 8;
    }

    public void Stun(EntityRef hero, StunnedType type, FP seconds)
    {
        Frame.Add(hero, new HeroStunnedState { StunnedType = type, Duration = seconds });
        if (hero == Player)
            Frame.Get<CharacterController>(hero).IsActive = false;
    }
}

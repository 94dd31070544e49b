/*
 * Exercises the bots at three depths: whole fights through Duel, single tree nodes through a
 * Sparring field, and the blackboard and asset loading underneath. A Duel starts with its bot
 * idle, so the fight tests first arrange positions, health or items and only then send
 * CommandToggleAIEnabled, after which PlayUntil waits for the expected state within a time limit.
 * The node test wraps one node in a root and reads the status of a single update.
 */
using Quantum.Zelvo.AI;
using Quantum.Zelvo.BT;

namespace Quantum.Tests;

public sealed class BotTests
{
    [Fact]
    public void ABrawlerFindsItsWayRoundCoverAndStrikes()
    {
        var duel = new Duel(HeroType.Guardian, HeroType.Warrior);
        var health = duel.Match.Hero(0).CurrentHealth;
        duel.Place(duel.Player, -8, -7);
        duel.Place(duel.Bot, -8, -1);

        duel.Match.Send(new CommandToggleAIEnabled { Value = true });

        duel.Match.PlayUntil(() => duel.Match.Hero(0).CurrentHealth < health, seconds: 4);
    }

    [Fact]
    public void AnArcherBacksAwayFromWhoeverComesClose()
    {
        var duel = new Duel(HeroType.Guardian, HeroType.Ranger);
        // Duel leaves the player at z = -15, so the gap starts at 5 and has to grow past 10 while
        // the player, given no input, stays put.
        duel.Place(duel.Bot, 0, -10);

        duel.Match.Send(new CommandToggleAIEnabled { Value = true });

        duel.Match.PlayUntil(() => (duel.Frame.PositionOf(duel.Bot) - duel.Frame.PositionOf(duel.Player)).Magnitude > 10, seconds: 5);
    }

    [Fact]
    public void AHurtBotFetchesHealingAndReturnsToTheFight()
    {
        var duel = new Duel(HeroType.Guardian, HeroType.Warrior);
        var taken = duel.Match.Watch<EventPickUpEvent>();
        duel.Frame.Add<Transform3D>(duel.Frame.Create(AssetRef<EntityPrototype>.Named("HealingPickup"))).Position = new(15, 0, 15);
        duel.Match.Hero(1).CurrentHealth = 50;

        duel.Match.Send(new CommandToggleAIEnabled { Value = true });
        duel.Match.PlayUntil(() => taken.Count > 0, seconds: 6);

        Assert.Equal(new(duel.Bot, PickupType.Healing), taken[0]);
        duel.Match.PlayUntil(() => duel.Frame.TargetOf(duel.Bot) == duel.Player, seconds: 1);
    }

    [Theory]
    [InlineData("BTOtherHeroHealthComparison, appliedTo: Friendly, comparisonType: Higher", true)]
    [InlineData("BTOtherHeroHealthComparison, appliedTo: Friendly, comparisonType: Lower", false)]
    [InlineData("BTOtherHeroNeedsHealing, appliedTo: Enemy, needHealingValue: 100", true)]
    [InlineData("BTOtherHeroNeedsHealing, appliedTo: All, needHealingValue: 100", false)]
    [InlineData("BTIsInRange, minRange: 10, maxRange: 10", true)]
    [InlineData("BTIsInRange, minRange: 11, maxRange: 9", false)]
    [InlineData("BtCanUseAbility, heroAbility: GuardianStomp", false)]
    [InlineData("BtCanUseAbility, heroAbility: RangerPiercingShot", true)]
    [InlineData("BtCanUseAbility, heroAbility: ImperialMageFireball", false)]
    [InlineData("BTUpdateTarget", false)]
    public void NodesJudgeTheFieldAsTheirNamesSay(string node, bool succeeds)
    {
        var field = new Sparring(assets: $"Probe: {{type: BTRoot, root: {{type: {node}}}}}");
        field.Add(team: 0, 5, 0, HeroType.Ranger);
        // Exactly 10 from the bot, so the range 10 to 10 succeeds only when both bounds are
        // inclusive.
        var enemy = field.Add(team: 1, 0, 10);
        var bot = field.Add(team: 0, 0, 0, HeroType.Ranger, target: enemy);
        field.Health(enemy) = 100;
        // With its one enemy listed as invalid the bot has nobody to target, which is why
        // BTUpdateTarget is expected to fail.
        field.Frame.ResolveList(field.Frame.Add<HeroTargetChangeState>(bot).InvalidTargets).Add(enemy);
        ref var agent = ref field.Frame.Add(bot, BTAgent.With(AssetRef<BTRoot>.Named("Probe")));
        agent.Init(field.Frame, bot);

        Assert.Equal(succeeds ? BTStatus.Success : BTStatus.Failure, agent.Update(field.Frame, bot));
    }

    [Fact]
    public void EachBlackboardStartsFromItsBoardAndIsRolledBackWithTheFrame()
    {
        var board = new BTBoard { Name = "Mood", Variables = [new() { Name = "Fear", Value = 1 }, new() { Name = "Anger", Value = 2 }] };
        var frame = new Simulator(new([board]), new(), systems: [new AIHelperSystem()]).Start();
        var (calm, furious) = (frame.Create(), frame.Create());
        frame.Add(calm, new BTBlackboard { Board = board });
        frame.Add(furious, new BTBlackboard { Board = board });
        // Cloned before the write: the board's starting 2 must survive for the calm bot and in the
        // earlier frame, while the furious bot alone reads 9.
        var earlier = frame.Clone();

        Anger(frame, furious) = 9;

        Assert.Equal<FP>([2, 9, 2], [Anger(frame, calm), Anger(frame, furious), Anger(earlier, furious)]);

        // Returns a reference into the frame, so assigning to the call changes the stored
        // variable.
        static ref FP Anger(Frame frame, EntityRef bot) => ref frame.Get<BTBlackboard>(bot).Value(frame, "Anger");
    }

    [Fact]
    public void ATreeThatRunsItselfIsRefusedAtLoad()
    {
        // The root's child names its own tree, a cycle that the AssetDatabase constructor has to
        // reject with the tree's name in the message.
        var loop = new BTRoot { Name = "Loop", Root = new BTRunChildBT { ChildTree = AssetRef<BTRoot>.Named("Loop") } };

        Assert.Contains("Loop", Assert.Throws<AssetException>(() => new AssetDatabase([loop])).Message);
    }
}

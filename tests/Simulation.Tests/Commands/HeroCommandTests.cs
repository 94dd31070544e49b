/*
 * Sends player commands into matches and checks who may do what and when: over a relay with two
 * sessions, in a local match, and with several players on one machine. The phase of the game
 * matters throughout, since these tests choose heroes before the battle and use abilities or drop
 * in after it starts. Two tests also play the recording again and compare checksums, so the same
 * inputs and commands must lead to the same state.
 */
using Vorlan.Lockstep.Tests;

namespace Quantum.Tests;

public sealed class HeroCommandTests
{
    [Fact]
    public void OverANetworkAndInItsReplayAPlayerSpeaksOnlyForThemselves()
    {
        var rules = GameRules.Shipped;
        var relay = new TestRelay(delay: 0);
        var config = rules.Configure(GameRules.STANDARD_MODE, LocalMatch.ARENA, players: 2);
        var (honest, cheat) = (relay.Join(rules, config, 2), relay.Join(rules, config, 2));
        // Held for the whole test, so it has to be the live frame that the relay advances in
        // place; the loop below would otherwise never see Battle.
        var frame = honest.Verified;
        Send(honest, new CommandPlayerLoaded());
        Send(cheat, new CommandPlayerLoaded(), new CommandStartCoopMatch());
        Assert.Equal(GameState.PreBattle, frame.GlobalState.GameState);

        var heroes = frame.With<HeroState>().ToList();
        Send(honest, Take(0, player: 0), new CommandPlayerReady());
        // The cheat joined second and is player 1. Naming player 0, grabbing the taken hero 0 and
        // asking for hero 3 as a second body must all fail; only hero 2 is granted.
        Send(cheat, Take(1, player: 0), Take(0, player: 1), Take(2, player: 1), Take(3, player: 1), new CommandPlayerReady());
        Send(cheat, new CommandSetHeroClass { Entity = heroes[0], HeroType = HeroType.ImperialEnhancer });
        Assert.NotEqual(HeroType.ImperialEnhancer, frame.ConfigOf(heroes[0]).HeroType);
        while (frame.GlobalState.GameState != GameState.Battle)
            relay.Run(1);
        Send(
            cheat,
            new CommandUseAbility { Entity = heroes[0], Ability = frame.ConfigOf(heroes[0]).SinlgeUseAbilities[0] },
            new CommandUseAbility { Entity = heroes[2], Ability = frame.ConfigOf(heroes[2]).SinlgeUseAbilities[0] },
            new CommandSetControlledHero { EntityRef = heroes[0], PlayerRef = 0, Value = false },
            new CommandToggleControlHero { EntityRef = heroes[0] },
            new CommandToggleControlHero { EntityRef = heroes[1] },
            new CommandToggleAIEnabled { Value = false });

        // Hero 0 stays with player 0 and hero 2 with player 1; -1 marks a hero without a player.
        Assert.Equal([0, -1, 1, -1], heroes.Select(hero => frame.Get<HeroState>(hero).PlayerRef.Slot));
        // Only the cheat's own hero 2 has spent its consumable.
        Assert.Equal([1, 1, 0, 1], heroes.Select(hero => frame.ResolveList(frame.Get<HeroState>(hero).SingleUseAbilities).Count));
        // Heroes 1 and 3 keep their trees, so neither the AI switch nor the toggle got through.
        Assert.Equal(2, frame.With<BTAgent>().Count());
        Assert.Equal(frame.Checksum(), LocalMatch.PlayOut(rules.StartReplay(Recording.FromJson(honest.Recording.ToJson()))).Checksum());

        CommandSetControlledHero Take(int hero, int player) => new() { EntityRef = heroes[hero], PlayerRef = player, Value = true };

        void Send(NetworkSession sender, params Command[] commands)
        {
            Array.ForEach(commands, command => sender.SendCommand(command));
            // Runs longer the more commands are sent, so that they have been applied before the
            // caller reads the frame.
            relay.Run(commands.Length + 10);
        }
    }

    [Fact]
    public void AConsumableIsKeptWhileItCoolsDownThenSpentOnceAndItsReplayShowsThePress()
    {
        var match = new LocalMatch().Load().Possess(0).StartBattle().WithoutBots();
        var use = new CommandUseAbility { Entity = match.Heroes[0], Ability = match.Frame.ConfigOf(match.Heroes[0]).SinlgeUseAbilities[0] };
        match.PlayFor(1);
        match.Inputs[0].Horizontal = 1;
        match.Send(use);
        Assert.Equal(0, match.Frame.ResolveList(match.Hero(0).SingleUseAbilities).Count);

        // Replayed before the edits further down, which write straight into the frame's lists and
        // are neither input nor command.
        var replayed = LocalMatch.PlayOut(GameRules.Shipped.StartReplay(match.Session.Recording, useReplayInputs: true));
        var buffer = replayed.Get<ReplayInputBuffer>(match.Heroes[0]);
        Assert.Equal(
            (true, false, FP.One), ((bool)buffer.ConsumableButtonPressed, (bool)buffer.AbilityButtonPressed, buffer.MovementDirection.X));
        Assert.Equal(match.Frame.Checksum(), replayed.Checksum());

        match.Frame.ResolveList(match.Hero(0).SingleUseAbilities).Add(use.Ability);
        // A running cooldown must block the use and keep the item, so the count stays 1.
        match.Frame.ResolveList(match.Frame.Get<CooldownComponent>(use.Entity).Cooldowns)
            .Add(new() { Ability = use.Ability, CooldownTimer = FrameTimer.FromSeconds(match.Frame, 5) });
        match.Send(use);
        Assert.Equal(1, match.Frame.ResolveList(match.Hero(0).SingleUseAbilities).Count);
    }

    [Fact]
    public void AClassChangesOnlyToAKnownHeroAndOnlyBeforeTheBattle()
    {
        var match = new LocalMatch().Load();
        // Mage is accepted; None and 42 are refused, and with the late Guardian request that makes
        // the three complaints counted below.
        foreach (var type in new[] { HeroType.Mage, HeroType.None, (HeroType)42 })
            match.Send(new CommandSetHeroClass { Entity = match.Heroes[0], HeroType = type });
        match.StartBattle().Send(new CommandSetHeroClass { Entity = match.Heroes[0], HeroType = HeroType.Guardian });

        var mage = GameRules.Shipped.Heroes.GetHeroConfig(HeroType.Mage)!;
        Assert.Equal(((int)HeroType.Mage, mage.Health), (match.Hero(0).HeroTypeIndex, match.Hero(0).CurrentHealth));
        Assert.Equal(3, match.Complaints.Count);
    }

    /// <summary>
    /// Under the standard systems the hero goes to the sender in slot 0; under co-op hero 2 goes to
    /// slot 2.
    /// </summary>
    [Theory]
    [InlineData(GameRules.STANDARD_SYSTEMS, 0)]
    [InlineData(GameRules.COOP_SYSTEMS, 2)]
    public void AToggledHeroGoesToItsOwnerOrTheSenderAndBack(string systems, int slot)
    {
        var match = new LocalMatch(players: 4, systems: systems).Load().StartBattle();
        var toggle = new CommandToggleControlHero { EntityRef = match.Heroes[2] };

        match.Send(toggle);
        Assert.Equal(slot, match.Hero(2).PlayerRef.Slot);
        match.Send(toggle);
        Assert.True(!match.Hero(2).IsControlledByPlayer && match.Frame.Has<BTAgent>(match.Heroes[2]));
    }

    [Fact]
    public void OnTheCouchAPlayerDropsInByMovingAndOutByIdling()
    {
        // Before the battle the same stick only moves a box over the heroes to choose from.
        var match = new LocalMatch(players: 4, systems: GameRules.COOP_SYSTEMS).Load();
        match.Inputs[1].Vertical = -1;
        match.PlayFor(1);
        Assert.False(match.Frame.HeroOf(1).IsValid);

        match.Inputs[1] = default;
        match.StartBattle().WithoutBots();
        match.Heroes.ForEach(hero => match.Frame.Get<HeroState>(hero).CurrentHealth = 100_000);
        match.Inputs[1].Vertical = -1;
        match.PlayFor(1);
        Assert.Equal(match.Heroes[1], match.Frame.HeroOf(1));

        match.Inputs[1] = default;
        // One second short of the timeout the player still holds the hero; the next second crosses
        // it.
        match.PlayFor(match.Frame.GameConfig.UnpossessionIdleTimeout.AsInt - 1);
        Assert.True(match.Hero(1).IsControlledByPlayer);
        match.PlayFor(1);
        Assert.True(!match.Hero(1).IsControlledByPlayer && match.Frame.Has<BTAgent>(match.Heroes[1]));

        // A knocked-out player keeps their body however long they idle, and that is nothing to complain of.
        match.Inputs[2].Vertical = -1;
        // Possession has to come first: without it the knocked-out hero would have no player to
        // keep.
        match.PlayFor(1);
        match.Inputs[2] = default;
        match.KnockOut(2);
        match.PlayFor(match.Frame.GameConfig.UnpossessionIdleTimeout.AsInt + 1);
        Assert.Equal(match.Heroes[2], match.Frame.HeroOf(2));
        Assert.Empty(match.Complaints);
    }
}

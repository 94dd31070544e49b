/*
 * Plays matches from the first tick to the last, first by bots alone in every combination of mode
 * and arena, then as duels with a scripted player. A duel script is a callback that sets input or
 * sends commands before each tick, and Duel returns the winning team. Each match must also leave
 * the log without complaints.
 */
namespace Quantum.Tests;

public sealed class WholeMatchTests
{
    /// <summary>
    /// Built from the shipped assets, so a mode or arena added to the data is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string, string> EveryModeOnEveryArena()
    {
        var cases = new TheoryData<string, string>();
        foreach (var mode in GameRules.Shipped.Assets.All<GameConfig>())
        {
            foreach (var arena in GameRules.Shipped.Assets.All<Map>())
                cases.Add(mode.Name, arena.Name);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(EveryModeOnEveryArena))]
    public void BotsPlayToTheEnd(string mode, string arena)
    {
        var match = new LocalMatch(mode, arena).Load().StartBattle();
        var endings = match.Watch<EventGameOverEvent>();

        match.PlayUntil(GameState.PostBattle);

        // The event carries a position in TeamStatuses, while the state carries the team's own
        // index, so one is translated before they are compared.
        var winners = match.Frame.ResolveList(match.State.TeamStatuses)[Assert.Single(endings).WinningTeamIndex];
        Assert.Equal(match.State.WinningTeam, winners.TeamIndex);
        Assert.Empty(match.Complaints);
    }

    [Fact]
    public void APlayerWhoFightsWinsAndOneWhoRunsIntoAWallLoses()
    {
        // Which duel goes which way is a matter of balance, and may change with the data.
        var bots = GameRules.Shipped.Heroes.AllHeroes.Select(hero => hero.HeroType).ToList();
        // It is enough that one opponent loses to the attacker, and below that one beats the
        // runner.
        Assert.Contains(bots, bot => Duel(HeroType.Guardian, bot, Attack) == 0);
        Assert.Contains(bots, bot => Duel(HeroType.Guardian, bot, match => match.Inputs[0].Vertical = -1) == 1);
    }

    private static int Duel(HeroType player, HeroType bot, Action<LocalMatch> play)
    {
        var match = new LocalMatch(GameRules.AGENT_DUEL_MODE, "AgentArena").Load();
        match.Send(new CommandSetHeroClass { Entity = match.Heroes[0], HeroType = player });
        match.Send(new CommandSetHeroClass { Entity = match.Heroes[1], HeroType = bot });
        // PlayUntil asks its condition before every tick, which makes it the place to let the
        // script act.
        match.Possess(0).StartBattle().PlayUntil(() =>
        {
            play(match);
            return match.State.HasEnded;
        });
        Assert.Empty(match.Complaints);
        return match.State.WinningTeam;
    }

    private static void Attack(LocalMatch match)
    {
        var (frame, hero) = (match.Frame, match.Heroes[0]);
        var toEnemy = frame.PositionOf(match.Heroes[1]) - frame.PositionOf(hero);
        // Walks at the enemy until three units away, then stands still.
        var stick = toEnemy.Magnitude > 3 ? toEnemy.Normalized : FPVector3.Zero;
        match.Inputs[0] =
            new() { Horizontal = stick.X, Vertical = stick.Z, NormalizedDodgeDirection = stick, Dodge = toEnemy.Magnitude > 9 };

        var definition = frame.ConfigOf(hero);
        // At distance 10 the single-use ability is chosen, at 4 the first regular one. Commands go
        // out only within 12 units and on every eighth tick.
        var ability = toEnemy.Magnitude < 5 ? definition.Abilities[0] : definition.SinlgeUseAbilities[0];
        if (toEnemy.Magnitude < 12 && frame.Number % 8 == 0)
            match.Session.SendCommand(new CommandUseAbility { Entity = hero, Ability = ability });
    }
}

/*
 * Plays the shipped models through whole matches, then times them, printing a table of heroes and
 * one line for each figure. Run draws the line-ups up front from one seeded Random, plays them one
 * after another in a single HeadlessGame, and takes the win rates from what each AgentMatch kept.
 * The same game then opens the training arenas, which TimeArenas and TimeDecision step in turn in
 * each repetition. The matches must be played before a rate is taken, since an unplayed match
 * counts as lost.
 */
using System.CommandLine;
using System.Diagnostics;
using Quantum;
using Quantum.Zelvo;
using Vorlan.Engine;
using Vorlan.ML;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Benchmarks;

/// <summary>Has the shipped models play the bots and random players, and times their decisions and the training arenas.</summary>
public sealed class AgentsBenchmark : Benchmark
{
    /// <summary>One match against random players for so many against bots.</summary>
    private const int BOT_MATCHES_PER_RANDOM = 6;

    /// <summary>A taunt is announced on every tick for which its button is held.</summary>
    private const float TAUNT_EVENTS_PER_PRESS = AgentInputSource.DECISION_PERIOD * Lockstep.Frame.TICK_RATE;

    private const int ARENA_FRAMES = 2100;
    /// <summary>
    /// A minimum for each repetition: the count is checked only between frames, so the agents of
    /// the last frame can carry it higher.
    /// </summary>
    private const int TIMED_DECISIONS = 3000;

    private readonly Option<int> m_matches = CountOption("--matches", "How many matches to play against the bots.", usual: 540, least: 2);
    private readonly Option<int> m_seed = SeedOption("Chooses the line-ups and the luck.");

    public AgentsBenchmark() : base("agents", "Plays the shipped models in mirrored line-ups, on both sides of all three arenas.")
    {
        Add(m_matches);
        Add(m_seed);
    }

    protected override void Run(ParseResult arguments)
    {
        var (random, count) = (new Random(arguments.GetValue(m_seed)), arguments.GetValue(m_matches));
        // The array fixes the draw: Draw is lazy, and enumerating it again would make new,
        // unplayed matches that Except, which compares references here, would not recognise. With
        // the usual 540, 540 / 6 + 1 = 91 random matches are asked for and 92 are drawn, because
        // Draw works in pairs. The added one keeps that group from being empty, on which Average
        // would throw.
        AgentMatch[] matches = [.. Draw(count, Rival.Bots, random), .. Draw(count / BOT_MATCHES_PER_RANDOM + 1, Rival.Random, random)];
        Log.Written += ShowError;
        using var game = new HeadlessGame();
        foreach (var match in matches)
            match.Play(game);

        var againstBots = matches.Where(match => match.Rival == Rival.Bots).ToArray();
        var worst = PrintHeroes(againstBots);
        Report("win_rate_vs_random", WinRate(matches.Except(againstBots)));
        Report("win_rate_vs_bots", WinRate(againstBots));
        Report("worst_hero_vs_bots", worst);
        // Each pair gives one match to either side, so both groups have the same size, line-ups
        // and arenas, and differ otherwise only by their seeds. The absolute value does not tell
        // which side did better.
        Report("side_gap", Math.Abs(WinRate(againstBots.Where(match => match.Side == 0))
            - WinRate(againstBots.Where(match => match.Side == 1))));

        // Opened once, so a later repetition goes on from where the one before it left the arenas.
        game.OpenArenas(new AcademySetup());
        ReportMedians(_ =>
        {
            // Measured first but listed second: the order of the list decides only the order in
            // which the figures are printed.
            var stepsPerSecond = TimeArenas(game);
            return [("decision_us", TimeDecision(game)), ("arena_steps_per_second", stepsPerSecond)];
        });
    }

    private static void ShowError(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Warning)
            Console.Error.WriteLine(entry.Exception?.ToString() ?? entry.Message);
    }

    private static double WinRate(IEnumerable<AgentMatch> matches) => matches.Average(match => match.IsWon ? 1.0 : 0);

    /// <summary>Each line-up is played from both sides. The heroes take turns to lead one, with a team-mate at random.</summary>
    private static IEnumerable<AgentMatch> Draw(int count, Rival rival, Random random)
    {
        var heroes = GameRules.Shipped.Heroes.AllHeroes.Select(hero => hero.HeroType).ToArray();
        // An odd count is rounded up to whole pairs: 5 gives pairs 0, 1 and 2, thus 6 matches.
        for (var pair = 0; 2 * pair < count; pair++)
        {
            var team = new SelectedTeamConfiguration(heroes[pair % heroes.Length], heroes[random.Next(heroes.Length)]);
            yield return new AgentMatch(ArenaFor(pair), team, side: 0, rival, random.Next());
            yield return new AgentMatch(ArenaFor(pair), team, side: 1, rival, random.Next());
        }
    }

    /// <summary>Returns the lowest win rate.</summary>
    private static double PrintHeroes(AgentMatch[] matches)
    {
        // One seat for each place in a team. A line-up may hold the same hero twice, and such a
        // match then counts twice for that hero, in its win rate as well.
        var heroes = matches.SelectMany(match => match.Heroes.Select((type, place) => (type, place, match)))
            .GroupBy(seat => seat.type).ToArray();
        Console.WriteLine($"{"hero",-18}{"played",8}{"won",8}{"seconds",9}{"attacks",9}{"abilities",11}{"dodges",8}{"taunts",8}");
        foreach (var hero in heroes.OrderBy(hero => hero.Key))
        {
            // Adds up the deeds within a seat, then averages over the hero's seats: 4 in one match
            // and none in another give 2. A deed that did not occur has no entry and counts as
            // zero.
            double Mean(params AnimationType[] deeds) =>
                hero.Average(seat => deeds.Sum(deed => seat.match.Deeds.GetValueOrDefault((seat.place, deed))));
            Console.WriteLine($"{hero.Key,-18}{hero.Count(),8}{WinRate(hero.Select(seat => seat.match)),8:0.000}" +
                $"{hero.Average(seat => seat.match.Seconds),9:0.0}{Mean(AnimationType.MainAttack, AnimationType.ShootAttack),9:0.0}" +
                $"{Mean(AnimationType.AbilityCast, AnimationType.SpecialAttack, AnimationType.PowerUp),11:0.0}" +
                $"{Mean(AnimationType.Dash),8:0.0}{Mean(AnimationType.Taunt) / TAUNT_EVENTS_PER_PRESS,8:0.0}");
        }

        Console.WriteLine("(against bots; attacks to taunts: mean count in a match)\n");
        return heroes.Min(hero => WinRate(hero.Select(seat => seat.match)));
    }

    /// <summary>On one core, with one agent in each arena, and with the loading of new line-ups.</summary>
    private static double TimeArenas(HeadlessGame game)
    {
        // The step counter runs on across repetitions, so only its growth belongs to this one.
        var (before, clock) = (Academy.TotalStepCount, Stopwatch.StartNew());
        for (var frame = 0; frame < ARENA_FRAMES; frame++)
            game.StepArenas();
        return (Academy.TotalStepCount - before) / clock.Elapsed.TotalSeconds;
    }

    /// <summary>The whole step of an agent in a fight: observing, rays and all, running the model, and acting.</summary>
    private static double TimeDecision(HeadlessGame game)
    {
        var samples = new List<double>();
        while (samples.Count < TIMED_DECISIONS)
        {
            game.StepArenas();
            foreach (var agent in Scenes.FindAll<AgentInputSource>().Where(agent => agent.MoveDirection != default))
            {
                // The clock covers the agent's step alone, not the arena frame that moved the
                // fight on before it.
                var start = Stopwatch.GetTimestamp();
                agent.Step();
                samples.Add(MicrosecondsSince(start));
            }
        }

        return samples.Average();
    }
}

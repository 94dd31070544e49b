/*
 * Plays seeded bot matches in parallel and reduces their outcomes to win rates, damage and warning
 * times. Run draws all the matches first, each then leaves its results in its own object, and only
 * when all have ended do the two Print methods tabulate them and return values for the reported
 * figures. Hero and side figures come from matches with a winner, while durations and warnings
 * come from all matches, failed ones included.
 */
using System.CommandLine;
using Quantum;
using Quantum.Zelvo;
using Vorlan.Lockstep;

namespace Vorlan.Zelvo.Benchmarks;

/// <summary>Has bots fight with random line-ups on the three arenas, to show whether any hero or either side has the edge.</summary>
public sealed class BalanceBenchmark : Benchmark
{
    private const int HEROES_PER_MATCH = 4;
    private const int TEAM_SIZE = 2;
    private const int TIME_LIMIT_SECONDS = 180;

    /// <summary>
    /// Built by whichever match asks first, then shared across threads. Lazy keeps a failed build's
    /// exception too, so every match would record that same one.
    /// </summary>
    private static readonly Lazy<GameRules> s_rules = new(WarningWatch.Rules);

    private readonly Option<int> m_matches = CountOption("--matches", "How many matches to play.", usual: 2000);
    private readonly Option<int> m_seed = SeedOption("Chooses the line-ups and the luck.");

    public BalanceBenchmark() : base("balance", "Plays two-against-two bot matches on all cores and prints how each hero fares.")
    {
        Add(m_matches);
        Add(m_seed);
    }

    protected override void Run(ParseResult arguments)
    {
        var random = new Random(arguments.GetValue(m_seed));
        var types = GameRules.Shipped.Heroes.AllHeroes.Select(hero => hero.HeroType).ToArray();
        // ToArray makes all the draws here, before the threads start: Random must not be shared
        // between them, and a fixed order gives a seed the same line-ups. GetItems may draw a hero
        // more than once for a match.
        var matches = Enumerable.Range(0, arguments.GetValue(m_matches))
            .Select(index => new BotMatch(MapFor(index), random.Next(), random.GetItems(types, HEROES_PER_MATCH)))
            .ToArray();
        Parallel.ForEach(matches, new() { MaxDegreeOfParallelism = Environment.ProcessorCount }, match => match.Play());

        // A match that threw has no winner and drops out here; one that only logged an error can
        // still count.
        var finished = matches.Where(match => match.Winner is not null).ToArray();
        var winRates = PrintHeroes(finished);
        Report("win_rate_min", winRates.DefaultIfEmpty().Min());
        Report("win_rate_max", winRates.DefaultIfEmpty().Max());
        Report("team0_win_rate", finished.Select(match => match.Winner == 0 ? 1.0 : 0).DefaultIfEmpty().Average());
        Report("median_seconds", Percentile(matches.Select(match => match.Seconds), 0.5));
        var warnings = PrintWarnings(matches);
        Report("shortest_warning_s", warnings.DefaultIfEmpty().Min());
        // Without warnings this reports 0, as DefaultIfEmpty does for the minimum.
        Report("warning_p10_s", warnings.Count == 0 ? 0 : Percentile(warnings, 0.1));
        Report("unfinished", matches.Count(match => match.Seconds > TIME_LIMIT_SECONDS));
        Report("errors", matches.Count(match => match.Error is not null));
        foreach (var match in matches.Where(match => match.Error is not null || match.Winner is null).Take(5))
            Console.Error.WriteLine($"{match}: {match.Error ?? "did not end"}");
    }

    private static List<double> PrintHeroes(BotMatch[] matches)
    {
        var winRates = new List<double>();
        // Each place is an entry of its own, places 0 and 1 being team 0 and places 2 and 3 team
        // 1: place 3 gives 3 / 2 = 1, a win if Winner is 1. A hero drawn once for each side counts
        // as played twice and won once.
        var heroes = matches
            .SelectMany(match => match.LineUp.Select((type, place) => (Type: type, Won: place / TEAM_SIZE == match.Winner, match, place)))
            .GroupBy(entry => entry.Type)
            .OrderBy(hero => hero.Key);
        Console.WriteLine($"{"hero",-18}{"played",8}{"won",8}{"attacks",9}{"abilities",11}{"seconds",9}");
        foreach (var hero in heroes)
        {
            var winRate = hero.Average(entry => entry.Won ? 1.0 : 0);
            var attacks = hero.Average(entry => entry.match.Damage[entry.place, (int)AbilityType.BasicAttack]);
            var abilities = hero.Average(entry => entry.match.Damage[entry.place, (int)AbilityType.SpecialAbility]);
            var seconds = hero.Average(entry => entry.match.Seconds);
            Console.WriteLine($"{hero.Key,-18}{hero.Count(),8}{winRate,8:0.000}{attacks,9:0}{abilities,11:0}{seconds,9:0.0}");
            winRates.Add(winRate);
        }
        Console.WriteLine("(attacks, abilities: mean damage dealt in a match)\n");
        return winRates;
    }

    /// <summary>
    /// Returns the warnings of all attacks pooled, so the reported minimum and tenth percentile are
    /// not per attack.
    /// </summary>
    private static List<double> PrintWarnings(BotMatch[] matches)
    {
        var attacks = matches.SelectMany(match => match.Warnings).GroupBy(warning => warning.Attack).OrderBy(attack => attack.Key);
        Console.WriteLine($"{"telegraphed attack",-28}{"hits",8}{"least",8}{"p10",8}{"median",8}");
        foreach (var attack in attacks)
        {
            var seconds = attack.Select(warning => warning.Seconds).ToArray();
            Console.WriteLine(
                $"{attack.Key,-28}{seconds.Length,8}{seconds.Min(),8:0.00}{Percentile(seconds, 0.1),8:0.00}{Percentile(seconds, 0.5),8:0.00}");
        }
        Console.WriteLine("(seconds from the first tick of a telegraph to the hit that it warned of)\n");
        return [.. matches.SelectMany(match => match.Warnings).Select(warning => warning.Seconds)];
    }

    /// <summary>One match, and what came of it.</summary>
    private sealed class BotMatch(string arena, int seed, HeroType[] lineUp)
    {
        public HeroType[] LineUp => lineUp;

        /// <summary>Damage dealt, by place in the line-up and by <see cref="AbilityType"/>.</summary>
        public double[,] Damage { get; } = new double[HEROES_PER_MATCH, Enum.GetValues<AbilityType>().Length];

        public int? Winner { get; private set; }

        public List<(string Attack, double Seconds)> Warnings { get; private set; } = [];

        public double Seconds { get; private set; }

        /// <summary>The first exception or logged error.</summary>
        public string? Error { get; private set; }

        public void Play()
        {
            try
            {
                Fight();
            }
            catch (Exception exception)
            {
                // An exception that escaped would keep Parallel.ForEach from starting the
                // remaining matches. An error logged earlier is kept.
                Error ??= exception.ToString();
            }
        }

        public override string ToString() => $"{arena}, seed {seed}, {string.Join(", ", lineUp)}";

        private void Fight()
        {
            var rules = s_rules.Value;
            // Anything milder than an error assigns null, which leaves Error open for a later one.
            var log = new SimulationLog((level, message) => Error ??= level == SimulationLogLevel.Error ? message : null);
            var session = rules.StartBots(rules.Configure(GameRules.STANDARD_MODE, arena, seed: seed), lineUp, log);
            // Listed before the first step, because an index in this list serves as the hero's
            // place in the line-up.
            var heroes = session.Verified.With<HeroState>().ToList();
            Warnings = session.Simulator.FindSystem<WarningWatch>()!.Warnings;
            session.Events.Subscribe<EventHeroDamageTaken>(
                hit => Damage[heroes.IndexOf(hit.DamageSource), (int)hit.Type] += hit.Value.AsFloat);

            // The limit is in game time, so busy cores do not change a result. A match cut off
            // here has Seconds just above 180, by which Run counts it as unfinished.
            while (!session.Verified.GlobalState.HasEnded && Seconds <= TIME_LIMIT_SECONDS)
            {
                session.Step();
                Seconds = session.Verified.GlobalState.ElapsedStateTime.AsFloat;
            }
            if (session.Verified.GlobalState.HasEnded)
                Winner = session.Verified.GlobalState.WinningTeam;
        }
    }
}

/*
 * Points the replay store at one folder, adds scripted matches if asked, and turns the replays
 * there into demonstrations. Storing comes first so that the conversion can take in the new
 * matches, and damaged replays are named in between. The folder is held in static state, which
 * Work sets before the first step and clears at the end, even after an exception.
 */
using System.CommandLine;
using Quantum.Zelvo;
using Vorlan.ML;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tool;

/// <summary>
/// <c>./tool agents demos</c>: turns stored replays into demonstrations, after the scripted player has stored some if asked.
/// </summary>
internal sealed class DemosVerb : AgentsVerb
{
    private const int REPLAYS_PER_LINE = 50;

    /// <summary>
    /// A replay is known by the second in which it was played; the scripted player's count up from here, a day for each hero.
    /// </summary>
    private static readonly DateTime s_firstLesson = new(2000, 1, 1);

    /// <summary>
    /// Nullable, so that leaving the option out means all heroes and not the enum's default value.
    /// </summary>
    private readonly Option<HeroType?> m_hero = HeroOption<HeroType?>("--hero", "Only this hero's replays");

    private readonly Option<string> m_replays = new("--replays")
    {
        Description = "The folder of replays, such as Replays in a profile. By default, replays in the training folder",
        HelpName = "DIR",
    };

    /// <summary>
    /// The type caps the count at 65535, which keeps each match index within the low 16 bits of its
    /// seed.
    /// </summary>
    private readonly Option<ushort> m_scripted = new("--scripted")
    {
        Description = "First has the scripted player store so many matches for each hero",
        HelpName = "N",
    };

    public DemosVerb() : base("demos", "Turns stored replays into demonstrations.") => Add(m_hero, m_replays, m_scripted);

    protected override bool Work(ParseResult arguments, TextWriter output)
    {
        var hero = arguments.GetValue(m_hero);
        // Without --replays, a chosen hero's own training folder is used, and otherwise the common
        // one.
        LocalReplayData.CustomReplayDirectory = arguments.GetValue(m_replays)
            ?? Path.Combine(hero is null ? MLConfig.TrainingPath : MLConfig.HeroTrainingPath(hero.Value), "replays");
        try
        {
            using var game = new HeadlessGame();
            foreach (var pupil in hero is null ? AllHeroes : [hero.Value])
                StoreLessons(pupil, arguments.GetValue(m_scripted), output);
            NameDamagedReplays();
            return Convert(game, hero, output);
        }
        finally
        {
            LocalReplayData.CustomReplayDirectory = null;
        }
    }

    private static void StoreLessons(HeroType hero, int count, TextWriter output)
    {
        if (count == 0)
            return;

        // A missing style stops the command before any match of this hero is played.
        var style = TeacherStyle.LoadAll().GetValueOrDefault(hero)
            ?? throw new InvalidDataException($"data/agents/teacher.yaml has no style for {hero}");
        // Matches are played in parallel, but AsOrdered keeps the results in index order.
        var replays = ParallelEnumerable.Range(0, count).AsOrdered().Select(index =>
        {
            // The hero fills the high bits and the index the low ones: hero value 3 and index 5
            // give 196613. A rerun therefore plays with the same seeds.
            var lesson = new Lesson(hero, seed: (int)hero << 16 | index);
            lesson.Play(style);
            // Hero value 3 and index 5 give three days and five seconds after the first lesson. A
            // day has 86400 seconds, more than the largest count, so the heroes' times cannot
            // overlap.
            return lesson.ToReplay(s_firstLesson.AddDays((int)hero).AddSeconds(index));
        }).ToArray();

        LocalReplayData.ScanAndBuildReplayKeys();
        var stored = LocalReplayData.GetAllReplayKeys();
        // Replays whose names are already stored are not saved again: if 10 are there, a count of
        // 15 adds 5.
        foreach (var replay in replays.ExceptBy(stored, replay => replay.ReplayInfo.ReplayName))
            LocalReplayData.SaveReplay(replay);

        // Counts all matches just played, including those that were already stored.
        var wins = replays.Count(replay => replay.ReplayInfo.LocalPlayerVictory);
        output.WriteLine($"{hero}: the scripted player won {wins} of {count} matches");
    }

    /// <summary>The index passes over a replay whose records cannot be read, and says nothing of it.</summary>
    private static void NameDamagedReplays()
    {
        LocalReplayData.ScanAndBuildReplayKeys();
        // Info files on disk that no index key leads to are the ones passed over.
        var whole = LocalReplayData.GetAllReplayKeys().Select(LocalReplayData.GetReplayInfoDataFilePath).ToHashSet();
        var folder = LocalReplayData.GetReplayDirectory();
        // The folder may not exist yet, in which case there is nothing to name.
        foreach (var info in Directory.Exists(folder) ? Directory.GetFiles(folder, "*_info.dat") : [])
        {
            if (!whole.Contains(info))
                Log.Warning($"[ML] Skipping the replay [{info}]: it is damaged, incomplete or of another version");
        }
    }

    private static bool Convert(HeadlessGame game, HeroType? hero, TextWriter output)
    {
        // Takes in every hero's demonstrations, even when one hero is asked for; the later
        // difference gives the number of new ones.
        var (before, shown) = (CountDemonstrations(), 0);

        // Run again, the steps that make a model go on from where they were.
        if (hero is { } only && before > 0 && MLReplayTraining.GetHeroReplayKeys(only).Length == 0)
        {
            output.WriteLine($"Every replay of {only} has its demonstration already, in {MLConfig.HeroDemoPath(only)}");
            return true;
        }

        var hasRun = game.Finish(MLReplayTraining.StartReplayTraining(hero), onStep: () =>
        {
            // The index may move by more than one between steps, so the test is not for equality.
            // A line printed at 53 puts the next at 103 or later.
            if (MLConfig.CurrentReplayIndex >= shown + REPLAYS_PER_LINE)
                output.WriteLine($"Replay {shown = MLConfig.CurrentReplayIndex} of {MLConfig.CurrentReplayKeys!.Length}");
        });
        if (hasRun)
            output.WriteLine($"{CountDemonstrations() - before} new demonstrations in {MLConfig.TrainingPath}");
        // A run that finishes still fails if no hero has a demonstration; older ones are enough to
        // pass.
        return hasRun && CountDemonstrations() > 0;
    }

    /// <summary>
    /// Heroes whose demonstration folder does not exist are left out, since listing a missing
    /// folder would throw.
    /// </summary>
    private static int CountDemonstrations() => AllHeroes.Select(MLConfig.HeroDemoPath).Where(Directory.Exists)
        .Sum(folder => Directory.GetFiles(folder, $"*{MLConfig.DEMO_EXT}").Length);
}

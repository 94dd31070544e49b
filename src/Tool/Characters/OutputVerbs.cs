/*
 * Builds the commands that write characters to disk as a CSV batch, pictures or binary glTF. Each
 * handler gets a creator or a studio with the help of Subject and Workbench, lays the given
 * options over that object's own defaults, and only then starts the work. Both picture verbs go
 * through OpenStudio, which configures and checks, and then Photograph, which drives frames until
 * the task ends. The option objects are static because the same instance must both be declared on
 * a verb and be used to read its value. Unusable input is refused by throwing AuthoringException.
 */
using System.CommandLine;
using Vorlan.CharacterCreator;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tool;

/// <summary>The verbs that turn characters into files: batches, pictures and models.</summary>
internal static class OutputVerbs
{
    /// <summary>
    /// Inclusive limit for each side: 4096 passes and 4097 is refused in OpenStudio.
    /// </summary>
    private const int LARGEST_PICTURE = 4096;

    private static readonly Option<string> s_out = new("--out") { Description = "The folder to write to", HelpName = "DIR" };
    private static readonly Option<string> s_name = new("--name") { Description = "The file name's template, without the extension" };
    private static readonly Option<string> s_dateFormat = new("--date-format") { Description = "How {date} is written" };
    /// <summary>
    /// Nullable, so that a missing option can be told from an explicit 0; the other nullable
    /// options work alike.
    /// </summary>
    private static readonly Option<int?> s_count = new("--count") { Description = "How many characters to generate", HelpName = "N" };
    private static readonly Option<int?> s_tries = new("--tries") { Description = "How often to try for a unique character (50)" };
    private static readonly Option<int?> s_width = new("--width") { Description = "In pixels (1080)" };
    private static readonly Option<int?> s_height = new("--height") { Description = "In pixels (1080)" };
    /// <summary>
    /// Not nullable: when left out it reads as the enumeration's zero value, which OpenStudio still
    /// writes to each scene.
    /// </summary>
    private static readonly Option<PoseType> s_pose = new("--pose") { Description = "The scene's own pose, or one drawn from the list" };
    private static readonly Option<float?> s_poseTime = new("--pose-time") { Description = "Seconds into the scene's own pose" };
    private static readonly Option<int?> s_scene = new("--scene") { Description = "The scene's index, in place of the rarity's scene" };
    private static readonly Option<SceneOrder?> s_order =
        new("--order") { Description = "Which scenes each character gets (RandomRarity)" };
    private static readonly Option<string[]> s_skip =
        new("--skip-scene") { Description = "Scenes to disable", AllowMultipleArgumentsPerToken = true };

    private static readonly Option<string> s_rows = new("--rows")
    {
        Description = "A YAML list of rows, each with total and optionally rarityMaxFilter, rarityMinFilter and isDisabled",
        HelpName = "FILE",
    };

    public static Command[] All =>
    [
        new CharacterVerb("csv", "Writes a batch of unique characters.") { s_count, s_rows, s_tries }.With(FileOptions).Does(Csv),
        new CharacterVerb("render", "Photographs one character. Names may hold {char}, {rarity}, {scene} and {date}.") { Draws = true }
            .With([s_scene, .. PictureOptions]).Does(Render),
        new CharacterVerb("render-all", "Photographs every stored set, or so many characters from a seed on.") { Draws = true }
            .With([s_count, s_order, s_skip, .. PictureOptions]).Does(RenderAll),
        new CharacterVerb("export", "Writes one character as binary glTF. Names may hold {seed} and {date}.")
            .With(FileOptions).Does(Export),
    ];

    /// <summary>
    /// Includes the seed, library, rarity, set and rig options, since a handler may read only what
    /// its verb declares.
    /// </summary>
    private static Option[] FileOptions => [.. Subject.All, s_out, s_name, s_dateFormat];

    private static Option[] PictureOptions => [s_width, s_height, s_pose, s_poseTime, .. FileOptions];

    private static void Csv(Workbench bench, ParseResult arguments)
    {
        // Open rather than Choose, because a batch draws its own characters and needs neither a
        // seed nor a set.
        var creator = Subject.Open(bench, arguments);
        creator.m_csvPath = arguments.GetValue(s_out) ?? creator.m_csvPath;
        creator.m_csvFilenameFormat = arguments.GetValue(s_name) ?? creator.m_csvFilenameFormat;
        creator.m_glbExportDateFormat = arguments.GetValue(s_dateFormat) ?? creator.m_glbExportDateFormat;
        creator.m_maxTriesToCreateUnique = arguments.GetValue(s_tries) ?? creator.m_maxTriesToCreateUnique;
        if (creator.m_maxTriesToCreateUnique < 1)
            throw new AuthoringException("A character needs at least one try");

        (creator.m_useRandomSeed, creator.m_batchSeed) = (arguments.GetValue(Subject.Seed) is null, arguments.GetValue(Subject.Seed) ?? 0);
        // A rows file wins over --count, and RowOf then isn't consulted. The rarity options matter
        // only for the single row that RowOf makes.
        creator.m_randomSets = arguments.GetValue(s_rows) is { } file ? RandomSet.ReadAll(file) : RowOf(arguments);
        // Reached with a missing, zero or negative count, and also with a file that lists no rows.
        if (creator.m_randomSets.Length == 0)
            throw new AuthoringException("Give --count or --rows");

        // Disabled rows don't count towards the total. The cast comes before the addition, so two
        // rows of 1,500,000,000 give 3,000,000,000 instead of overflowing an int.
        var (done, total) = (0, creator.m_randomSets.Where(row => !row.IsDisabled).Sum(row => (long)row.Total));
        // Subscribed before GenerateCsv starts, or the early advances would go uncounted.
        creator.BatchAdvanced += () =>
        {
            // A batch of 2500 reports at 1000 and 2000; the closing message covers the rest.
            if (++done % 1000 == 0)
                Log.Info($"{done} of {total}");
        };
        // The whole batch runs while this string is being built, so the message appears only after
        // it has succeeded.
        Log.Info($"Batch saved to: {creator.GenerateCsv()}");
    }

    private static RandomSet[] RowOf(ParseResult arguments)
    {
        var (max, min) = (arguments.GetValue(Subject.MaxRarity), arguments.GetValue(Subject.MinRarity));
        // Null fails the pattern just as zero and negative numbers do, so each yields an empty
        // array for Csv to refuse.
        return arguments.GetValue(s_count) is > 0 and var count
            ? [new() { Total = count, RarityMaxFilter = max, RarityMinFilter = min }]
            : [];
    }

    private static void Export(Workbench bench, ParseResult arguments)
    {
        // Choose throws when there is neither a seed nor a set, so the lines below have a definite
        // character.
        var creator = Subject.Choose(bench, arguments, arguments.GetValue(Subject.Seed));
        creator.m_glbExportPath = arguments.GetValue(s_out) ?? creator.m_glbExportPath;
        creator.m_glbExportFilenameFormat = arguments.GetValue(s_name) ?? creator.m_glbExportFilenameFormat;
        creator.m_glbExportDateFormat = arguments.GetValue(s_dateFormat) ?? creator.m_glbExportDateFormat;
        creator.Export();
    }

    private static void Render(Workbench bench, ParseResult arguments)
    {
        var studio = OpenStudio([Sitter(bench, arguments, arguments.GetValue(Subject.Seed))], arguments);
        // Tests only for null, so scene 0 counts as given.
        if (arguments.GetValue(s_scene) is { } scene)
        {
            // The studio holds one sitter, hence index 0; character and scene are both set before
            // RenderCurrent is started.
            studio.ShowCharacter(0);
            studio.ShowScene(scene);
            Photograph(studio, studio.RenderCurrent);
        }
        else
        {
            Photograph(studio, studio.RenderCharacterSets);
        }
    }

    private static void RenderAll(Workbench bench, ParseResult arguments)
    {
        // Seed 100 with a count of 3 gives 100, 101 and 102; without a count, one character. A
        // negative count becomes 0, as Range would throw, and OpenStudio then refuses the empty
        // list. Without a seed the stored sets are used, except the working draft.
        RenderCharacter[] sitters = arguments.GetValue(Subject.Seed) is { } seed
            ? [.. Enumerable.Range(0, Math.Max(0, arguments.GetValue(s_count) ?? 1)).Select(i => Sitter(bench, arguments, seed + i))]
            : [.. bench.Store.Sets.Select(set => new RenderCharacter(Workbench.NameOf(set), set))
                .Where(sitter => sitter.Name != Workbench.DRAFT)];
        var studio = OpenStudio(sitters, arguments);
        studio.m_sceneOrder = arguments.GetValue(s_order) ?? studio.m_sceneOrder;
        foreach (var name in arguments.GetValue(s_skip) ?? [])
        {
            var names = string.Join(", ", studio.m_scenes.Select(scene => scene.Name));
            // Names must match exactly, including case. An unknown one stops the run before any
            // picture is taken.
            var skipped = Array.Find(studio.m_scenes, scene => scene.Name == name)
                ?? throw new AuthoringException($"[{name}] is none of {names}");
            skipped.IsDisabled = true;
        }

        Photograph(studio, studio.RenderCharacterSets);
    }

    private static RenderCharacter Sitter(Workbench bench, ParseResult arguments, int? seed)
    {
        // A stored set is used as it is only without a seed. With a seed, Choose generates on top
        // of the set, and with neither it throws.
        if (seed is null && arguments.GetValue(Subject.Set) is { } name)
            return new RenderCharacter(Workbench.NameOf(bench.Set(name)), bench.Set(name));

        var creator = Subject.Choose(bench, arguments, seed);
        // Only the customisation is needed from here on. Dropping the node at once keeps RenderAll
        // from piling up one rig per seed.
        creator.Node.Destroy();
        return new RenderCharacter($"seed{seed}", new CharacterSet { m_customizationData = creator.Customisation });
    }

    private static CharacterRenderer OpenStudio(RenderCharacter[] sitters, ParseResult arguments)
    {
        // The first sitter decides the body on which the whole run is photographed, unless --rig
        // names one.
        var first = sitters.FirstOrDefault()?.CharacterSet ?? throw new AuthoringException("There is no character to render");
        var studio = PhotoStudio.Create(Workbench.BodyFor(first, arguments.GetValue(Subject.Rig)));
        studio.Characters = sitters;
        studio.m_folderPath = arguments.GetValue(s_out) ?? studio.m_folderPath;
        studio.m_renderFilenameFormat = arguments.GetValue(s_name) ?? studio.m_renderFilenameFormat;
        studio.m_renderDateFormat = arguments.GetValue(s_dateFormat) ?? studio.m_renderDateFormat;
        studio.m_captureWidth = arguments.GetValue(s_width) ?? studio.m_captureWidth;
        studio.m_captureHeight = arguments.GetValue(s_height) ?? studio.m_captureHeight;
        // Checked after merging, so the studio's own defaults must pass as well as the given
        // sizes.
        if (studio is not { m_captureWidth: > 0 and <= LARGEST_PICTURE, m_captureHeight: > 0 and <= LARGEST_PICTURE })
            throw new AuthoringException($"A picture's sides lie between 1 and {LARGEST_PICTURE} pixels");

        // The pose replaces that of each scene, whereas the time falls back to the scene's own
        // value.
        foreach (var scene in studio.m_scenes)
            (scene.PoseType, scene.PoseClipTime) = (arguments.GetValue(s_pose), arguments.GetValue(s_poseTime) ?? scene.PoseClipTime);
        // Spawned last, once the settings above are in place.
        return studio.Spawn();
    }

    private static void Photograph(CharacterRenderer studio, Func<Task> start)
    {
        var saved = 0;
        // Counts pictures from the first one on, so it must be attached before start is called.
        studio.Saved += _ => saved++;
        var shoot = start();
        // This thread has to keep updating the host while the task is pending. Each turn advances
        // by a fixed 1/64 second, so 64 turns make one second of game time however long they
        // really take.
        while (!shoot.IsCompleted)
        {
            Host.Current.Update(1 / 64f);
            Thread.Sleep(1);
        }

        // The loop also ends on failure; this rethrows the task's own exception, not an
        // AggregateException.
        shoot.GetAwaiter().GetResult();
        // A task that completes without saving anything is reported as a failure.
        if (saved == 0)
            throw new AuthoringException("No picture was taken");
    }
}

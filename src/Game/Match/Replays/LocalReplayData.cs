/*
 * Keeps each replay as an info file and a match file named after its key, with an index file
 * listing the keys. While the component lives, its key list decides what exists: OnCreate fills it
 * from the index, SaveReplay appends to it, and loading refuses a key that is not in it. The
 * static methods reach that list through Instance, so saving, listing and loading work only
 * between OnCreate and OnDestroy. Read and TryWrite turn disk errors into null and false, which
 * their callers treat as missing or unsaved.
 */
namespace Vorlan.Zelvo;

/// <summary>
/// The replays in the player's profile: two files for each, and an index of their keys. Players may meddle with the files and
/// disks may fill up, so nothing here throws: what cannot be read counts as missing, and what cannot be written is logged.
/// </summary>
public sealed class LocalReplayData : Component
{
    /// <summary>
    /// Compared with the version in the index and in each info file. Changing it empties the list
    /// at the next start, since LoadIndex ignores an index of another version; the replay files
    /// stay on disk.
    /// </summary>
    public const string ReplayEngineVersion = "0.41";
    public const string ReplayKeyFileName = "replay_keys.dat";

    private const string INFO_SUFFIX = "_info.dat";
    private const string MATCH_SUFFIX = "_match.dat";

    private List<string> m_replayKeys = [];

    public static LocalReplayData? Instance { get; private set; }

    public static string? CustomReplayDirectory { get; set; }

    private static List<string> Keys => Instance?.m_replayKeys ?? throw new InvalidOperationException("The replay service is not running");

    public static string GetReplayDirectory() =>
        string.IsNullOrEmpty(CustomReplayDirectory) ? Path.Combine(Application.PersistentDataPath, "Replays") : CustomReplayDirectory;

    public static string GetReplayInfoDataFilePath(string key) => PathOf(key, INFO_SUFFIX);

    public static string GetReplayMatchDataFilePath(string key) => PathOf(key, MATCH_SUFFIX);

    public static string GetReplayKeyFilePath() => Path.Combine(GetReplayDirectory(), ReplayKeyFileName);

    /// <summary>
    /// A copy, so callers can go through it while replays are saved or dropped.
    /// </summary>
    public static string[] GetAllReplayKeys() => [.. Keys];

    /// <summary>
    /// The pattern reads as MainMenuState, or anything from CouchCoop to GtfoMode. The range goes
    /// by enum value, so a member inserted between those two is excluded as well.
    /// </summary>
    public static bool ShouldRecordReplays(GameMode gameMode, ClientStateType gameType) => gameMode != GameMode.Replay
        && gameType is not (ClientStateType.MainMenuState or >= ClientStateType.CouchCoop and <= ClientStateType.GtfoMode);

    public static void SaveReplay(ReplayData file)
    {
        var key = file.ReplayInfo.ReplayName;
        var (infoPath, matchPath) = (GetReplayInfoDataFilePath(key), GetReplayMatchDataFilePath(key));
        // Either file is enough to refuse the save. Keys made by ReplayData go down to the second,
        // so two matches stamped with the same second collide and the first is kept.
        if (File.Exists(infoPath) || File.Exists(matchPath))
        {
            Log.Warning("Saving new replay, but key was duplicated! Replay will abort");
        }
        else if (TryWrite(infoPath, file.ReplayInfo) && TryWrite(matchPath, file.ReplayMatch))
        {
            // Reached only when both files are written. If the second write fails, the info file
            // stays behind unlisted, and IsComplete rejects it for want of a match file.
            Keys.Add(key);
            WriteIndex(Keys);
        }
    }

    public static ReplayInfoData? LoadReplayInfoData(string replayKey) =>
        Load<ReplayInfoData>(replayKey, INFO_SUFFIX, "info", record => record.IsWhole);

    public static ReplayMatchData? LoadReplayMatchData(string replayKey) =>
        Load<ReplayMatchData>(replayKey, MATCH_SUFFIX, "match", record => record.IsWhole);

    public static void ScanAndBuildReplayKeys()
    {
        var keys = Scan();
        WriteIndex(keys);
        // Without a running instance only the index on disk is rebuilt, and the next OnCreate
        // picks it up.
        Instance?.m_replayKeys = keys;
    }

    public static void DeleteAllReplays()
    {
        if (Directory.Exists(GetReplayDirectory()))
            Directory.Delete(GetReplayDirectory(), recursive: true);
    }

    protected override void OnCreate()
    {
        Instance = this;
        m_replayKeys = LoadIndex();
        WriteIndex(m_replayKeys.Where(IsComplete));
    }

    protected override void OnDestroy()
    {
        // If a newer instance has taken over, it must stay registered.
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// A key has to be a plain file name. Path.Combine drops the directory when its second part is
    /// rooted, so a key such as /x must not get that far.
    /// </summary>
    private static bool IsSafe(string? key) => !string.IsNullOrEmpty(key) && !key.Contains("..") && key.AsSpan().IndexOfAny("/\\:\0") < 0;

    private static string PathOf(string key, string suffix) => IsSafe(key)
        ? Path.Combine(GetReplayDirectory(), key + suffix)
        : throw new ArgumentException($"[{key}] is no replay key", nameof(key));

    /// <summary>
    /// The info file is read and checked, but the match file need only exist; its content is judged
    /// when it is loaded.
    /// </summary>
    private static bool IsComplete(string key) => File.Exists(GetReplayMatchDataFilePath(key))
        && Read<ReplayInfoData>(GetReplayInfoDataFilePath(key)) is { ReplayEngineVersion: ReplayEngineVersion, IsWhole: true };

    private static List<string> LoadIndex()
    {
        if (!File.Exists(GetReplayKeyFilePath()))
            return [];

        // An index that is unreadable or has no keys is rebuilt from the info files, whereas a
        // readable one of another version gives an empty list. The null arm comes first so that
        // the next can use ReplayKeys freely.
        return Read<LocalReplayKeyFile>(GetReplayKeyFilePath()) switch
        {
            null or { ReplayKeys: null } => Scan(),
            { ReplayEngineVersion: ReplayEngineVersion } index => [.. index.ReplayKeys.Where(IsSafe)],
            _ => [],
        };
    }

    private static void WriteIndex(IEnumerable<string> keys) =>
        TryWrite(GetReplayKeyFilePath(), new LocalReplayKeyFile { ReplayKeys = [.. keys], ReplayEngineVersion = ReplayEngineVersion });

    private static List<string> Scan()
    {
        var directory = GetReplayDirectory();
        var files = Directory.Exists(directory) ? Directory.GetFiles(directory, "*" + INFO_SUFFIX) : [];
        Log.Info($"Info Files found {files.Length} in {directory}");

        var keys = new List<string>();
        // Keys start with year, month, day and time in fixed widths, so ordinal order is oldest
        // first, as the index expects.
        foreach (var file in files.Order(StringComparer.Ordinal))
        {
            Log.Info($"Scanning replay keys from {file}");
            // The search pattern guarantees the suffix, so cutting its 9 characters leaves the
            // key.
            var key = Path.GetFileName(file)[..^INFO_SUFFIX.Length];
            // IsSafe goes first because IsComplete builds paths through PathOf, which throws on a
            // refused key.
            if (IsSafe(key) && IsComplete(key))
                keys.Add(key);
        }

        Log.Info($"Scan complete. Found {keys.Count} complete replays. Version: {ReplayEngineVersion}");
        return keys;
    }

    private static T? Load<T>(string key, string suffix, string kind, Predicate<T> isWhole) where T : class
    {
        if (!Keys.Contains(key))
        {
            Log.Error($"Attempting to load replay with invalid key: {key}");
            return null;
        }

        var path = PathOf(key, suffix);
        if (!File.Exists(path))
        {
            Log.Error($"Attempted to load replay {kind} data file from {key}, but file wasn't found! " +
                "Will remove replay key, since data may have been changed by user");
            // Only a missing file costs the replay its key; one that exists but cannot be read
            // stays listed.
            Keys.Remove(key);
            WriteIndex(Keys);
            return null;
        }

        if (Read<T>(path) is { } record && isWhole(record))
            return record;

        Log.Error($"The replay {kind} data file of {key} could not be read");
        return null;
    }

    private static T? Read<T>(string path) where T : class
    {
        try
        {
            return Json.TryRead(File.ReadAllText(path), out T? record) ? record : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static bool TryWrite<T>(string path, T record)
    {
        try
        {
            AtomicFile.WriteText(path, Json.Write(record));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not write {path}: {error.Message}");
            return false;
        }
    }
}

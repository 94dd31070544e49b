/*
 * Holds string pairs in memory and mirrors them to one JSON file. Open has to come first, as it
 * sets the path and replaces whatever was held. The setters then change only memory and raise a
 * flag, and Save writes the whole store if that flag is up. A file that can't be read or parsed is
 * renamed, so the store starts empty and the next save does not overwrite the old content.
 */
using System.Globalization;

namespace Vorlan.Engine;

/// <summary>
/// The profile's small key-value store. Changes reach the disk at the end of the frame. It may hold the login's device id, so no
/// other user of the machine may read it.
/// </summary>
public static class Preferences
{
    private static SortedDictionary<string, string?> s_values = [];
    private static string s_path = "";
    private static bool s_hasChanged;

    public static string GetString(string key, string fallback = "") => s_values.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// A missing key, or text that is no integer, gives the fallback. The invariant culture matches
    /// SetInt, whatever the system's language.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetString(string key, string value)
    {
        // Or-ing keeps an earlier change pending when a later call sets an equal value.
        s_hasChanged |= s_values.GetValueOrDefault(key) != value;
        s_values[key] = value;
    }

    public static void Save()
    {
        if (!s_hasChanged)
            return;

        // Lowered before the write, so a failed save is logged once and the next attempt waits for
        // another change.
        s_hasChanged = false;
        try
        {
            AtomicFile.WriteText(s_path, Json.Write(s_values, indented: true), isOwnersOnly: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be saved [{exception.Message}]");
        }
    }

    internal static void Open(string path)
    {
        (s_path, s_values, s_hasChanged) = (path, [], false);
        if (!File.Exists(path))
            return;

        KeepToOwner(path);
        if (Json.TryRead<SortedDictionary<string, string?>>(ReadOrNothing(path), out var stored))
            s_values = stored;
        else
            SetAside(path);
    }

    private static string? ReadOrNothing(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void KeepToOwner(string path)
    {
        try
        {
            AtomicFile.KeepToOwner(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Other users of this machine may read the preferences [{exception.Message}]");
        }
    }

    private static void SetAside(string path)
    {
        // Takes the lowest free number, so files set aside earlier survive: with -1 present, this
        // one becomes -2.
        var aside = Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{path}.unreadable-{n}").First(name => !File.Exists(name));
        File.Move(path, aside);
        Log.Warning($"The preferences could not be read and were set aside as [{aside}]");
    }
}

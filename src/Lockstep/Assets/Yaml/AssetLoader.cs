using System.Reflection;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Vorlan.Lockstep;

/// <summary>
/// Reads assets from YAML, strictly: an unknown key, type or name is an <see cref="AssetException"/>. A file maps names to entries,
/// each with its <c>type</c>. A name that starts with an underscore is no asset, only a place for anchors.
/// </summary>
public static class AssetLoader
{
    /// <summary>
    /// Loads every YAML file under the given subfolders of <paramref name="root"/>; <paramref name="game"/> has the types.
    /// </summary>
    public static AssetDatabase LoadFolders(string root, IEnumerable<string> folders, Assembly game)
    {
        if (!Directory.Exists(root))
            throw new AssetException(root, null, null, "the data folder is missing");
        var files = folders
            .Select(folder => Path.Combine(root, folder))
            .Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*.yaml", SearchOption.AllDirectories));
        return Load(files.Select(file => (Path.GetRelativePath(root, file).Replace('\\', '/'), File.ReadAllText(file))), game);
    }

    public static AssetDatabase Load(IEnumerable<(string File, string Text)> files, Assembly game)
    {
        var entries = files
            .OrderBy(file => file.File, StringComparer.Ordinal)
            .SelectMany(file => EntriesOf(file.File, file.Text))
            .Where(entry => !entry.Entry.StartsWith('_'))
            .ToList();

        var reader = new AssetReader(new([typeof(Asset).Assembly, game]));
        var assets = entries.Select(reader.Declare).ToList();
        foreach (var (asset, entry) in assets.Zip(entries))
            reader.Fill(asset, entry);
        return new(reader.Assets, FingerprintOf(entries));
    }

    private static IEnumerable<YamlPlace> EntriesOf(string file, string text)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(text));
        }
        catch (YamlException error)
        {
            throw new AssetException($"{file}:{error.Start.Line}", null, null, error.Message);
        }
        catch (InvalidOperationException error)
        {
            throw new AssetException(file, null, null, $"is not well-formed YAML ({error.Message})");
        }
        return stream.Documents
            .SelectMany(document => new YamlPlace(document.RootNode, file, "", "").Pairs())
            .Select(pair => new YamlPlace(pair.Value.Node, file, pair.Key, ""));
    }

    // Goes by the parsed entries, so comments, layout, line endings and moving an entry to another file change nothing.
    private static ulong FingerprintOf(List<YamlPlace> entries) =>
        entries
            .OrderBy(entry => entry.Entry, StringComparer.Ordinal)
            .Aggregate(0UL, (hash, entry) => Mix(StableHash.Mix(hash, StableHash.Of(entry.Entry)), entry));

    private static ulong Mix(ulong hash, YamlPlace place) => place.Node switch
    {
        YamlMappingNode => place.Pairs().Aggregate(hash + 1, (sum, pair) => Mix(StableHash.Mix(sum, StableHash.Of(pair.Key)), pair.Value)),
        YamlSequenceNode sequence => place.Items().Aggregate(StableHash.Mix(hash, (ulong)sequence.Children.Count), Mix),
        _ => StableHash.Mix(hash, StableHash.Of(place.Text)),
    };
}

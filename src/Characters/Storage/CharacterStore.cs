namespace Vorlan.CharacterCreator;

/// <summary>
/// A folder of libraries, with the character sets in its folder "sets". Each file is named after its asset.
/// Files refer to each other by name, so after renaming anything, <see cref="SaveAll"/>.
/// </summary>
public sealed class CharacterStore(string folder)
{
    private const string EXTENSION = ".yaml";

    public List<CharacterItemLibrary> Libraries { get; } = [];

    public List<CharacterSet> Sets { get; } = [];

    private string SetFolder => Path.Combine(folder, "sets");

    /// <exception cref="InvalidDataException">A file is malformed or names something that does not exist.</exception>
    public static CharacterStore Load(string folder, CharacterArt art)
    {
        var store = new CharacterStore(folder);
        foreach (var path in FilesIn(folder, Prefix.LIBRARY))
            store.Libraries.Add(CharacterYaml.Read(path, (LibraryFile file, string name) => file.ToLibrary(name, art)));
        foreach (var path in FilesIn(store.SetFolder, Prefix.CHAR_SET))
            store.Sets.Add(CharacterYaml.Read(path, (SetFile file, string name) => file.ToSet(name, store.Libraries)));
        return store;
    }

    public CharacterItemLibrary? FindLibrary(string objectName) => Libraries.Find(library => library.ObjectName == objectName);

    public CharacterSet? FindSet(string objectName) => Sets.Find(set => set.ObjectName == objectName);

    public void Save(CharacterItemLibrary library) =>
        CharacterYaml.Write(PathOf(library, folder, Prefix.LIBRARY), LibraryFile.From(library));

    public void Save(CharacterSet set) => CharacterYaml.Write(PathOf(set, SetFolder, Prefix.CHAR_SET), SetFile.From(set));

    public void SaveAll()
    {
        Libraries.ForEach(Save);
        Sets.ForEach(Save);
    }

    private static IEnumerable<string> FilesIn(string folder, string prefix) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, $"{prefix}*{EXTENSION}").Order(StringComparer.Ordinal) : [];

    private static string PathOf(NamedAsset asset, string folder, string prefix) =>
        asset.ObjectName.StartsWith(prefix) && !asset.ObjectName.ContainsAny('/', '\\')
            ? Path.Combine(folder, asset.ObjectName + EXTENSION)
            : throw new ArgumentException($"[{asset}] is no name for a file: it must start with {prefix} and hold no slash");
}

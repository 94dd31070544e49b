namespace Vorlan.CharacterCreator;

/// <summary>One row of a batch: so many characters within these rarities.</summary>
public sealed class RandomSet
{
    public RarityType RarityMaxFilter;
    public RarityType RarityMinFilter = RarityType.None;
    public int Total;
    public bool IsDisabled;

    /// <exception cref="InvalidDataException">The file is no YAML list of rows.</exception>
    public static RandomSet[] ReadAll(string path) => CharacterYaml.Read(path, (RandomSet[] rows, string _) => rows);
}

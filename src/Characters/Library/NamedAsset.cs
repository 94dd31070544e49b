namespace Vorlan.CharacterCreator;

/// <summary>An asset of the creator. Files refer to it by its object name, which starts as the default for its kind.</summary>
public abstract class NamedAsset(string defaultName)
{
    public string ObjectName { get; set; } = defaultName;

    public override string ToString() => ObjectName;
}

/*
 * Pairs names with node templates in an array that starts empty and is exposed without copying.
 */
namespace Vorlan.CharacterCreator;

public readonly record struct CharacterAsset(string Name, Template<Node> Template);

/// <summary>A list of character templates.</summary>
public sealed class CharacterSetup() : NamedAsset("CharacterSetup")
{
    public CharacterAsset[] m_assets = [];

    public CharacterAsset[] Asset => m_assets;
}

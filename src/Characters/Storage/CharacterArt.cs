namespace Vorlan.CharacterCreator;

/// <summary>The meshes and materials that library files may name, by their names.</summary>
public sealed record CharacterArt(IReadOnlyDictionary<string, Mesh> Meshes, IReadOnlyDictionary<string, Material> Materials);

namespace Vorlan.UI;

/// <summary>An authoring record of which templates' sprites belong on one texture. The running game does not read it.</summary>
public sealed class UIAtlas
{
    public Texture? m_spriteAtlas;
    public List<Template<Widget>> m_uiPrefabs = [];
    public List<Sprite> m_sprites = [];
    public List<Sprite> m_excludedSprites = [];

    public IReadOnlyList<Template<Widget>> Prefabs => m_uiPrefabs;
}

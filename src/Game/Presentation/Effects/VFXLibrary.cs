/*
 * Finds the asset reference of an effect by its id. The public array holds the rows, and the
 * dictionary is an index built from them on demand. UpdateEntries replaces the rows and rebuilds
 * the index, but a direct write to the array does not, so call InitializeDictionary after one.
 */
using Vorlan.Zelvo;

namespace Vorlan.VFX;

public readonly record struct VFXLibraryEntry(AssetReference<Template<VFXSystem>> VfxAssetRef, string VfxId);

/// <summary>Every visual effect of the game, by id.</summary>
public sealed class VFXLibrary
{
    public VFXLibraryEntry[] m_vfxEntries = [];

    /// <summary>The row that a preview shows.</summary>
    public int m_previewIndex;

    private readonly Dictionary<string, AssetReference<Template<VFXSystem>>> m_vfxRefDictionary = [];

    public VFXLibraryEntry[] VfxEntries => m_vfxEntries;

    public int PreviewIndex => m_previewIndex;

    public VFXLibraryEntry[] GetVFXEntries() => m_vfxEntries;

    public void InitializeDictionary()
    {
        m_vfxRefDictionary.Clear();
        foreach (var (reference, id) in m_vfxEntries)
        {
            // TryAdd leaves an existing key alone, so the order of the rows decides which
            // duplicate wins.
            if (!m_vfxRefDictionary.TryAdd(id, reference))
                Log.Warning($"Duplicate VFX name detected: {id}. Using the first instance.");
        }
    }

    public AssetReference<Template<VFXSystem>>? GetVFXAssetRef(string id)
    {
        // An empty index counts as not yet built.
        if (m_vfxRefDictionary.Count == 0)
            InitializeDictionary();
        if (!m_vfxRefDictionary.TryGetValue(id, out var reference))
            Log.Warning($"VFX with id '{id}' not found!");
        return reference;
    }

    public void UpdateEntries(VFXLibraryEntry[] entries)
    {
        m_vfxEntries = entries;
        InitializeDictionary();
    }

    public void ReverseVFXEntriesOrder() => LibraryRows.Reverse(m_vfxEntries.AsSpan(), "VFX");

    public void SortVFXEntriesByNameAscending() => LibraryRows.Sort(m_vfxEntries.AsSpan(), row => row.VfxId, "VFX");
}

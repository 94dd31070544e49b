/*
 * Keeps the rows that say how each sound is loaded and played, and finds them by id for
 * AudioManager. A row once found is kept in a dictionary, so later lookups skip the search through
 * the list. Sorting and reversing move the rows in place and leave the cached ones usable.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Vorlan.Zelvo;

namespace Vorlan.Audio;

public sealed record AudioLibraryEntry(
    string AudioId, float Volume, AudioType AudioType, bool IsLoop, AssetReference<SoundClip>? AudioAssetRef);

/// <summary>Every sound of the game, by id.</summary>
public sealed class AudioLibrary
{
    public required List<AudioLibraryEntry> m_audioEntries;

    private readonly Dictionary<string, AudioLibraryEntry> m_audioDictionary = [];

    public IReadOnlyList<AudioLibraryEntry> AudioLibraryEntries => m_audioEntries;

    public bool TryGetAudioEntry(string audioId, [NotNullWhen(true)] out AudioLibraryEntry? entry)
    {
        if (!m_audioDictionary.TryGetValue(audioId, out entry) && IndexOf(audioId) is >= 0 and var row)
            m_audioDictionary[audioId] = entry = m_audioEntries[row];
        return entry is not null;
    }

    public void ReverseVFXEntriesOrder() => LibraryRows.Reverse(CollectionsMarshal.AsSpan(m_audioEntries), "Audio");

    public void SortVFXEntriesByNameAscending() => LibraryRows.Sort(CollectionsMarshal.AsSpan(m_audioEntries), row => row.AudioId, "Audio");

    /// <summary>
    /// Wraps round at both ends. With 3 rows, row 0 and step -1 give (0 - 1 + 3) % 3 = 2, and row 2
    /// and step 1 give 6 % 3 = 0. An unknown id gives null.
    /// </summary>
    internal string? GetNeighbourId(string audioId, int step) =>
        IndexOf(audioId) is >= 0 and var row ? m_audioEntries[(row + step + m_audioEntries.Count) % m_audioEntries.Count].AudioId : null;

    /// <summary>
    /// The first of several rows with the same id wins; -1 when there is none.
    /// </summary>
    private int IndexOf(string audioId) => m_audioEntries.FindIndex(entry => entry.AudioId == audioId);
}

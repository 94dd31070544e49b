/*
 * Lends sound sources to AudioManager and takes them back, with separate queues for 2D and 3D and
 * one for each AudioType. A take reuses an idle source, or makes one when the queue is empty.
 * ReturnSource stops a source and puts it in the queue that its sound's IsSpacial and Type name,
 * where ClearCache can destroy it.
 */
namespace Vorlan.Audio;

// An idle 2D source is a disabled component on the manager's own node; an idle 3D source is on an inactive child node.
public sealed partial class AudioManager
{
    private const string AUDIO_OBJECT_NAME = "Audio";

    private readonly Dictionary<AudioType, Queue<SoundSource>> m_localSourceDictionary = [];
    private readonly Dictionary<AudioType, Queue<SoundSource>> m_worldSourceDictionary = [];
    private int m_uniqueId;

    private static Queue<SoundSource> PoolOf(Dictionary<AudioType, Queue<SoundSource>> pools, AudioType type) =>
        pools.TryGetValue(type, out var pool) ? pool : pools[type] = [];

    private SoundSource TakeLocalSource(AudioType type)
    {
        if (!PoolOf(m_localSourceDictionary, type).TryDequeue(out var source))
            source = new SoundSource().On(Node);
        source.Enabled = true;
        return source;
    }

    /// <summary>
    /// A reused node is still inactive when it is handed out; OnStartAudio activates it once the
    /// delay is over.
    /// </summary>
    private SoundSource TakeWorldSource(AudioLibraryEntry entry, Vector3 position)
    {
        if (!PoolOf(m_worldSourceDictionary, entry.AudioType).TryDequeue(out var source))
            source = new SoundSource { IsSpatial = true }.Spawn(Node);
        source.Node.Name = $"{m_uniqueId++} {AUDIO_OBJECT_NAME}-{entry.AudioType}-{entry.AudioId}";
        source.Node.Position = position;
        return source;
    }

    /// <summary>
    /// Must run once per sound, or the source would stand in the queue twice and be lent to two
    /// sounds. OnStopAudio sees to that.
    /// </summary>
    private void ReturnSource(AudioData data)
    {
        var source = data.Source;
        source.Stop();
        if (data.IsSpacial)
            (source.Node.LocalPosition, source.Node.Active) = (Vector3.Zero, false);
        else
            source.Enabled = false;
        PoolOf(data.IsSpacial ? m_worldSourceDictionary : m_localSourceDictionary, data.Type).Enqueue(source);
    }

    private void ClearCache()
    {
        // A 2D source is destroyed alone, because its node is the manager's own; a 3D source goes
        // with its whole child node.
        foreach (var source in m_localSourceDictionary.Values.SelectMany(pool => pool))
            source.Destroy();
        foreach (var source in m_worldSourceDictionary.Values.SelectMany(pool => pool))
            source.Node.Destroy();
        m_localSourceDictionary.Clear();
        m_worldSourceDictionary.Clear();
    }
}

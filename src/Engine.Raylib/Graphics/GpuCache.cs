namespace Vorlan.Engine.Platform;

/// <summary>
/// The graphics card's copies of things. A copy is made when first asked for, and freed when a new scene does not use it
/// or nothing has for a long time.
/// </summary>
internal sealed class GpuCache<TKey, TCopy>(Func<TKey, TCopy> upload, Action<TCopy> free) : IDisposable where TKey : notnull
{
    private const int IDLE_FRAMES = 3600;

    private readonly Dictionary<TKey, (TCopy Copy, long UsedAt)> m_entries = [];
    private Scene? m_scene;
    private long m_frame;

    public TCopy this[TKey key]
    {
        get
        {
            var copy = m_entries.TryGetValue(key, out var entry) ? entry.Copy : upload(key);
            m_entries[key] = (copy, m_frame);
            return copy;
        }
    }

    public void EndFrame()
    {
        if (m_scene != Scenes.Active)
            FreeUnusedSince(m_frame);
        else if (m_frame % IDLE_FRAMES == 0)
            FreeUnusedSince(m_frame - IDLE_FRAMES);
        m_scene = Scenes.Active;
        m_frame++;
    }

    public void Dispose() => FreeUnusedSince(long.MaxValue);

    private void FreeUnusedSince(long frame)
    {
        foreach (var (key, (copy, usedAt)) in m_entries)
        {
            if (usedAt < frame && m_entries.Remove(key))
                free(copy);
        }
    }
}

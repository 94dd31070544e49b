/*
 * Carries a sound from its request to its end. PlayAsyncAudio waits for the instance,
 * CreateAudioData loads the clip and fits out a pooled source, and OnStartAudio waits out the
 * delay and starts it. Each call of UpdateAudio then moves the sounds with their parents and ends
 * those that have run out. An end goes through OnStopAudio, which takes the sound off
 * m_activeAudio and returns its source. The static members work on the one instance that Create
 * sets and OnDestroy clears.
 */
using Vorlan.Addressable;

namespace Vorlan.Audio;

/// <summary>The one sound service: plays sounds by id from pooled sources. Without a live instance its calls do nothing.</summary>
public sealed partial class AudioManager : Component
{
    /// <summary>How long a play waits for the service to be created, in seconds.</summary>
    private const float TIMEOUT_DURATION = 3;

    /// <summary>
    /// An id is added before its clip loads, so one that fails is not tried again until Unload or
    /// the manager's end clears the set.
    /// </summary>
    private static readonly HashSet<string> s_preloadedAudio = [];
    private static AudioManager? s_instance;

    public required AudioLibrary m_audioLibrary;
    public required Mixer m_mixer;
    public AudioUISoundBank? m_uiSoundBank;
    public AudioMusicBank? m_musicBank;

    private readonly List<AudioData> m_activeAudio = [];

    public static AudioUISoundBank? UI => s_instance?.m_uiSoundBank;

    public static AudioMusicBank? Music => s_instance?.m_musicBank;

    /// <summary>The music started last, which the next piece fades out.</summary>
    public static MusicEvent? CurrentMusicEvent { get; set; }

    /// <summary>Every sound that is playing or waiting for its delay.</summary>
    public static IReadOnlyList<AudioData> ActiveAudio => s_instance?.m_activeAudio ?? [];

    public static AudioManager Create(Template<AudioManager> template)
    {
        if (s_instance is not null)
            return s_instance;

        s_instance = template.Instantiate(Scenes.Persistent);
        s_instance.Node.Name = nameof(AudioManager);
        // The groups have to be found before LoadSettings, which writes the stored volumes to
        // them.
        s_instance.FindMixerGroups();
        LoadSettings();
        return s_instance;
    }

    public static void Kill() => s_instance?.Node.Destroy();

    /// <summary>A sound with a parent or a position is spatial. Only a looping sound heeds the duration.</summary>
    public static async Task<AudioData?> PlayAsyncAudio(
        string audioId, Node? parent = null, Vector3 localPosition = default, float delayTime = 0, float duration = 0, float pitch = 1,
        float volumeMultiplier = 1)
    {
        if (audioId == AudioID.NONE)
            return null;

        await Waits.Until(() => s_instance is not null, TIMEOUT_DURATION);
        if (s_instance is not { } manager)
            return null;

        var data = await manager.CreateAudioData(audioId, parent, localPosition, delayTime, duration, pitch, volumeMultiplier);
        // Not awaited, so the caller gets the data during the delay and can still stop the sound.
        if (data is not null)
            OnStartAudio(data).Forget();
        return data;
    }

    public static void PlayAudio(
        string audioId, Node? parent = null, Vector3 localPosition = default, float delayTime = 0, float duration = 0) =>
        PlayAsyncAudio(audioId, parent, localPosition, delayTime, duration).Forget();

    public static void StopAudio(AudioData? data)
    {
        if (data is null)
            return;

        // Ends a wait for the delay, which would otherwise start the source after it had gone back
        // to the pool.
        data.CancellationTokenSource.Cancel();
        s_instance?.OnStopAudio(data);
    }

    public static void StopAudio(string audioId)
    {
        foreach (var data in FindActive(audioId))
            StopAudio(data);
    }

    public static void UpdateAudio()
    {
        var active = ActiveAudio;
        // Follow may remove the sound at i, which shifts only the later ones, so walking backwards
        // skips none.
        for (var i = active.Count - 1; i >= 0; i--)
            s_instance?.Follow(active[i]);
    }

    public static async Task Preload(IEnumerable<string> audioIds, CancellationTokenSource? cts = null)
    {
        if (s_instance is not { } manager)
        {
            Log.Error("PreloadAudio not started. Audio Manager not initialized.");
            return;
        }

        foreach (var audioId in audioIds)
        {
            if (string.IsNullOrEmpty(audioId) || audioId == AudioID.NONE || !s_preloadedAudio.Add(audioId))
                continue;

            // Makes the sound and ends it without starting it: the clip is loaded and the source
            // goes idle into the pool. GetAudio lets a cancellation through, which ends the whole
            // preload.
            if (await manager.CreateAudioData(audioId, null, Vector3.Zero, 0, 0, 1, 1, cts?.Token ?? default) is { } data)
                manager.OnStopAudio(data);
        }
    }

    /// <summary>Stops every sound and destroys the idle sources. Loaded clips stay loaded.</summary>
    public static void Unload()
    {
        // Stopping first puts the sources in use into the pools, so ClearCache destroys them too.
        s_instance?.StopAll();
        s_instance?.ClearCache();
        s_preloadedAudio.Clear();
    }

    public static string? GetNextAudioId(string audioId) => s_instance?.m_audioLibrary.GetNeighbourId(audioId, 1);

    public static string? GetPreviousAudioId(string audioId) => s_instance?.m_audioLibrary.GetNeighbourId(audioId, -1);

    protected override void OnDisable() => StopAll();

    protected override void OnDestroy()
    {
        // An instance that is not the current one must leave the shared state alone.
        if (s_instance != this)
            return;

        (s_instance, CurrentMusicEvent) = (null, null);
        s_preloadedAudio.Clear();
    }

    /// <summary>
    /// A copy, because the callers' stops take sounds off the active list while they loop.
    /// </summary>
    private static AudioData[] FindActive(string audioId) => [.. ActiveAudio.Where(data => data.AudioID == audioId).Reverse()];

    private static async Task OnStartAudio(AudioData data)
    {
        if (data.Delay > 0)
            await Waits.Seconds(data.Delay, data.CancellationTokenSource.Token);

        data.Source.Node.Active = true;
        data.Source.Play();
        data.EndTime = Time.Now + data.Duration;
        // Comes last: Follow leaves a sound alone while it stands by, and would otherwise end it
        // because its source is not playing yet.
        data.Standby = false;
    }

    private async Task<AudioData?> CreateAudioData(
        string audioId, Node? parent, Vector3 localPosition, float delayTime, float duration, float pitch, float volumeMultiplier,
        CancellationToken token = default)
    {
        // Read before the load, during which the parent may be destroyed.
        var parentPosition = parent?.Position ?? Vector3.Zero;
        // No source has been taken yet, so a missing entry, a missing clip or a destroyed manager
        // leaves nothing to give back.
        if (!m_audioLibrary.TryGetAudioEntry(audioId, out var entry) || await GetAudio(entry, token) is not { } clip || IsDestroyed)
            return null;

        // The limit is a squared length: a position less than 0.00001 from zero counts as none.
        var isSpacial = parent is not null || localPosition.LengthSquared() >= 1e-10f;
        // A sound whose parent has gone is placed in the world instead: a parent last at (3, 0, 0)
        // and an offset of (0, 1, 0) give (3, 1, 0). Its isSpacial is already settled, so it stays
        // 3D.
        if (parent is { IsDestroyed: true })
            (parent, localPosition) = (null, localPosition + parentPosition);

        var source = isSpacial ? TakeWorldSource(entry, parent?.ToWorld(localPosition) ?? localPosition) : TakeLocalSource(entry.AudioType);
        source.Clip = clip;
        // The multiplier goes only into the source. The data keeps the library's volume, which
        // PlayAudioWithFadeIn multiplies itself.
        source.Volume = entry.Volume * volumeMultiplier;
        source.Group = m_mixerGroups[(int)entry.AudioType];
        source.Loops = entry.IsLoop;
        source.Pitch = pitch;

        var data = new AudioData
        {
            AudioID = audioId,
            Clip = clip,
            Volume = entry.Volume,
            Type = entry.AudioType,
            Source = source,
            IsLoop = entry.IsLoop,
            Duration = entry.IsLoop ? duration : clip.Length,
            Delay = delayTime,
            Parent = parent,
            LocalPosition = localPosition,
            IsSpacial = isSpacial,
            Intensity = pitch,
            CancellationTokenSource = new CancellationTokenSource(),
        };
        m_activeAudio.Add(data);
        return data;
    }

    /// <summary>A clip that fails to load is a sound that is missing: the game, and a preload, go on without it.</summary>
    private static async Task<SoundClip?> GetAudio(AudioLibraryEntry entry, CancellationToken token)
    {
        try
        {
            return await AddressableUtil.LoadAssetAsync(entry.AudioAssetRef, token);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            return null;
        }
    }

    private void Follow(AudioData data)
    {
        if (data.Standby)
            return;

        // A duration of 0 turns the clock off, so a loop runs until it is stopped or its parent
        // goes inactive. A sound that does not loop plays on without its parent.
        var hasRunOut = !data.Source.IsPlaying || (data.Duration > 0 && data.EndTime < Time.Now);
        if (hasRunOut || data is { IsLoop: true, Parent.IsActiveInScene: false })
            OnStopAudio(data);
        else if (data.Parent.IsAlive())
            data.Source.Node.Position = data.Parent.ToWorld(data.LocalPosition);
    }

    private void OnStopAudio(AudioData data)
    {
        // A second stop finds nothing to remove, so the source is returned only once.
        if (!m_activeAudio.Remove(data))
            return;

        data.HasEnded = true;
        if (data.Source.IsAlive())
            ReturnSource(data);
    }

    private void StopAll()
    {
        while (m_activeAudio is [.., var last])
        {
            last.CancellationTokenSource.Cancel();
            OnStopAudio(last);
        }
    }
}

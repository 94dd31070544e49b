/*
 * Plays pooled effects through static calls that act on one live instance. A play waits for that
 * instance, takes a VFXSystem from the id's pool or loads one, and records it in the active list
 * before starting it. UpdateVFX has to be called repeatedly from outside: it advances the started
 * effects and stops those that have finished. Stopping removes the record and returns the system
 * to its pool, and Unload stops everything and then empties the pools.
 */
using Vorlan.Addressable;

namespace Vorlan.VFX;

/// <summary>The one effect service: plays effects by id from a pool for each. Without a live instance its calls do nothing.</summary>
public sealed class VFXManager : Component
{
    private const string VFX_SETTINGS_KEY = "VFXSettings";

    /// <summary>How long a play waits for the service to be created, in seconds.</summary>
    private const float TIMEOUT_DURATION = 3;

    /// <summary>
    /// Static, so it would outlive the instance if Unload did not clear it along with the pools. An
    /// id goes in before its load begins, so overlapping Preload calls don't load it twice.
    /// </summary>
    private static readonly HashSet<string> s_preloadedVfx = [];
    private static VFXManager? s_instance;

    public required VFXLibrary m_vfxLibrary;

    private readonly Dictionary<string, Queue<VFXSystem>> m_vfxPools = [];
    private readonly List<VFXData> m_activeVfx = [];
    private VFXSettings m_vfxSettings = new();

    /// <summary>Every effect that is playing or waiting for its delay.</summary>
    public static IReadOnlyList<VFXData> ActiveVFX => s_instance?.m_activeVfx ?? (IReadOnlyList<VFXData>)[];

    public static VFXManager Create(Template<VFXManager> template)
    {
        // A repeated call returns the live instance and ignores its template.
        if (s_instance is not null)
            return s_instance;

        s_instance = template.Instantiate(Scenes.Persistent);
        s_instance.Node.Name = nameof(VFXManager);
        s_instance.m_vfxLibrary.InitializeDictionary();
        // Works through s_instance, so it must come after the assignment above.
        LoadSettings();
        return s_instance;
    }

    public static void Kill() => s_instance?.Node.Destroy();

    /// <summary>A rotation of all zeros means none.</summary>
    public static async Task<VFXData?> PlayAsyncVFX(
        string vfxId, Node? parent = null, Vector3 localPosition = default, Quaternion localRotation = default, float scale = 1,
        float delayTime = 0, float duration = 0)
    {
        if (vfxId == VFXID.NONE)
            return null;

        await Waits.Until(() => s_instance is not null, TIMEOUT_DURATION);
        if (s_instance is not { } manager)
            return null;

        // The start is not awaited. Without a delay, Source.Play has already run when the caller
        // gets the data; with one, the caller gets it first and can still stop the effect before
        // it begins.
        var data = await manager.CreateVFXData(vfxId, parent, localPosition, localRotation, scale, delayTime, duration);
        if (data is not null)
            manager.OnStartVFX(data).Forget();
        return data;
    }

    public static void PlayVFX(
        string vfxId, Node? parent = null, Vector3 localPosition = default, Quaternion localRotation = default, float scale = 1,
        float delayTime = 0, float duration = 0) =>
        PlayAsyncVFX(vfxId, parent, localPosition, localRotation, scale, delayTime, duration).Forget();

    public static void StopVFX(VFXData? data)
    {
        if (data is not null)
            s_instance?.Stop(data);
    }

    public static void StopVFX(string vfxId)
    {
        // Reverse copies the matches before it yields the first one. That copy lets StopVFX remove
        // records from the active list during the loop.
        foreach (var data in ActiveVFX.Where(data => data.VFXID == vfxId).Reverse())
            StopVFX(data);
    }

    public static void UpdateVFX()
    {
        var active = ActiveVFX;
        // Runs backwards because StopVFX removes the current record, which shifts only the indexes
        // already visited.
        for (var i = active.Count - 1; i >= 0; i--)
        {
            // A waiting effect still has an inactive node, so IsPlaying would be false and the
            // branch below would stop it before its delay was over.
            if (active[i] is not { Standby: false } data)
                continue;

            if (data.Source.IsAlive() && data.Source.IsPlaying())
                data.Source.UpdateVFX();
            else
                StopVFX(data);
        }
    }

    /// <summary>For the effects played from now on.</summary>
    public static void SetQualityLevel(VFXQualityLevel level)
    {
        s_instance?.m_vfxSettings.QualityLevel = level;
        SaveSettings();
    }

    public static void SaveSettings()
    {
        if (s_instance is not null)
            Preferences.SetString(VFX_SETTINGS_KEY, Json.Write(s_instance.m_vfxSettings, indented: true));
    }

    /// <summary>
    /// Text that can't be read and a level that isn't defined both give High. A combination such as
    /// Low | Medium, which is 3, is not a defined member and so gives High too. The result is
    /// written back at once, since SetQualityLevel saves.
    /// </summary>
    public static void LoadSettings() => SetQualityLevel(
        Json.TryRead<VFXSettings>(Preferences.GetString(VFX_SETTINGS_KEY), out var stored) && Enum.IsDefined(stored.QualityLevel)
            ? stored.QualityLevel
            : VFXQualityLevel.High);

    /// <summary>Puts one instance of each new id into its pool.</summary>
    public static async Task Preload(IEnumerable<string> vfxIds, CancellationTokenSource? cts = null)
    {
        if (s_instance is not { } manager)
        {
            Log.Error("Preload not started. VFX Manager not initialized.");
            return;
        }

        foreach (var vfxId in vfxIds)
        {
            // Add also filters out ids repeated within the sequence. The new effect is never
            // played: StopVFX moves it straight from the active list to its pool, and ignores the
            // null of a failed load.
            if (!string.IsNullOrEmpty(vfxId) && vfxId != VFXID.NONE && s_preloadedVfx.Add(vfxId))
                StopVFX(await manager.CreateVFXData(vfxId, null, Vector3.Zero, Quaternion.Identity, 1, 0, 0, cts?.Token ?? default));
        }
    }

    public static void Unload()
    {
        // Stopping comes first so that the active systems are back in their pools when ClearCache
        // releases what it finds there.
        s_instance?.StopAll();
        s_instance?.ClearCache();
        s_preloadedVfx.Clear();
    }

    protected override void OnDisable() => StopAll();

    protected override void OnDestroy()
    {
        // Unload acts on the live instance, so the end of any other copy must not reach it.
        if (s_instance != this)
            return;

        Unload();
        s_instance = null;
    }

    /// <summary>An effect whose parent has gone plays where the parent last was, and follows nothing.</summary>
    private static void OutliveParent(VFXData data, Vector3 parentPosition, Quaternion parentRotation)
    {
        if (data.Parent is not { IsDestroyed: true })
            return;

        // Without a parent, Play measures from the origin, so the offset has to become a world
        // position: a parent last at (10, 0, 0) and an offset of (0, 2, 0) give (10, 2, 0).
        data.Parent = null;
        data.LocalPosition += parentPosition;
        data.LocalRotation *= parentRotation;
    }

    private async Task<VFXData?> CreateVFXData(
        string vfxId, Node? parent, Vector3 localPosition, Quaternion localRotation, float scale, float delayTime, float duration,
        CancellationToken token = default)
    {
        // Read before the await, because the parent may be destroyed while the asset loads and
        // OutliveParent needs its last pose.
        var (parentPosition, parentRotation) = (parent?.Position ?? Vector3.Zero, parent?.Rotation ?? Quaternion.Identity);
        if (await GetVFX(vfxId, token) is not { } source)
            return null;

        var data = new VFXData
        {
            VFXID = vfxId,
            Source = source,
            Duration = duration,
            Delay = delayTime,
            Parent = parent,
            LocalPosition = localPosition,
            LocalRotation = localRotation.LengthSquared() < 1e-10f ? Quaternion.Identity : localRotation,
            Scale = scale,
            CancellationTokenSource = new CancellationTokenSource(),
        };
        OutliveParent(data, parentPosition, parentRotation);
        // Set at each play, because a pooled system still shows the parts of the level it was last
        // given.
        source.SetQualityLevel(m_vfxSettings.QualityLevel);
        m_activeVfx.Add(data);
        return data;
    }

    private async Task<VFXSystem?> GetVFX(string vfxId, CancellationToken token)
    {
        if (!m_vfxPools.TryGetValue(vfxId, out var pool))
            m_vfxPools[vfxId] = pool = [];
        return pool.TryDequeue(out var idle) ? idle : await CreateVFX(vfxId, token);
    }

    private async Task<VFXSystem?> CreateVFX(string vfxId, CancellationToken token)
    {
        var instance = await AddressableUtil.LoadAssetAsync(m_vfxLibrary.GetVFXAssetRef(vfxId), token, Node);
        // Stays hidden until Play activates the node, which covers both the delay and the time in
        // the pool.
        instance?.Node.Active = false;
        return instance;
    }

    private async Task OnStartVFX(VFXData data)
    {
        if (data.Delay > 0)
            await Waits.Seconds(data.Delay, data.CancellationTokenSource.Token);

        data.Source.Play(this, data.HasParent, data.Parent, data.LocalPosition, data.LocalRotation, data.Scale, data.Duration);
        data.Standby = false;
    }

    private void Stop(VFXData data)
    {
        data.CancellationTokenSource.Cancel();
        // Only the first stop finds the record. A second one ends here, so a system can't be
        // queued twice and handed to two plays at once.
        if (!m_activeVfx.Remove(data))
            return;

        data.HasEnded = true;
        if (!data.Source.IsAlive())
            return;

        data.Source.Stop();

        // An effect that was still loading when the pools were emptied has none to go back to.
        if (m_vfxPools.TryGetValue(data.VFXID, out var pool))
            pool.Enqueue(data.Source);
        else
            data.Source.Node.Destroy();
    }

    private void StopAll()
    {
        // Stop removes the record it is given, so each pass shortens the list and the loop ends.
        while (m_activeVfx is [.., var last])
            Stop(last);
    }

    private void ClearCache()
    {
        foreach (var instance in m_vfxPools.Values.SelectMany(pool => pool))
        {
            AddressableUtil.ReleaseAsset(instance.Node);
            instance.Node.Destroy();
        }

        m_vfxPools.Clear();
    }
}

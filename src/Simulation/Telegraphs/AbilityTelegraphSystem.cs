/*
 * Turns telegraph data into entities and takes each through warning and fading before destroying
 * it. InitTelegraph, called directly or through the spawn signal, picks the prototype by shape,
 * and the static mode decides how many copies are made. Each copy is listed on its sender, if that
 * exists, so that EndTelegraphsForEntity can destroy them together. When a fade is over, Update
 * takes the copy off that list and destroys it.
 */
namespace Quantum.Zelvo;

/// <summary>Creates, ages and removes the warnings on the ground. They never move here: following a hero is up to their views.</summary>
public sealed class AbilityTelegraphSystem : GameSystem, ISignalOnSpawnTelegraph, ISignalEndTelegraphsForEntity
{
    /// <summary>
    /// Compared with a lifetime that counts from the start of the fade, not from the spawn.
    /// </summary>
    public static readonly FP TELEGRAPH_FADE_TIME = FP.FromRaw(19662);

    // These hold for the whole process and are in no frame: every peer and every replay of a match must set them alike beforehand.
    private static TelegraphMode m_telegraphMode;
    /// <summary>
    /// Read only in duplicated mode, where a count of zero creates nothing.
    /// </summary>
    private static int m_teamCount;

    /// <summary>How many entities one telegraph becomes: one, one for each team's camera, or none.</summary>
    public enum TelegraphMode
    {
        Standard,
        Duplicated,
        None,
    }

    public static TelegraphMode CurrentTelegraphMode => m_telegraphMode;

    public static void SetStandardMode() => m_telegraphMode = TelegraphMode.Standard;

    public static void SetDuplicatedMode(int teamCount) => (m_telegraphMode, m_teamCount) = (TelegraphMode.Duplicated, teamCount);

    public static void SetDisabled() => m_telegraphMode = TelegraphMode.None;

    public static void InitTelegraph(Frame frame, TelegraphData telegraphData)
    {
        var prototypes = frame.GameConfig.AbilityTelegraphData;
        // Null means that no shape matches, which differs from a reference that is merely unset.
        // It logs an error in every mode, even when telegraphs are disabled.
        AssetRef<EntityPrototype>? prototype = telegraphData.telegraphType switch
        {
            TelegraphType.Circle => prototypes.CircleTelegraph,
            TelegraphType.Line => prototypes.LineTelegraph,
            TelegraphType.Arc => prototypes.ArcTelegraph,
            _ => default(AssetRef<EntityPrototype>?),
        };
        if (prototype is not { } shape)
            frame.Log.Error("Attempted to spawn a telegraph with no telegraph type");
        else if (m_telegraphMode == TelegraphMode.Standard)
            CreateStandardTelegraph(frame, shape, telegraphData);
        else if (m_telegraphMode == TelegraphMode.Duplicated)
            CreateDuplicatedTelegraph(frame, shape, telegraphData);
    }

    public void OnSpawnTelegraph(Frame frame, TelegraphData telegraphData) => InitTelegraph(frame, telegraphData);

    public void EndTelegraphsForEntity(Frame frame, EntityRef entityRef)
    {
        if (!frame.TryGet(entityRef, out TelegraphSourceComponent source))
            return;
        var telegraphs = frame.ResolveList(source.Telegraphs);
        foreach (var telegraph in telegraphs)
            frame.Destroy(telegraph);
        // Emptied only after the walk, so that a later call does not meet the destroyed entities
        // again. Telegraphs ended this way skip their fade.
        telegraphs.Clear();
    }

    public override void Update(Frame frame)
    {
        foreach (var entity in frame.With<TelegraphComponent>())
        {
            ref var telegraph = ref frame.Get<TelegraphComponent>(entity);
            telegraph.lifetime += frame.DeltaTime;
            // At most one change of state happens per update. With a duration of 2, the warning
            // ends once lifetime reaches 2, and the fade counts from 0 again.
            if (telegraph.state == TelegraphState.Telegraphing && telegraph.lifetime >= telegraph.data.duration)
                FadeTelegraph(ref telegraph);
            else if (telegraph.state == TelegraphState.Fading && telegraph.lifetime >= TELEGRAPH_FADE_TIME)
                Remove(frame, entity, telegraph.data.sender);
        }
    }

    private static void CreateStandardTelegraph(Frame frame, AssetRef<EntityPrototype> prototype, TelegraphData data)
    {
        var telegraph = frame.Create(prototype);
        frame.Set(telegraph, new TelegraphComponent { data = data, state = TelegraphState.Telegraphing });
        // Without a living sender the telegraph is in no list, so EndTelegraphsForEntity cannot
        // reach it.
        if (frame.Exists(data.sender))
            frame.ResolveList(frame.Add<TelegraphSourceComponent>(data.sender).Telegraphs).Add(telegraph);
    }

    private static void CreateDuplicatedTelegraph(Frame frame, AssetRef<EntityPrototype> prototype, TelegraphData data)
    {
        // The copies differ only in teamIndex: a count of 2 gives teams 0 and 1, both listed on
        // the same sender.
        for (var team = 0; team < m_teamCount; team++)
            CreateStandardTelegraph(frame, prototype, data with { teamIndex = team });
    }

    private static void FadeTelegraph(ref TelegraphComponent telegraph)
    {
        telegraph.state = TelegraphState.Fading;
        telegraph.lifetime = 0;
    }

    private static void Remove(Frame frame, EntityRef telegraph, EntityRef sender)
    {
        // The sender may have gone before its telegraph, which is destroyed either way.
        if (frame.TryGet(sender, out TelegraphSourceComponent source))
            frame.ResolveList(source.Telegraphs).Remove(telegraph);
        frame.Destroy(telegraph);
    }
}

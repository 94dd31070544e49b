/*
 * Joins the fixed settings of an effect's telegraph with the places, entities and duration of a
 * single use, and returns them as the data from which a telegraph is spawned.
 */
namespace Quantum;

/// <summary>The telegraph that an effect shows, if any.</summary>
public sealed class TelegraphAbilityConfiguration
{
    public TelegraphType m_telegraphType;
    public FPVector3 m_telegraphSize;
    public TelegraphFollowMode m_telegraphFollowMode;
    public bool m_followOrigin;
    public bool m_followTarget;

    public TelegraphType TelegraphType => m_telegraphType;
    public FPVector3 TelegraphSize => m_telegraphSize;
    public TelegraphFollowMode TelegraphFollowMode => m_telegraphFollowMode;
    public bool FollowOrigin => m_followOrigin;
    public bool FollowTarget => m_followTarget;

    /// <summary>
    /// Each follow flag decides whether its entity is passed on; when it is false, EntityRef.None
    /// takes its place. teamIndex stays at zero here, and duplicated mode sets it for each copy.
    /// </summary>
    public TelegraphData ToTelegraphData(
        FPVector3 origin, FPVector3 target, EntityRef sender, FP duration, EntityRef originEntity, EntityRef targetEntity) => new()
        {
            telegraphType = m_telegraphType,
            origin = origin,
            target = target,
            duration = duration,
            size = m_telegraphSize,
            sender = sender,
            followOrigin = m_followOrigin ? originEntity : EntityRef.None,
            followTarget = m_followTarget ? targetEntity : EntityRef.None,
            followMode = m_telegraphFollowMode,
        };
}

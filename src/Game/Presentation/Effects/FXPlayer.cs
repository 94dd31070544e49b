using System.Diagnostics.CodeAnalysis;
using Vorlan.Lockstep;
using Vorlan.Zelvo;

namespace Vorlan.VFX;

/// <summary>
/// The effects of a projectile, an area or an item: one while it is there, one for each hero that it hits, and one as it goes.
/// </summary>
public sealed class FXPlayer : Component
{
    private static readonly Dictionary<EntityView, FXPlayer> s_activeFXPlayers = [];

    /// <summary>The nearest one above when left out.</summary>
    public EntityView? m_entityView;

    public FXEvent m_onSpawnFX = new();
    public FXEvent m_onHitFX = new();
    public FXEvent m_onDestroyFX = new();

    public FXEvent SpawnFX => m_onSpawnFX;

    public FXEvent HitFx => m_onHitFX;

    public FXEvent DestroyFX => m_onDestroyFX;

    private bool IsSceneUnloaded => Node.Root.IsDestroyed;

    public static bool TryGetActiveFXPlayer(EntityRef entityRef, [NotNullWhen(true)] out FXPlayer? player)
    {
        foreach (var (view, candidate) in s_activeFXPlayers)
        {
            if (view.EntityRef != entityRef)
                continue;

            player = candidate;
            return true;
        }

        player = null;
        return false;
    }

    /// <summary>Throws the object out and back, to try its effects without a match.</summary>
    public async Task TestThrow()
    {
        const float REACH = 10;
        m_onSpawnFX.Stop();
        m_onDestroyFX.Stop();
        m_onSpawnFX.Play(Node);
        await Tween.Play(this, 0, REACH, 1, MoveTo, Ease.OutQuad);
        await Tween.Play(this, REACH, 0, 1, MoveTo, Ease.InQuad);
        m_onDestroyFX.Play(Node.Position, Node.Rotation.ToEuler());

        void MoveTo(float distance) => Node.Position = new Vector3(0, 1, distance);
    }

    protected override void OnEnable()
    {
        m_entityView ??= Node.GetInParents<EntityView>();
        if (m_entityView is not null)
            s_activeFXPlayers[m_entityView] = this;
        m_onSpawnFX.Play(Node);
    }

    protected override void OnDisable()
    {
        if (m_entityView is not null)
            s_activeFXPlayers.Remove(m_entityView);
        if (!IsSceneUnloaded)
            m_onDestroyFX.Play(Node.Position, Node.Rotation.ToEuler());
    }
}

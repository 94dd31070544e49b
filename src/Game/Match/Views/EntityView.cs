using Vorlan.Lockstep;

namespace Vorlan.Zelvo;

/// <summary>
/// Stands for one entity in the scene. It moves its node between the last two ticks, and runs the
/// <see cref="EntityViewComponent"/>s at and below it. It knows its entity and its place before its node comes alive.
/// </summary>
public sealed class EntityView : Component
{
    private const float CORRECTION_SHARPNESS = 12;

    /// <summary>A rollback that moves an entity further than this is shown as the jump that it is.</summary>
    private const float LONGEST_CORRECTION = 8;

    /// <summary>False for a view that places itself.</summary>
    public bool m_followsEntity = true;

    /// <summary>How briskly the node turns to face as the entity does; 0 turns exactly with it.</summary>
    public float m_turnSharpness;

    /// <summary>For a view that is part of the scenery: the name of the map's entity that it shows.</summary>
    public string? m_mapEntity;

    private EntityViewComponent[] m_viewComponents = [];
    private Vector3 m_correction;
    private Vector3 m_predictedPosition;
    private int m_predictedTick;

    public EntityRef EntityRef { get; private set; }

    public GameSession Game { get; private set; } = null!;

    internal AssetRef<EntityPrototype> Prototype { get; private set; }

    internal void Bind(GameSession game, EntityRef entity, AssetRef<EntityPrototype> prototype)
    {
        (Game, EntityRef, Prototype) = (game, entity, prototype);
        m_viewComponents = [.. Node.GetAllInChildren<EntityViewComponent>()];
        foreach (var component in m_viewComponents)
            component.EntityView = this;
        if (m_followsEntity && game.Predicted.TryGet<Transform3D>(entity, out var pose))
            JumpTo(pose);
    }

    internal void Activate()
    {
        foreach (var component in m_viewComponents)
            component.OnActivate(Game.Predicted);
    }

    internal void UpdateView()
    {
        if (m_followsEntity)
            FollowEntity();
        foreach (var component in m_viewComponents)
        {
            if (component.IsRunning)
                component.OnUpdateView();
        }
    }

    internal void Deactivate()
    {
        foreach (var component in m_viewComponents)
            component.OnDeactivate();
    }

    private void FollowEntity()
    {
        if (!Game.Predicted.TryGet<Transform3D>(EntityRef, out var current))
            return;
        if (!Game.PreviousPredicted.TryGet<Transform3D>(EntityRef, out var previous) || current.TeleportFrame > m_predictedTick)
        {
            JumpTo(current);
            return;
        }

        var to = current.Position.ToVector3();
        var from = current.TeleportFrame == Game.Predicted.Number ? to : previous.Position.ToVector3();
        if (Game is NetworkSession)
            AbsorbRollback(from, to);
        (m_predictedPosition, m_predictedTick) = (to, Game.Predicted.Number);

        var share = Game.Interpolation.AsFloat;
        Node.LocalPosition = Vector3.Lerp(from, to, share) + m_correction;
        Node.LocalRotation = m_turnSharpness > 0
            ? Quaternion.Slerp(Node.LocalRotation, current.Rotation.ToQuaternion(), Maths.Damping(m_turnSharpness, Time.Delta))
            : Quaternion.Slerp(previous.Rotation.ToQuaternion(), current.Rotation.ToQuaternion(), share);
    }

    /// <summary>Keeps the gap between where the entity was last shown and where it now turns out to have been then.</summary>
    private void AbsorbRollback(Vector3 from, Vector3 to)
    {
        var inHindsight = to - (to - from) * (Game.Predicted.Number - m_predictedTick);
        m_correction += m_predictedPosition - inHindsight;
        m_correction *= m_correction.Length() > LONGEST_CORRECTION ? 0 : 1 - Maths.Damping(CORRECTION_SHARPNESS, Time.UnscaledDelta);
    }

    private void JumpTo(in Transform3D pose)
    {
        (m_predictedPosition, m_predictedTick, m_correction) = (pose.Position.ToVector3(), Game.Predicted.Number, Vector3.Zero);
        (Node.LocalPosition, Node.LocalRotation) = (m_predictedPosition, pose.Rotation.ToQuaternion());
    }
}

using Vorlan.Lockstep;

namespace Vorlan.Zelvo;

/// <summary>Behaviour at or below an <see cref="EntityView"/> that shows something of its entity. It only ever reads frames.</summary>
public abstract class EntityViewComponent : Component
{
    public EntityView EntityView { get; internal set; } = null!;

    public EntityRef EntityRef => EntityView.EntityRef;

    public GameSession Game => EntityView.Game;

    public Frame PredictedFrame => Game.Predicted;

    /// <summary>Once, when the view is in the scene, before the events of the tick that made the entity.</summary>
    public virtual void OnActivate(Frame frame)
    {
    }

    /// <summary>Every frame, after the events and after the node has moved. The entity exists.</summary>
    public virtual void OnUpdateView()
    {
    }

    /// <summary>The entity has gone and the view is about to follow. Not called when the whole scene goes.</summary>
    public virtual void OnDeactivate()
    {
    }

    /// <summary>Where a point of the simulation is in the scene, whose origin an arena need not stand on.</summary>
    protected Vector3 ToScene(FPVector3 point) => EntityView.Node.Parent!.ToWorld(point.ToVector3());
}

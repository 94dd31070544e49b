using System.Runtime.InteropServices;
using Quantum;
using Vorlan.CharacterCreator;
using Vorlan.Lockstep;

namespace Vorlan.VFX;

/// <summary>Plays a hero's effects on its rig: for abilities, animations and moments such as a hit or a fall.</summary>
public sealed partial class FXCharacter : Component
{
    public FXDictionary<VisualFXType> m_fxTriggers = new();
    public AnimTrigger[] m_animTriggers = [];
    public FXDecal? m_shadow;
    public CharacterRig? m_rig;
    public FXKnockdown m_knockdown = new();
    public required FXCharacterData m_sharedFxData;

    private FXCharacterData? m_fxData;

    public AnimTrigger[] AnimTriggers => m_animTriggers;

    public FXDecal? Shadow => m_shadow;

    /// <summary>This hero's own copy, so that it stops no other hero's effects.</summary>
    public FXCharacterData FxData => m_fxData ??= m_sharedFxData.Copy();

    public void Setup(CharacterRig rig) => m_rig = rig;

    public void PlayFx(EventSetVisualFx e)
    {
        if (!e.Value || !m_fxTriggers.TryGet(e.VisualFxType, out var effects))
            return;

        foreach (var effect in effects)
        {
            Fit(effect, e.ScaleToTargetRatio, e.MinFxScale, e.Duration);
            if (effect.IsPlaying())
                effect.Stop();
            effect.Play(Node);
        }
    }

    public void PlayAbilityFx(EventTriggerAbilityFX e)
    {
        if (!FxData.AbilityFxTriggers.TryGet(e.FxType, out var effects))
            return;

        foreach (var effect in effects)
        {
            Fit(effect, e.ScaleToTargetRatio, e.MinFxScale, e.Duration);

            // Only the latest play can be stopped, and an earlier one must not go on glowing over a fallen hero.
            effect.VFXEvent?.Stop();
            if (e.AttachToTarget)
                effect.Play(Node);
            else
                effect.Play(Node.Position, Vector3.Zero);
        }
    }

    public void PlayCharFx(CharFxType type)
    {
        foreach (var effect in EffectsOf(type))
            effect.Play(Node);
    }

    /// <summary>At a place in the world, turned like the hero.</summary>
    public void PlayCharFx(CharFxType type, Vector3 position)
    {
        foreach (var effect in EffectsOf(type))
            effect.Play(position, Node.Rotation.ToEuler());
    }

    public void StopCharFx(CharFxType type)
    {
        foreach (var effect in EffectsOf(type))
            effect.Stop();
    }

    public void PlayAnimFx(CharacterRig rig, AnimationType animationAction)
    {
        foreach (var trigger in m_animTriggers)
        {
            if (trigger.AnimationType == animationAction)
                Play(trigger, rig);
        }
    }

    public void StopAnimFx(bool includePersistent)
    {
        foreach (var trigger in m_animTriggers)
        {
            if (includePersistent || !trigger.IsPersistent)
                trigger.VFXEvent.Stop();
        }
    }

    public void UseProjectile(CharacterRig rig)
    {
        foreach (var trigger in m_animTriggers)
        {
            if (trigger.VFXEvent.IsPlaying() && trigger.VFXEvent.Data?.Source is IProjectile projectile)
                projectile.Fire(projectile.UseItemTarget ? RendererOf(rig, projectile.TargetItemType)?.Node : Node);
        }
    }

    public void PlayKnockdown() => m_knockdown.Begin();

    public void UpdateKnockdown(Node target) => m_knockdown.Update(target);

    public void StopAll()
    {
        StopAllCharFx();
        StopAllAbilityFx();
        StopAllFx();
        StopAnimFx(includePersistent: true);
    }

    public void StopAllCharFx() => FxData.CharFxTriggers.StopAll();

    public void StopAllAbilityFx() => FxData.AbilityFxTriggers.StopAll();

    public void StopAllFx() => m_fxTriggers.StopAll();

    protected override void OnDestroy() => StopAll();

    private static MeshRenderer? RendererOf(CharacterRig rig, ItemType slot) => rig.TryGetItem(slot, out var renderer) ? renderer : null;

    private ReadOnlySpan<FXEvent> EffectsOf(CharFxType type) =>
        FxData.CharFxTriggers.TryGet(type, out var effects) ? CollectionsMarshal.AsSpan(effects) : [];

    private void Fit(FXEvent effect, FP scaleToTargetRatio, FP minFxScale, FP duration)
    {
        if (scaleToTargetRatio > 0 && m_rig?.Body is not null)
            effect.Scale = MathF.Max(m_rig.Size * scaleToTargetRatio.AsFloat, minFxScale.AsFloat);
        effect.Duration = duration.AsFloat;
    }

    private void Play(AnimTrigger trigger, CharacterRig rig)
    {
        var item = trigger.ItemTarget is { } slot ? RendererOf(rig, slot) : null;
        if (trigger.ItemTarget is not null && item is not { Enabled: true })
            return;

        if (trigger.OverridePosOffsetWithItemBounds && item is not null)
            trigger.VFXEvent.PositionOffset = Vector3.UnitZ * item.LocalBounds.Min.Z;
        if (trigger.IsPersistent)
            trigger.VFXEvent.Stop();
        trigger.VFXEvent.Play(item?.Node ?? Node);
        trigger.Sound?.Play(Node);
    }

    /// <summary>An effect that starts with an animation.</summary>
    public sealed record AnimTrigger(AnimationType AnimationType, VFXEvent VFXEvent)
    {
        /// <summary>The slot that carries the effect, and must be filled for it to play. Without one the hero carries it.</summary>
        public ItemType? ItemTarget { get; init; }

        /// <summary>Puts the effect on the tip of the item.</summary>
        public bool OverridePosOffsetWithItemBounds { get; init; }

        /// <summary>Plays on when the hero shoots or breaks its move off.</summary>
        public bool IsPersistent { get; init; }

        public FXEvent? Sound { get; init; }
    }
}

using Vorlan.CharacterCreator;

namespace Vorlan.VFX;

/// <summary>An effect that gives something up when its hero shoots.</summary>
public interface IProjectile
{
    /// <summary>Whether it is fired at the rig's slot <see cref="TargetItemType"/> rather than at the hero.</summary>
    bool UseItemTarget { get; }

    ItemType TargetItemType { get; }

    bool Fire(Node? target);
}

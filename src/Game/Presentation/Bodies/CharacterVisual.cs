using Quantum;
using Quantum.Zelvo;
using Vorlan.CharacterCreator;
using Vorlan.VFX;

namespace Vorlan.Zelvo;

/// <summary>Holds a hero's body: picks the rig for a hero, puts it under this node and hands out the parts that a view drives.</summary>
public sealed class CharacterVisual : Component
{
    public required CharacterRigLibrary m_library;

    /// <summary>Found below this node when not given. A body that is only on show needs none.</summary>
    public CharacterRagdoll? m_ragdoll;

    /// <summary>The radius of the ragdoll's collider for each unit of the rig's size.</summary>
    public float m_colliderSizeRatio = 0.5f;

    public CharacterRigLibrary Library => m_library;

    public CharacterRagdoll? Ragdoll => m_ragdoll;

    public CharacterRig? Rig { get; private set; }

    public Animator? Animator => Rig?.Animator;

    public CharacterCustomizer? Customizer { get; private set; }

    public FXCharacter? FX { get; private set; }

    public HeroType HeroType { get; private set; } = HeroType.None;

    public void SelectRig(HeroType heroType) => SelectRig((int)heroType);

    public void SelectRig(int heroIndex)
    {
        if (heroIndex < 0)
            Log.Warning("Invalid rig index set to -1");
        else
            Show(m_library.TryGetCharacter(heroIndex), "Invalid rig index.");
    }

    public void SelectRig(HeroClass heroClass, HeroFaction heroFaction) =>
        Show(m_library.TryGetCharacter(heroClass, heroFaction), "Invalid heroClass and heroFaction.");

    public void ClearRig()
    {
        FX?.StopAnimFx(includePersistent: true);
        Rig?.Node.Destroy();
        (Rig, Customizer, FX) = (null, null, null);
    }

    public void CreateRig(Template<CharacterRig> characterRig)
    {
        Rig = characterRig.Instantiate(Node);
        m_ragdoll ??= Node.GetInChildren<CharacterRagdoll>();
        m_ragdoll?.Puppet = Rig.Puppet;
        m_ragdoll?.Collider.Radius = Rig.Size * m_colliderSizeRatio;
        Customizer = Rig.Node.Get<CharacterCustomizer>();
        FX = Rig.Node.GetInChildren<FXCharacter>();
        Rig.Node.Active = true;
        Log.Info($"CreateRig {HeroType}");
        FX?.PlayAnimFx(Rig, AnimationType.Start);
    }

    private void Show((HeroType HeroType, Template<CharacterRig>? Rig) found, string warningIfNone)
    {
        if (found.Rig is null)
        {
            Log.Warning(warningIfNone);
            return;
        }

        if (found.HeroType == HeroType)
            return;

        HeroType = found.HeroType;
        ClearRig();
        CreateRig(found.Rig);
    }
}

using Vorlan.Audio;

namespace Vorlan.VFX;

/// <summary>Lets effects and sounds play in a scene that has no client.</summary>
public sealed class FXTester : Component
{
    public required Template<VFXManager> m_vfxManager;
    public required Template<AudioManager> m_audioManager;

    protected override void OnCreate()
    {
        VFXManager.Create(m_vfxManager);
        AudioManager.Create(m_audioManager);
    }

    protected override void OnUpdate()
    {
        VFXManager.UpdateVFX();
        AudioManager.UpdateAudio();
    }

    protected override void OnDestroy()
    {
        VFXManager.Kill();
        AudioManager.Kill();
    }
}

namespace Vorlan.Audio;

/// <summary>A sample of how the banks are used.</summary>
public sealed class AudioExamples : Component
{
    protected override void OnStart()
    {
        AudioManager.UI?.ButtonClick.Play();
        AudioManager.Music?.MainMenu.Play();
        AudioManager.Music?.MainMenu.Stop(fadeOutTime: 5);
    }
}

/*
 * Plays sounds through the static AudioManager and measures what comes out of the recorded output.
 * Each test calls CreateManager, which installs a library of two looping clips, one ready and one
 * whose loading the test completes through m_slowLoad. AssertHeardAfter then lets time pass and
 * compares the last recorded frame with an expected volume. Dispose also fails a test that logged
 * errors.
 */
using Vorlan.Audio;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tests;

public sealed class AudioManagerTests : IDisposable
{
    private const string LOOP = "loop";
    private const string SLOW_LOOP = "slow loop";
    private const float AMPLITUDE = 0.5f;

    /// <summary>
    /// One second of a constant sample, so loudness can be read from a single frame wherever the
    /// loop stands: volume 0.5 gives 0.25, and dividing by AMPLITUDE gives 0.5 back.
    /// </summary>
    private static readonly SoundClip s_clip = new(1, channels: 1, () => [.. Enumerable.Repeat(AMPLITUDE, SoundOutput.SAMPLE_RATE)]);

    private readonly TestHost m_host = new();
    /// <summary>
    /// Holds the slow loop in its loading state until a test sets a result or an exception. It can
    /// be completed once.
    /// </summary>
    private readonly TaskCompletionSource<SoundClip> m_slowLoad = new();
    private readonly SoundRecording m_heard = SoundOutput.Record();

    public void Dispose()
    {
        // The errors are fetched before the host goes and asserted after it, so a failure here
        // cannot leave the host undisposed.
        var errors = m_host.LoggedErrors;
        m_host.Dispose();
        Assert.Empty(errors);
    }

    /// <summary>
    /// The times add up across the assertions. A fade of 1 second is half done after 0.5 and over
    /// after 1.1. The clip is a sound effect, so the music volume of 0 leaves it alone, while the
    /// sound master halves it. The fade-out starts from that 0.5, hence 0.25 halfway.
    /// </summary>
    [Fact]
    public void WhatIsHeardFollowsVolumeMuteAndFade()
    {
        CreateManager();
        var sound = m_host.Finish(AudioManager.PlayAudioWithFadeIn(LOOP, fadeDuration: 1));
        AssertHeardAfter(0.5f, 0.5f);
        AssertHeardAfter(0.6f, 1);

        AudioManager.SetVolume(AudioType.MusicMaster, 0);
        AudioManager.SetVolume(AudioType.SoundMaster, 0.5f);
        AssertHeardAfter(0.1f, 0.5f);

        AudioManager.SetMute(AudioType.SoundMaster, true);
        AssertHeardAfter(0.1f, 0);
        // The mute was set on the master, yet it must also show when the SFX type is asked.
        Assert.True(AudioManager.IsMute(AudioType.SFX));

        AudioManager.SetMute(AudioType.SoundMaster, false);
        AudioManager.StopAudioWithFadeOut(sound, 1).Forget();
        AssertHeardAfter(0.5f, 0.25f);
        AssertHeardAfter(0.6f, 0);
        Assert.Empty(AudioManager.ActiveAudio);
    }

    /// <summary>
    /// The first sound is stopped while its fade is still pending, and the next sound gets the same
    /// source. Neither the leftover fade nor a second stop through the old handle may reach the new
    /// sound. Waiting 1.2 seconds outlasts the 1 second fade.
    /// </summary>
    [Fact]
    public void NeitherTheFadeNorTheStopOfAnEndedSoundTouchesTheNextUserOfItsSource()
    {
        CreateManager();
        var first = m_host.Finish(AudioManager.PlayAsyncAudio(LOOP))!;
        AudioManager.StopAudioWithFadeOut(first, 1).Forget();
        AudioManager.StopAudio(first);

        Assert.Same(first.Source, m_host.Finish(AudioManager.PlayAsyncAudio(LOOP))!.Source);
        AudioManager.StopAudio(first);
        AssertHeardAfter(1.2f, 1);
    }

    /// <summary>
    /// The duration counts from the end of the delay: silent at 0.9 seconds, heard at 2.9, over by
    /// 3.2. Counted from the call, the sound would have ended at 2.
    /// </summary>
    [Fact]
    public void ALoopEndsItsDurationAfterItsDelayOrWithItsParent()
    {
        CreateManager();
        var parent = new Node().Spawn();
        AudioManager.PlayAudio(LOOP, delayTime: 1, duration: 2);
        AssertHeardAfter(0.9f, 0);
        AssertHeardAfter(2, 1);
        AssertHeardAfter(0.3f, 0);

        AudioManager.PlayAudio(LOOP, parent);
        // Three seconds is longer than the one-second clip, so this also shows that the sound
        // loops.
        AssertHeardAfter(3, 1);
        parent.Active = false;
        AssertHeardAfter(0.1f, 0);
    }

    /// <summary>
    /// Both sounds wait for the same clip. The stopped one must not start once it arrives. The
    /// other must start although its parent is gone, at the place taken when it was asked for: (5,
    /// 0, 0) plus the offset (0, 1, 0).
    /// </summary>
    [Fact]
    public void WhileAClipLoadsAStopIsHeededAndAParentMayDie()
    {
        CreateManager();
        var (stopped, parent) = (new AudioEvent(SLOW_LOOP), new Node { LocalPosition = new Vector3(5, 0, 0) }.Spawn());
        stopped.Play();
        AudioManager.PlayAudio(SLOW_LOOP, parent, Vector3.UnitY);

        stopped.Stop();
        parent.Destroy();
        m_slowLoad.SetResult(s_clip);

        AssertHeardAfter(0.5f, 1);
        Assert.Equal(new Vector3(5, 1, 0), Assert.Single(AudioManager.ActiveAudio).Source.Node.Position);
    }

    /// <summary>
    /// A fading stop given during loading is not a plain stop: the sound still starts when its clip
    /// arrives and fades over the second.
    /// </summary>
    [Fact]
    public void WhatArrivesAfterAFadingStopFadesOut()
    {
        CreateManager();
        var sound = new AudioEvent(SLOW_LOOP);
        sound.Play();

        sound.Stop(fadeOutTime: 1);
        m_slowLoad.SetResult(s_clip);

        AssertHeardAfter(0.5f, 0.5f);
        AssertHeardAfter(0.6f, 0);
        Assert.Empty(AudioManager.ActiveAudio);
    }

    [Fact]
    public void AClipThatFailsToLoadIsSilentAndHoldsUpNoPreload()
    {
        CreateManager();
        m_slowLoad.SetException(new IOException());

        // Finishes although the first of the two clips fails. Playing that clip afterwards gives
        // null instead of an exception.
        m_host.Finish(AudioManager.Preload([SLOW_LOOP, LOOP]));

        Assert.Null(m_host.Finish(AudioManager.PlayAsyncAudio(SLOW_LOOP)));
    }

    /// <summary>
    /// The player is enabled 4 seconds before a manager exists, so its request has to wait. The
    /// loop is assigned to the main menu's music, and silence after Victory starts shows that this
    /// piece has ended.
    /// </summary>
    [Fact]
    public void AScenesMusicWaitsForTheServiceAndGivesWayToTheNextPiece()
    {
        new AudioMusicPlayer { m_playOnEnable = true }.Spawn();
        m_host.PlayFor(4);
        CreateManager();
        AssertHeardAfter(1, 1);

        AudioManager.Music!.Victory.Play();
        AssertHeardAfter(1, 0);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ torn")]
    [InlineData("{}")]
    [InlineData("""{ "VolumeSettings": [null] }""")]
    [InlineData("""{ "VolumeSettings": [{ "AudioType": 9 }] }""")]
    public void MissingOrCorruptSettingsBecomeTheDefaults(string stored)
    {
        // Stored before the manager is created, since creation is what reads the settings and
        // writes the defaults back in their place.
        Preferences.SetString("AudioSettings", stored);

        CreateManager();

        Assert.Equal(Json.Write(AudioSettings.CreateDefault(), indented: true), Preferences.GetString("AudioSettings"));
    }

    /// <summary>
    /// Replaces the library's entries, so the tests depend on no real sound. The slow entry hands
    /// out the task of m_slowLoad, so its clip arrives when the test says so.
    /// </summary>
    private void CreateManager() => AudioManager.Create(() =>
    {
        var manager = AudioAssets.Manager();
        manager.m_musicBank!.MainMenu.m_audioIDs = [LOOP];
        manager.m_audioLibrary.m_audioEntries =
        [
            new(LOOP, 1, AudioType.SFX, IsLoop: true, s_clip),
            new(SLOW_LOOP, 1, AudioType.SFX, IsLoop: true, new(() => m_slowLoad.Task)),
        ];
        return manager;
    });

    private void AssertHeardAfter(float seconds, float volume)
    {
        // Time counts from this call and may overshoot by up to a frame, which the tolerance
        // absorbs during a fade. The audio is updated before each step, so the recorded frame
        // reflects the current volumes.
        for (var end = Time.Now + seconds; Time.Now < end; m_host.Step())
            AudioManager.UpdateAudio();
        Assert.Equal(volume, m_heard.Frames[^1].X / AMPLITUDE, tolerance: 0.03f);
    }
}

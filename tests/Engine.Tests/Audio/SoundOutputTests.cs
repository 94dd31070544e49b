/*
 * Checks mixing, timing and panning by playing a generated tone and looking at the frames that
 * come out. Without a device, playing the host moves the sound on, and Record captures what is
 * heard; with one, Pull asks for the frames directly. Tone supplies the clip and Play spawns a
 * source before starting it.
 */
namespace Vorlan.Engine.Tests;

public sealed class SoundOutputTests : IDisposable
{
    private readonly TestHost m_host = new();

    public void Dispose()
    {
        // The flag is static and would otherwise carry over into later tests.
        SoundOutput.HasDevice = false;
        m_host.Dispose();
    }

    [Fact]
    public void UnheardSoundsTakeTheirTimeButAreNeverRendered()
    {
        // Pitch 2 plays the 1 second tone in 0.5 seconds, so it is still on at 0.45 and over at
        // 0.55. Nothing records it, so its samples are not needed.
        var source = Play(new SoundSource { Clip = Tone(), Pitch = 2 });

        m_host.PlayFor(0.45f);
        Assert.True(source.IsPlaying);
        m_host.PlayFor(0.1f);
        Assert.False(source.IsPlaying);
        Assert.False(source.Clip!.IsRendered);
    }

    [Fact]
    public void ASpatialSoundIsLouderInTheNearerEar()
    {
        var heard = SoundOutput.Record();
        // The half turn swaps the listener's sides, so the louder ear would be the other one if
        // its rotation were ignored.
        new SoundListener().Spawn().Node.Rotation = Rotations.Yaw(180);
        Play(new SoundSource { Clip = Tone(), IsSpatial = true }).Node.Position = new Vector3(10, 0, -10);

        m_host.PlayFor(0.1f);

        var frames = heard.Frames.ToArray();
        Assert.True(frames.Max(frame => frame.X) > 2 * frames.Max(frame => frame.Y));
    }

    [Fact]
    public void APileOfSoundsDoesNotClipAndStoppingThemDoesNotClick()
    {
        var heard = SoundOutput.Record();
        var sources = Enumerable.Range(0, 12).Select(_ => Play(new SoundSource { Clip = Tone(), Loops = true })).ToList();
        m_host.PlayFor(1.1f);
        // Twelve tones of 0.5 in step add up to 6, far beyond full scale, so the mix has to be
        // held below 1 without becoming faint.
        Assert.InRange(heard.Peak, 0.7f, 0.99f);

        // Taken before Clear empties the recording, so that the step from the last playing frame
        // to the first one after Stop is checked too.
        var last = heard.Frames[^1];
        heard.Clear();
        sources.ForEach(source => source.Stop());
        m_host.PlayFor(0.2f);

        Vector2[] frames = [last, .. heard.Frames];
        Assert.All(frames.Zip(frames.Skip(1)), pair => Assert.True(MathF.Abs(pair.First.X - pair.Second.X) < 0.03f));
        Assert.Equal(0, frames[^1].X, tolerance: 0.001f);
    }

    [Fact]
    public void ADevicePlaysOnWhileAFrameStalls()
    {
        SoundOutput.HasDevice = true;
        var source = Play(new SoundSource { Clip = m_host.Finish(Tone().LoadAsync()) });
        m_host.Step();

        var buffer = new Vector2[SoundOutput.SAMPLE_RATE / 2];
        // Two halves use up the 1 second clip with no host step between them, and the end of both
        // must still reach the full 0.5.
        for (var half = 0; half < 2; half++)
        {
            SoundOutput.Pull(buffer);
            Assert.Equal(0.5f, buffer[^500..].Max(frame => frame.X), tolerance: 0.01f);
        }

        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// A whole number of cycles, 100, fits the second, so a loop joins up without a jump.
    /// </summary>
    private static SoundClip Tone() => new(1, channels: 1, () =>
        [.. Enumerable.Range(0, SoundOutput.SAMPLE_RATE).Select(i => 0.5f * MathF.Sin(MathF.Tau * 100 * i / SoundOutput.SAMPLE_RATE))]);

    private static SoundSource Play(SoundSource source)
    {
        source.Spawn().Play();
        return source;
    }
}

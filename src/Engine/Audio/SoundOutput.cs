namespace Vorlan.Engine;

/// <summary>
/// Mixes every playing sound into stereo frames (X is left, Y is right). A sound device pulls them from its own thread, so a slow frame
/// is never heard; without one, sounds follow the frame clock, into a <see cref="SoundRecording"/> or into nothing.
/// </summary>
public static class SoundOutput
{
    public const int SAMPLE_RATE = 44100;

    private static readonly Lock s_lock = new();
    private static readonly List<Voice> s_voices = [];
    private static readonly List<Voice> s_starting = [];
    private static Limiter s_limiter = new();
    private static SoundRecording? s_recording;
    private static double s_framesDue;

    /// <summary>Set by whoever calls <see cref="Pull"/>, for as long as they do.</summary>
    public static bool HasDevice { get; set; }

    /// <summary>Collects what would be heard from now until the host ends. For hosts without a device.</summary>
    public static SoundRecording Record() => s_recording = new SoundRecording();

    /// <summary>Fills the device's next buffer. Callable from any thread.</summary>
    public static void Pull(Span<Vector2> frames) => Mix(frames, renderClips: false);

    internal static void Start(Voice voice)
    {
        s_starting.Add(voice);
        voice.Clip.LoadAsync().Forget();
    }

    internal static void EndFrame()
    {
        SteerVoices();
        if (HasDevice)
            return;

        s_framesDue += (double)Time.UnscaledDelta * SAMPLE_RATE;
        var frames = (int)s_framesDue;
        s_framesDue -= frames;
        if (s_recording is null)
            Skip(frames);
        else
            Mix(s_recording.Extend(frames), renderClips: true);
    }

    internal static void Reset()
    {
        lock (s_lock)
        {
            s_voices.Clear();
            s_starting.Clear();
            (s_limiter, s_recording, s_framesDue) = (new Limiter(), null, 0);
        }
    }

    private static void SteerVoices()
    {
        lock (s_lock)
        {
            s_voices.AddRange(s_starting);
            s_starting.Clear();
            foreach (var voice in s_voices)
                voice.FollowSource();
            s_voices.RemoveAll(static voice => voice.HasEnded);
        }
    }

    private static void Skip(int frames)
    {
        foreach (var voice in s_voices)
            voice.Skip(frames);
    }

    private static void Mix(Span<Vector2> frames, bool renderClips)
    {
        frames.Clear();
        lock (s_lock)
        {
            foreach (var voice in s_voices)
            {
                if (renderClips || voice.Clip.IsRendered)
                    voice.AddTo(frames);
            }

            s_limiter.Apply(frames);
        }
    }
}

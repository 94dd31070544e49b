using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vorlan.Engine.Platform;

/// <summary>The speakers, which pull the mix on a thread of their own. On a machine without any, the game runs on in silence.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private readonly AudioStream m_stream;

    public SoundDevice()
    {
        SoundOutput.HasDevice = Open();
        if (!SoundOutput.HasDevice)
        {
            Log.Info("There is no sound device");
            return;
        }

        m_stream = Raylib.LoadAudioStream(SoundOutput.SAMPLE_RATE, sampleSize: 32, channels: 2);
        Raylib.SetAudioStreamCallback(m_stream, &Fill);
        Raylib.PlayAudioStream(m_stream);
    }

    public void Dispose()
    {
        if (!SoundOutput.HasDevice)
            return;

        Raylib.UnloadAudioStream(m_stream);
        Raylib.CloseAudioDevice();
        SoundOutput.HasDevice = false;
    }

    // Where it finds no device the library opens one that discards everything, and says so only in its log.
    private static bool Open()
    {
        QuietenAlsa();
        var discards = Display.ReadLogOf(Raylib.InitAudioDevice).Any(line => line.Contains("Backend:") && line.Contains("Null"));
        if (discards)
            Raylib.CloseAudioDevice();
        return Raylib.IsAudioDeviceReady();
    }

    // On Linux, the search for a device otherwise prints pages of complaints about every card that is not there.
    private static void QuietenAlsa()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa))
            return;

        var setErrorHandler = (delegate* unmanaged[Cdecl]<void*, int>)NativeLibrary.GetExport(alsa, "snd_lib_error_set_handler");
        setErrorHandler((delegate* unmanaged[Cdecl]<void>)&IgnoreComplaint);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreComplaint()
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* frames, uint count) => SoundOutput.Pull(new Span<Vector2>(frames, (int)count));
}

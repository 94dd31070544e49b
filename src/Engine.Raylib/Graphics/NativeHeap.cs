using System.Runtime.InteropServices;

namespace Vorlan.Engine.Platform;

/// <summary>
/// The C heap that the drivers draw from keeps what is freed for its next allocation. A scene's meshes, textures and targets go all
/// at once when it ends, and a software renderer holds them in that heap, so unless its pages are handed back the resident size
/// creeps up match after match.
/// </summary>
internal static partial class NativeHeap
{
    private static bool s_canTrim = OperatingSystem.IsLinux();

    public static void GiveBackFreePages()
    {
        if (!s_canTrim)
            return;

        try
        {
            Trim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than glibc's, which manages its pages itself.
            s_canTrim = false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);
}

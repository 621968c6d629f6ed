using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pantrywick.Desktop;

/// <summary>
/// ALSA prints every step of a failed device search to the console (some 35 lines on a machine without a
/// sound card). The game reports the outcome in one log line, so ALSA's own messages go to a handler that
/// drops them. Nothing happens where ALSA is not installed.
/// </summary>
internal static unsafe class AlsaErrorSilencer
{
    public static void Install()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }

        // The handler is variadic in C; the trailing arguments are simply not read.
        var set = (delegate* unmanaged[Cdecl]<IntPtr, int>)setHandler;
        set((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>)&Drop);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace BankDay.Desktop.Audio;

/// <summary>
/// Without a sound card ALSA writes a score of lines to standard error while the audio library
/// looks for one. Our own single line says it plainly, so ALSA's messages are handed to a handler
/// that drops them.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            SetErrorHandler(&Drop);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA on this machine: nothing of it can speak either.
        }
    }

    // ALSA declares the handler variadic; the trailing arguments are simply never read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(byte* file, int line, byte* function, int error, byte* format)
    {
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);
}

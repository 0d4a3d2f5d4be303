using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Sugarfall.Desktop.Audio;

/// <summary>
/// Keeps the sound library's own error messages off the terminal. On a machine without a sound card
/// ALSA prints some thirty "ALSA lib …" lines while the sound device is looked for; the game says once,
/// plainly, that it plays silently instead. ALSA is the library the window library's sound output
/// loads, so its error handler is set here, before the device is opened.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    /// <summary>Replaces ALSA's error printer by one that prints nothing; does nothing where there is no ALSA.</summary>
    public static void Silence()
    {
        try
        {
            SetErrorHandler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here: nothing to silence.
        }
    }

    // ALSA's handler takes a printf-style format and its arguments; the arguments are never read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sugarfall.Engine.Audio;

namespace Sugarfall.Desktop.Audio;

/// <summary>
/// Hooks a <see cref="MixLimiter"/> onto the sound device's final mix, so three blasts over the
/// music never clip. The device calls it on its own thread with interleaved stereo float frames.
/// </summary>
internal static unsafe class MixBusLimiter
{
    private static readonly MixLimiter limiter = new(2);

    /// <summary>Starts limiting the device's mix (call once the device is open).</summary>
    public static void Attach() => Raylib.AttachAudioMixedProcessor(&Process);

    /// <summary>Stops limiting (before the device closes).</summary>
    public static void Detach() => Raylib.DetachAudioMixedProcessor(&Process);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Process(void* buffer, uint frames) =>
        limiter.Process(new Span<float>(buffer, (int)frames * 2));
}

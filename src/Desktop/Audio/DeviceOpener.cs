using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Sugarfall.Desktop.Audio;

/// <summary>
/// Opens raylib's sound device and learns the rate it mixes at. Raylib tells that rate only in its
/// log, so the log is listened to while the device opens: the line with the sample rate is kept, and
/// its warnings and errors are printed once the device is open (without a device, the game's own
/// one line says it plays silently).
/// </summary>
internal static unsafe partial class DeviceOpener
{
    /// <summary>The rate assumed when the log does not tell it (the common rate of sound cards).</summary>
    public const int FallbackRate = 48000;

    private static int heardRate;
    // The report's warnings wait for the outcome: without a device the game says so in its own words.
    private static readonly List<string> warnings = [];

    /// <summary>Opens the device; true when it is ready, with the rate it mixes at.</summary>
    public static bool Open(out int rate)
    {
        heardRate = 0;
        warnings.Clear();
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnLog);
        try { Raylib.InitAudioDevice(); }
        finally
        {
            Raylib.SetTraceLogCallback((delegate* unmanaged[Cdecl]<int, sbyte*, sbyte*, void>)null);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        rate = heardRate > 0 ? heardRate : FallbackRate;
        var ready = Raylib.IsAudioDeviceReady();
        if (ready)
            foreach (var warning in warnings) Console.Out.WriteLine(warning);
        warnings.Clear();
        return ready;
    }

    /// <summary>The mixing rate in a line of raylib's device report ("&gt; Sample rate: 44100 -&gt; 48000"), else 0.</summary>
    internal static int RateIn(string line)
    {
        var at = line.IndexOf("Sample rate:", StringComparison.Ordinal);
        if (at < 0) return 0;
        var s = line.AsSpan(at + "Sample rate:".Length).TrimStart();
        var n = 0;
        while (n < s.Length && char.IsAsciiDigit(s[n])) n++;
        return n > 0 && int.TryParse(s[..n], NumberStyles.None, CultureInfo.InvariantCulture, out var r) ? r : 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* format, sbyte* args)
    {
        // Nothing may escape into the native caller.
        try
        {
            const int size = 512;
            var buffer = stackalloc byte[size];
            var n = VsnPrintf(buffer, size, format, args);
            if (n < 0) return;
            var line = Encoding.UTF8.GetString(buffer, Math.Min(n, size - 1));
            if (level >= (int)TraceLogLevel.Warning) warnings.Add(((TraceLogLevel)level).ToString().ToUpperInvariant() + ": " + line);
            else if (RateIn(line) is var r and > 0) heardRate = r;
        }
        catch (Exception) { }
    }

    // The C library's formatter: raylib hands its callback the format and its arguments as a va_list.
    [LibraryImport("libc.so.6", EntryPoint = "vsnprintf")]
    private static partial int VsnPrintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}

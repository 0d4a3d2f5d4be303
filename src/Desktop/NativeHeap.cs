namespace Sugarfall.Desktop;

/// <summary>
/// The C allocator's set-up. glibc gives every thread that allocates its own arena, up to eight per
/// core, and each keeps its freed memory to itself; the program's threads (the thread pool painting
/// and making sounds at start-up, the rasteriser's, the sound device's) leave dozens of part-empty
/// arenas behind. Two arenas serve a program whose allocations are few after start-up.
/// </summary>
internal static partial class NativeHeap
{
    private const int ArenaMax = -8; // M_ARENA_MAX

    /// <summary>Caps the arenas; does nothing where the C library is not glibc.</summary>
    public static void LimitArenas()
    {
        try { _ = MallOpt(ArenaMax, 2); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [System.Runtime.InteropServices.LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);
}

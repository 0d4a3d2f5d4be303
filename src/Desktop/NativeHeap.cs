using System.Runtime.InteropServices;

namespace Sugarfall.Desktop;

/// <summary>
/// The C allocator's manners. Most of the program's native memory is the GL driver's: under a
/// software rasteriser it allocates and frees large blocks while it builds shaders and scenes. The C
/// allocator would keep each freed large block in its heap for the next one (it raises its threshold
/// for mapping blocks on its own as soon as one is freed), where the pages stay resident however
/// little of them is in use (about 10 MiB after a minute of play). Fixed at its starting value, every
/// block of 128 KiB or more is mapped for itself and handed back to the system when freed, while the
/// driver's 64 KiB blocks for the scenes it rasterises, taken and freed every frame, stay in the heap
/// (mapped one by one they cost several milliseconds a frame). What smaller blocks leave free is
/// trimmed now and then.
/// On a system without the GNU C library both calls do nothing.
/// </summary>
internal static partial class NativeHeap
{
    // mallopt's parameter number for the size from which blocks are mapped on their own.
    private const int MmapThreshold = -3;
    private const int MmapThresholdBytes = 128 * 1024;

    /// <summary>Fixes the threshold; called first thing, before the window and the driver allocate.</summary>
    public static void MapLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { MallOpt(MmapThreshold, MmapThresholdBytes); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>Hands the free pages the C allocator holds back to the system (a millisecond or two).</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}

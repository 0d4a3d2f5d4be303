using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sugarfall.Engine.Audio;

namespace Sugarfall.Desktop.Audio;

/// <summary>
/// A looped clip played as a stream straight from its packed blocks (<see cref="PcmLoopReader"/>).
/// The mixer pulls the samples itself, on its own thread and as it needs them, so nothing has to
/// win the device's lock in time to keep the music going (the pacer holds that lock while it holds
/// the mix back, and a sound thread feeding the music had it drop out for tenths of a second at a
/// time). The device's thread opens, plays and closes it; after <see cref="Open"/> only the mixer
/// reads it.
/// </summary>
internal sealed unsafe class LoopStream : IDisposable
{
    // The mixer's callback carries no state of its own, so each playing loop takes a slot with a
    // callback of its own. The game plays one loop at a time; the spare slots cover a change of music.
    private static readonly LoopStream?[] slots = new LoopStream?[4];

    private readonly PcmLoopReader reader;
    private readonly int slot;
    private AudioStream stream;
    private bool broken;

    private LoopStream(PackedPcm pcm, int slot)
    {
        reader = new PcmLoopReader(pcm);
        this.slot = slot;
    }

    /// <summary>A stream of <paramref name="pcm"/> ready to play; null when the device will not make one or every slot is taken.</summary>
    public static LoopStream? Open(PackedPcm pcm)
    {
        if (pcm.Length == 0) return null;
        var slot = Array.IndexOf(slots, null);
        if (slot < 0) return null;
        var stream = Raylib.LoadAudioStream((uint)pcm.SampleRate, 16, 1);
        if (!Raylib.IsAudioStreamValid(stream)) return null;
        var loop = new LoopStream(pcm, slot) { stream = stream };
        Volatile.Write(ref slots[slot], loop);
        Raylib.SetAudioStreamCallback(stream, slot switch
        {
            0 => &Pull0,
            1 => &Pull1,
            2 => &Pull2,
            _ => &Pull3,
        });
        return loop;
    }

    public void Play() => Raylib.PlayAudioStream(stream);

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(stream, volume);

    public void Dispose()
    {
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream); // the mixer lets go of it here, so the slot can be reused
        Volatile.Write(ref slots[slot], null);
    }

    // Nothing may escape into the mixer: a loop whose blocks cannot be read (they were packed by
    // this run, so only a fault) goes silent.
    private static void Pull(int slot, void* buffer, uint frames)
    {
        var into = new Span<short>(buffer, (int)frames);
        var loop = Volatile.Read(ref slots[slot]);
        if (loop == null || loop.broken)
        {
            into.Clear();
            return;
        }
        try { loop.reader.Read(into); }
        catch (Exception)
        {
            loop.broken = true;
            into.Clear();
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull0(void* buffer, uint frames) => Pull(0, buffer, frames);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull1(void* buffer, uint frames) => Pull(1, buffer, frames);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull2(void* buffer, uint frames) => Pull(2, buffer, frames);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull3(void* buffer, uint frames) => Pull(3, buffer, frames);
}

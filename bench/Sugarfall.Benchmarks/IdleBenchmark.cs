namespace Sugarfall.Benchmarks;

/// <summary>The settled game scene left alone: time and bytes of one frame over 2000 frames.</summary>
public static class IdleBenchmark
{
    public static void Run()
    {
        var rig = new GameSceneRig(4242);
        // Frames straight after the settle, suggestions included: which ones allocate at all.
        long total = 0, worst = 0;
        var allocating = 0;
        for (var i = 0; i < 2000; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            rig.Host.Step();
            var b = GC.GetAllocatedBytesForCurrentThread() - before;
            total += b;
            worst = Math.Max(worst, b);
            if (b > 0) allocating++;
        }
        Console.WriteLine($"idle: first 2000 frames after the settle: {total} B in all, {allocating} frames allocate, worst {worst} B");
        var r = Measure.Run(() => rig.Host.Step(), 2000, warmup: 200);
        Measure.Print("idle: settled game scene, one frame", r);
    }
}

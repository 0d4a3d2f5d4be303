namespace Sugarfall.Benchmarks;

/// <summary>The settled game scene left alone: time and bytes of one frame over 2000 frames.</summary>
public static class IdleBenchmark
{
    public static void Run()
    {
        var rig = new GameSceneRig(4242);
        // Past the first suggestion and its show, so the loop below sees the idle scene's steady frames.
        rig.Host.Step(600);
        var r = Measure.Run(() => rig.Host.Step(), 2000, warmup: 200);
        Measure.Print("idle: settled game scene, one frame", r);
    }
}

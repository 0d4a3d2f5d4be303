using BenchmarkDotNet.Attributes;
using Sugarfall.Benchmarks.Shared;
using Sugarfall.Engine.Rendering;
using Sugarfall.Headless;

namespace Sugarfall.Benchmarks.Micro;

/// <summary>One frame of the settled level-4 game scene as the desktop host runs it: the update, then the draw list built and sorted.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessGame game = null!;
    private readonly RenderQueue queue = new();

    [GlobalSetup]
    public void Setup() => game = ShippedLevels.OpenSettled(4);

    /// <summary>A whole frame: update of every object, then the draw list.</summary>
    [Benchmark(Description = "frame: settled level 4, update + draw list")]
    public int Frame()
    {
        game.Host.Step();
        queue.Build(game.Context);
        return queue.Items.Length;
    }

    /// <summary>The draw list alone: every drawable gathered and sorted.</summary>
    [Benchmark(Description = "frame: settled level 4, draw list only")]
    public int DrawList()
    {
        queue.Build(game.Context);
        return queue.Items.Length;
    }
}

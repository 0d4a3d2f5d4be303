using BenchmarkDotNet.Attributes;
using Sugarfall.Benchmarks.Shared;
using Sugarfall.Headless;

namespace Sugarfall.Benchmarks.Micro;

/// <summary>The gravity passes that refill a 9×9 board whose every cell was just cleared, until nothing falls (the board's logical simulation, as it runs within one frame).</summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class GravityBenchmarks
{
    private HeadlessGame game = null!;

    [GlobalSetup]
    public void Setup() => game = ShippedLevels.OpenSettled(99, ShippedLevels.PlainBoard(), 7);

    // Every piece back to its pool and every move forgotten, as an explosion of the whole board leaves it.
    [IterationSetup]
    public void Clear()
    {
        game.Context.Tweens.KillAll();
        var board = game.Board;
        for (var c = 0; c < board.width * board.height; c++) board.ClearTilesByIdx(c, true);
        game.Host.Step();
    }

    [Benchmark(Description = "gravity: refill a cleared 9×9 board")]
    public bool Refill()
    {
        var board = game.Board;
        do board.ApplyGravityInternal();
        while (board.hasTileFill);
        board.UpdateDelayMoving();
        return board.IsCompleteFill();
    }
}

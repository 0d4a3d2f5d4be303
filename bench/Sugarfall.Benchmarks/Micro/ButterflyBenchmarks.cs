using BenchmarkDotNet.Attributes;
using Sugarfall.Benchmarks.Shared;
using Sugarfall.Headless;

namespace Sugarfall.Benchmarks.Micro;

/// <summary>
/// A butterfly's choice of target on a full 9×9 board with an open candy goal: with candies of the
/// goal's colour on the board, and with none (every search runs to its end before a plain candy is taken).
/// </summary>
[MemoryDiagnoser]
public class ButterflyBenchmarks
{
    private HeadlessGame game = null!;
    private ButterflyBomb butterfly = null!;

    /// <summary>The goal's colour: red is on the board, purple is not among its colours.</summary>
    [Params("Red", "Purple")]
    public string Goal { get; set; } = "Red";

    [GlobalSetup]
    public void Setup()
    {
        game = ShippedLevels.OpenSettled(99, ShippedLevels.PlainBoard(goal: Goal, colors: ["Blue", "Green", "Orange", "Red"]), 7);
        butterfly = game.Board.gameItemPrefabManager.CreateFlyingButterfly(4, 4);
    }

    [Benchmark(Description = "butterfly: target for a candy goal, 9×9")]
    public int Target()
    {
        var target = butterfly.GetButterflyTileIdx();
        // Each choice starts from no reservations, like a lone butterfly: the one it made is given back.
        game.Board.explodeTileIdxs.Clear();
        game.Board.bookExplodeTileIdxs.Clear();
        return target;
    }
}

using BenchmarkDotNet.Attributes;
using Sugarfall.Benchmarks.Shared;
using Sugarfall.Headless;

namespace Sugarfall.Benchmarks.Micro;

/// <summary>The move suggestions on the settled level-4 board: the no-moves check and one hint chosen and shown.</summary>
[MemoryDiagnoser]
public class HintBenchmarks
{
    private HeadlessGame game = null!;

    [GlobalSetup]
    public void Setup() => game = ShippedLevels.OpenSettled(4);

    /// <summary>The exchanges that move no immovable piece, then (only when there are none) the special pieces that make a move.</summary>
    [Benchmark(Description = "hint: no-moves check, level 4")]
    public bool NoMovesCheck()
    {
        var board = game.Board;
        return SuggestionScan.MovableSwaps(board).Count > 0 || SuggestionScan.FindSpecialMove(board, out _) != null;
    }

    /// <summary>One hint chosen among the possible moves and shown on its pieces.</summary>
    [Benchmark(Description = "hint: one hint shown, level 4")]
    public void ShowHint() => ((GameSuggestedMatch)game.Board.gameSuggestedMatch).HighlightRandomMatch();
}

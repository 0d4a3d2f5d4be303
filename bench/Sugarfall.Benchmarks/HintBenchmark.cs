using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Benchmarks;

/// <summary>
/// The move suggestions on a settled 9×9 board: the no-moves check (the exchanges that move no
/// immovable piece, then the special pieces that make a move) and one hint shown.
/// </summary>
public static class HintBenchmark
{
    public static void Run()
    {
        var host = new HeadlessHost();
        var board = BenchBoard.Load(BenchBoard.EmptyCells);
        var suggestions = board.Owner.AddComponent<GameSuggestedMatch>();
        suggestions.board = board;
        // Let the starting board fall into place and settle.
        board.StartGame();
        host.StepSeconds(5f);
        Console.WriteLine($"settled board: {SuggestionScan.MovableSwaps(board).Count} possible exchanges, {board.tiles.Count(t => t != null)} pieces");

        Measure.Print("hint: no-moves check on a 9×9 board", Measure.Run(() =>
        {
            if (SuggestionScan.MovableSwaps(board).Count == 0) SuggestionScan.FindSpecialMove(board, out _);
        }, 5000));
        Measure.Print("hint: one hint shown on a 9×9 board", Measure.Run(suggestions.HighlightRandomMatch, 5000));
    }
}

namespace Sugarfall.Game.Tests.Board;

/// <summary>Boards of five by five cells: a filler of four colours that never matches, with red candies where a case puts them.</summary>
internal static class Shapes
{
    private const string Filler = "GBOP";

    /// <summary>The rows, with red candies at the cells listed as "x,y x,y …".</summary>
    public static string[] WithReds(string reds, int size = 5)
    {
        var grid = new char[size][];
        for (var y = 0; y < size; y++)
        {
            grid[y] = new char[size];
            for (var x = 0; x < size; x++) grid[y][x] = Filler[(x + y) % Filler.Length];
        }
        foreach (var (x, y) in Cells(reds)) grid[y][x] = 'R';
        return grid.Select(r => new string(r)).ToArray();
    }

    public static IEnumerable<(int x, int y)> Cells(string cells) =>
        cells.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(c =>
        {
            var parts = c.Split(',');
            return (int.Parse(parts[0]), int.Parse(parts[1]));
        });

    /// <summary>What a cell holds, as a letter: H or V striped, W wrapped, F butterfly, C colour bomb, '-' anything else.</summary>
    public static char Special(Tile tile) => tile switch
    {
        StripedBomb s => s.direction == StripeDirection.Horizontal ? 'H' : 'V',
        SquareBomb => 'W',
        ButterflyBomb => 'F',
        ColorBomb => 'C',
        _ => '-',
    };
}

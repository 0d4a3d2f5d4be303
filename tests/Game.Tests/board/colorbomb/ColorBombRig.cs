namespace Sugarfall.Game.Tests.Board.ColorBombs;

/// <summary>
/// A fixture board with what the colour-bomb tests read off it: spinning bombs made where a combination
/// would make them, the cells booked for explosion, the bolts showing, and the candies of a colour.
/// </summary>
internal sealed class ColorBombRig
{
    public BoardFixture F { get; }
    public GameBoard Board => F.Board;

    public ColorBombRig(string[] rows, Dictionary<(int x, int y), string>? cells = null, int seed = 12345)
    {
        F = new BoardFixture(rows, cells: cells, seed: seed);
    }

    /// <summary>A spinning bomb at the cell, as a combination makes it.</summary>
    public ColorBomb Spin(int x, int y) => Assert.IsType<ColorBomb>(Board.gameItemPrefabManager.CreateSpinningColorBomb(x, y));

    /// <summary>The cells booked for explosion, in index order.</summary>
    public int[] Booked() => Board.waitingForExplodeTiles.Keys.Order().ToArray();

    /// <summary>The bolts out of their pool, by the cell each is aimed at.</summary>
    public int[] BoltTargets() => Board.fxPool.colorBombLightningExplosion.GetComponentsInChildren<LightningRenderContrl>()
        .Where(b => b.Owner.ActiveInHierarchy && b.Target != null)
        .Select(b => Board.FindIndexByPostion(b.Target.Transform.Position)).Order().ToArray();

    /// <summary>The cells whose piece is a plain candy or soda of the colour, in index order.</summary>
    public int[] CellsOf(CandyColor color) => Enumerable.Range(0, Board.tiles.Count)
        .Where(i => Board.tiles[i] is Candy c && !Board.IsSpecialCandy(c) && c.color == color).ToArray();

    /// <summary>Steps to the given time after <paramref name="start"/> (game seconds).</summary>
    public void StepTo(double start, double seconds) =>
        F.Host.StepUntil(() => F.Host.Context.Clock.Time - start >= seconds, 10f);

    public double Now => F.Host.Context.Clock.Time;

    public static string Cover(string element) => "\"coverElement\":\"" + element + "\"";
}

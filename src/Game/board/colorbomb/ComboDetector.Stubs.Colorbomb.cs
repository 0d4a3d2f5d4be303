using System.Collections.Generic;

/// <summary>
/// Stand-in until the combinations are built: knows only a colour bomb exchanged with a plain candy or
/// soda, which strikes the candy's colour. Every other pair is judged by colour matches.
/// </summary>
public sealed class ComboDetector : IComboResolver
{
    public ISwapCombo GetCombo(Tile tileA, Tile tileB)
    {
        if (tileA is ColorBomb && IsPlain(tileB)) return new BombWithCandy((ColorBomb)tileA, (Candy)tileB);
        if (tileB is ColorBomb && IsPlain(tileA)) return new BombWithCandy((ColorBomb)tileB, (Candy)tileA);
        return null;
    }

    private static bool IsPlain(Tile tile) => tile is Candy c && tile.board != null && !tile.board.IsSpecialCandy(c);

    private sealed class BombWithCandy(ColorBomb bomb, Candy candy) : ISwapCombo
    {
        public bool KeepsOtherPieceInPlace => false;
        public bool ResolvesColourMatchToo => false;
        public bool IsColorWithButterfly => false;

        public void Resolve(GameBoard board, List<Tile> tiles, FxPool fxPool)
        {
            var x = bomb.x;
            var y = bomb.y;
            board.ClearTilesByIdx(x + y * board.width, true);
            board.gameItemPrefabManager?.CreateSpinningColorBomb(x, y)?.ExplodeSameColor(candy.color, fxPool);
        }
    }
}

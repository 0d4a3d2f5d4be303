/// <summary>A colour bomb with a plain candy: a spinning bomb in the bomb's cell strikes the candy's colour.</summary>
public class ColorBombWithCandyCombo : Combo
{
    public override bool KeepsOtherPieceInPlace => false;

    public override void Resolve(GameBoard board, List<Tile> tiles, FxPool fxPool)
    {
        var candy = RoleOf<Candy>();
        var bomb = Other(candy);
        int x = bomb.x, y = bomb.y;
        board.ClearTilesByIdx(Cell(board, bomb), true);
        var color = candy is Candy c ? c.color : CandyColor.None;
        board.comboPartners.StrikeSameColor(board, x, y, color, fxPool);
    }
}

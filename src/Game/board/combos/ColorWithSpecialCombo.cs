/// <summary>
/// A colour bomb with a striped candy, square bomb or butterfly: the bomb leaves the grid for a spinning
/// bomb in its cell, which turns the special's colour into specials of its kind and sets them off.
/// </summary>
public abstract class ColorWithSpecialCombo : Combo
{
    public const int Score = GameplayConstants.ScoreColorWithSpecial;

    // The spinning bomb takes the colour bomb's cell, so both pieces slide as in a plain exchange.
    public override bool KeepsOtherPieceInPlace => false;

    /// <summary>The kind of special candy the colour turns into.</summary>
    protected abstract PrimarySpecialCandyType Kind { get; }

    public override void Resolve(GameBoard board, List<Tile> tiles, FxPool fxPool)
    {
        var bomb = RoleOf<ColorBomb>();
        var special = Other(bomb);
        board.UpdateScore(Score);
        int x = bomb.x, y = bomb.y;
        board.ClearTilesByIdx(Cell(board, bomb), true);
        var color = special is Candy candy ? candy.color : CandyColor.None;
        var swapTile = board.GetTile(special.x, special.y);
        board.comboPartners.StrikeSpecialSameColor(board, x, y, color, Kind, swapTile, fxPool);
    }
}

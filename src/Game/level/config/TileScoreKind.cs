/// <summary>
/// What a cleared piece scores as, tested in this order on its parts: a colour or square bomb, a
/// butterfly or striped bomb, a blocker or collectable, a candy (sodas and the bombs are candies too,
/// so the bomb kinds must be tested first), anything else. The board classifies a piece and asks
/// <see cref="GameConfig.GetTileScore(TileScoreKind)"/>.
/// </summary>
public enum TileScoreKind
{
    ColorOrSquareBomb,
    ButterflyOrStripedBomb,
    SpecialBlockOrCollectable,
    Candy,
    Other,
}

public partial class GameConfig
{
    /// <summary>Score of clearing one board piece, by the first of its parts that applies (bombs before candies).</summary>
    public int GetTileScore(Tile tile) => GetTileScore(ScoreKindOf(tile));

    /// <summary>What a piece scores as: its parts tested in the order of <see cref="TileScoreKind"/>.</summary>
    public static TileScoreKind ScoreKindOf(Tile tile)
    {
        if (tile == null) return TileScoreKind.Other;
        if (tile.GetComponent<ColorBomb>() != null || tile.GetComponent<SquareBomb>() != null) return TileScoreKind.ColorOrSquareBomb;
        if (tile.GetComponent<ButterflyBomb>() != null || tile.GetComponent<StripedBomb>() != null) return TileScoreKind.ButterflyOrStripedBomb;
        if (tile.GetComponent<SpecialBlock>() != null || tile.GetComponent<Collectable>() != null) return TileScoreKind.SpecialBlockOrCollectable;
        if (tile.GetComponent<Candy>() != null) return TileScoreKind.Candy;
        return TileScoreKind.Other;
    }
}

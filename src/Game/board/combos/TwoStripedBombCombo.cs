/// <summary>Two striped candies: the row and the column through the cell moved into, at once.</summary>
public class TwoStripedBombCombo : Combo
{
    public const int Score = GameplayConstants.ScoreTwoStripedBomb;

    public override void Resolve(GameBoard board, List<Tile> tiles, FxPool fxPool)
    {
        board.UpdateScore(Score);
        int x = tileB.x, y = tileB.y;
        var cross = new List<Tile>();
        board.ExplodeRow(cross, x, y, false);
        board.ExplodeColumn(cross, x, y, false);
        // The pair is booked before anything in the cross fires, so no other stripe sets theirs off.
        board.ExplodeTileNonRecursive(tileA);
        board.ExplodeTileNonRecursive(tileB);
        foreach (var tile in cross)
        {
            if (tile == tileA || tile == tileB) continue;
            ExplodeAsCombo(board, tile);
        }
        board.ApplyGravity(GameplayConstants.TimeRefillDelayAfterSpecial, true);
    }
}

// Members of the board that match resolution will own; until then they do the least the refill needs.
public partial class GameBoard
{
    /// <summary>Resolves the matches on the board; false when there is nothing to clear.</summary>
    public bool HandleMatches(bool isPlayerMatch, bool needApplyGravity) => false;
}

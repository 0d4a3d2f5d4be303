public partial class GameBoard
{
    /// <summary>
    /// True while the board is busy: the end bonus runs, a piece moves, the board is not completely
    /// filled, input is locked or a special explosion runs.
    /// </summary>
    public bool IsHandling() =>
        currentlyAwarding || HasTileMoving() || !IsCompleteFill() || inputLocked || specialCandyExploding > 0;
}

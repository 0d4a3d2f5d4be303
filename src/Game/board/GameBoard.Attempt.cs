public partial class GameBoard
{
    /// <summary>No player input while set.</summary>
    public bool inputLocked;
    /// <summary>The end-of-level bonus is running.</summary>
    public bool currentlyAwarding;
    public bool isSkipEndAward;
    public bool isShakeGameBoard;
    /// <summary>Items on their way from the board to the display.</summary>
    public int flyingItems;
    /// <summary>Counts the attempts set up on this board; a flight of an earlier attempt is dropped, not counted.</summary>
    public int attemptNumber;
    /// <summary>Sorting order of items flying above the board.</summary>
    public int topSpriteSortingOrder = 8;
}

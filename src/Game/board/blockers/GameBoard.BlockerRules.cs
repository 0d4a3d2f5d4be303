// The board answers its element and jelly seams with its own rules unless a test puts others in.
public partial class GameBoard
{
    public GameBoard()
    {
        var rules = new BoardBlockerHits(this);
        blockerHits = rules;
        jellySpread = rules;
    }
}

/// <summary>The expanding jelly's spread, run once after a player's move has settled without a match left.</summary>
public interface IJellySpread
{
    /// <summary>Lets the expanding jellies on the board spread by one cell.</summary>
    void ExpandExpandJelly();
}

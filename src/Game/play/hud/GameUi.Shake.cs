public partial class GameUi : IExplosionDisplay
{
    /// <summary>The board whose shakes this display asks for (set when the scene is built).</summary>
    public GameBoard shakenBoard;

    /// <summary>Shakes the board: explosions reach the shake through the display.</summary>
    public void ShakeGameBoard() => shakenBoard?.ShakeGameBoard();

    /// <summary>Shakes the board wider for a bigger blast.</summary>
    public void ShakeGameBoard(float strength) => shakenBoard?.ShakeGameBoard(strength);
}

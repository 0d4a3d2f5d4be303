public partial class GameBoard
{
    /// <summary>The in-level display (set by the scene); the board reports to it through <see cref="hud"/>.</summary>
    public GameUi gameUi;
}

namespace Sugarfall.Game.Tests.Board.Gravity;

/// <summary>A game scene that counts the board's end checks.</summary>
internal sealed class RecordingScene : IBoardScene
{
    public int endChecks;

    public bool gameFinished => false;

    public void CheckEndGame() => endChecks++;
}

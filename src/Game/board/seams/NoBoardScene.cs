/// <summary>A board outside a game scene: the level never ends.</summary>
public sealed class NoBoardScene : IBoardScene
{
    public bool gameFinished => false;

    public void CheckEndGame() { }
}

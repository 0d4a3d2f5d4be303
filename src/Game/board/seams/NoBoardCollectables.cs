using System.Collections;

/// <summary>A board whose collectables never leave and whose charge bar rewards nothing.</summary>
public sealed class NoBoardCollectables : IBoardCollectables
{
    public bool CheckCollectables() => false;

    public IEnumerator RewardSpecialItem()
    {
        yield break;
    }
}

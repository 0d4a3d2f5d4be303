using System.Collections;

/// <summary>What match resolution asks of the collectables and the charge-bar reward.</summary>
public interface IBoardCollectables
{
    /// <summary>Takes every collectable that has reached the bottom of its column off the board; true when one left.</summary>
    bool CheckCollectables();

    /// <summary>The routine that hands out the charge-bar reward.</summary>
    IEnumerator RewardSpecialItem();
}

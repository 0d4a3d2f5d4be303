using Sugarfall.Engine.Resources;

// What combinations of special candies need from the board: their animations and their partners.
public partial class GameBoard
{
    /// <summary>Played where two colour bombs meet, during the wait before the board clears.</summary>
    public Template twoColorBombAnimationPrefab;
    /// <summary>Played where two square bombs meet.</summary>
    public Template twoSquareBombAnimationPrefab;
    /// <summary>Played where two butterflies meet.</summary>
    public Template twoButterflyBombAnimationPrefab;
    /// <summary>Played where a striped candy meets a square bomb; upright for a vertical stripe.</summary>
    public Template stripedWithSquareBombAnimationPrefab;

    /// <summary>Makes the flying butterflies and spinning colour bombs combinations send off.</summary>
    public IComboPartners comboPartners = new BoardComboPartners();
}

public partial class GameItemPrefabManager
{
    /// <summary>The butterfly that flies from an exploding butterfly bomb to its target.</summary>
    public Sugarfall.Engine.Resources.Template flyingButterflyPrefab;

    /// <summary>
    /// A flying butterfly at cell (x, y) (see <see cref="SpawnAboveBoard{T}"/>); it flaps its wings and never
    /// enters the grid. Null (logged) without a template or a board.
    /// </summary>
    public ButterflyBomb CreateFlyingButterfly(int x, int y) => SpawnAboveBoard<ButterflyBomb>(flyingButterflyPrefab, x, y, "flying butterfly");
}

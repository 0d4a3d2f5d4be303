public partial class GameItemPrefabManager
{
    /// <summary>The spinning bomb that throws a colour bomb's lightning.</summary>
    public Sugarfall.Engine.Resources.Template spinningColorBombPrefab;

    /// <summary>
    /// A spinning colour bomb at cell (x, y) (see <see cref="SpawnAboveBoard{T}"/>). Null (logged) without a
    /// template, a board or a colour bomb part.
    /// </summary>
    public ColorBomb CreateSpinningColorBomb(int x, int y) => SpawnAboveBoard<ColorBomb>(spinningColorBombPrefab, x, y, "spinning colour bomb");
}

using Sugarfall.Engine.Core;

public partial class GameItemPrefabManager
{
    /// <summary>The spinning bomb that throws a colour bomb's lightning.</summary>
    public Sugarfall.Engine.Resources.Template spinningColorBombPrefab;

    /// <summary>A spinning colour bomb at a cell, under "InitGameItemPrefab"; null (logged) without a template.</summary>
    public ColorBomb CreateSpinningColorBomb(int x, int y)
    {
        Log.Write("spinning colour bombs not built yet===>" + x + "," + y);
        return null;
    }
}

using Sugarfall.Engine.Core;

public partial class GameItemPrefabManager
{
    /// <summary>The butterfly that flies from an exploding butterfly bomb to its target.</summary>
    public Sugarfall.Engine.Resources.Template flyingButterflyPrefab;

    /// <summary>A flying butterfly at a cell, under "InitGameItemPrefab"; null (logged) without a template.</summary>
    public ButterflyBomb CreateFlyingButterfly(int x, int y)
    {
        Log.Write("flying butterflies not built yet===>" + x + "," + y);
        return null;
    }
}

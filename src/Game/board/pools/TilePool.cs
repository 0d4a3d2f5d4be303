using Brackwen.Utils;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

/// <summary>
/// The pools of pieces, cell backgrounds and border pieces. Every getter hands out an instance with
/// local scale one, no rotation and sorting order 0; special candies also start with a downward fill
/// and no fall wave, and a butterfly also faces right with its wing animation at rest.
/// </summary>
public class TilePool : Component
{
    public ObjectPool blueCandyPool, greenCandyPool, orangeCandyPool, purpleCandyPool, redCandyPool;
    public ObjectPool blueSodaPool, greenSodaPool, orangeSodaPool, purpleSodaPool, redSodaPool;
    public ObjectPool horizontalStripedBombPool, verticalStripedBombPool;
    public ObjectPool squareBombPool;
    public ObjectPool butterflyPool;
    public ObjectPool colorBombCandyPool;
    public ObjectPool lightBgTilePool, darkBgTilePool;
    public ObjectPool lineTopBorderTilePool, lineBottomBorderTilePool, lineLeftBorderTilePool, lineRightBorderTilePool;
    public ObjectPool outerCornerLeftTopBorderTilePool, outerCornerLeftBottomBorderTilePool;
    public ObjectPool outerCornerRightTopBorderTilePool, outerCornerRightBottomBorderTilePool;
    public ObjectPool innerCornerLeftTopBorderTilePool, innerCornerLeftBottomBorderTilePool;
    public ObjectPool innerCornerRightTopBorderTilePool, innerCornerRightBottomBorderTilePool;

    /// <summary>Candy pools by colour.</summary>
    public readonly Dictionary<CandyColor, ObjectPool> candies = new();
    /// <summary>Soda pools by soda kind 0 … 4 (the values of the colours).</summary>
    public readonly Dictionary<SodaType, ObjectPool> sodas = new();

    protected override void OnCreate()
    {
        candies[CandyColor.Blue] = blueCandyPool;
        candies[CandyColor.Green] = greenCandyPool;
        candies[CandyColor.Orange] = orangeCandyPool;
        candies[CandyColor.Purple] = purpleCandyPool;
        candies[CandyColor.Red] = redCandyPool;
        sodas[SodaType.BlueSoda] = blueSodaPool;
        sodas[SodaType.GreenSoda] = greenSodaPool;
        sodas[SodaType.OrangeSoda] = orangeSodaPool;
        sodas[SodaType.PurpleSoda] = purpleSodaPool;
        sodas[SodaType.RedSoda] = redSodaPool;
    }

    public SceneObject GetCandyPool(CandyColor color)
    {
        // The name is only built for the log line of a missing pool: handing out stays free of garbage.
        var pool = candies.GetValueOrDefault(color);
        return Take(pool, pool == null ? $"candy {color}" : null);
    }

    /// <summary>A soda of the colour with the same number (Blue = BlueSoda, …).</summary>
    public SceneObject GetSodaPool(CandyColor color)
    {
        var pool = sodas.GetValueOrDefault((SodaType)(int)color);
        return Take(pool, pool == null ? $"soda {color}" : null);
    }

    /// <summary>A striped candy; the colour is not used (striped candies have one pool per direction).</summary>
    public SceneObject GetStripedCandyPool(StripeDirection direction, CandyColor color) =>
        TakeSpecial(direction == StripeDirection.Vertical ? verticalStripedBombPool : horizontalStripedBombPool, "striped candy");

    public SceneObject GetWrappedCandyPool(CandyColor color) => TakeSpecial(squareBombPool, "wrapped candy");

    public SceneObject GetButterflyCandyPool(CandyColor color)
    {
        var o = TakeSpecial(butterflyPool, "butterfly");
        if (o == null) return null;
        var sprite = o.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.FlipX = false;
        o.GetComponent<FrameAnimation>()?.ResetStatus();
        return o;
    }

    public SceneObject GetColorBomb() => TakeSpecial(colorBombCandyPool, "colour bomb");

    private SceneObject TakeSpecial(ObjectPool pool, string what)
    {
        var o = Take(pool, what);
        var tile = o?.GetComponent<Tile>();
        if (tile != null)
        {
            tile.fillDirection = FillDirection.Down;
            tile.moveSequence = 0;
        }
        return o;
    }

    private static SceneObject Take(ObjectPool pool, string what)
    {
        var o = PoolHandout.Take(pool, what);
        if (o == null) return null;
        o.Transform.LocalRotation = 0f;
        var sprite = o.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.SortingOrder = 0;
        return o;
    }
}

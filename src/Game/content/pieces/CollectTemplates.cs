using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Resources;

/// <summary>
/// The items only collection needs: the honey drop that flies from honey pots to a honey goal, and the
/// energy spark the charge bar sends to the candy it turns into a colour bomb. The other flying copies
/// reuse the board's own blocker and raccoon templates.
/// </summary>
public static class CollectTemplates
{
    public const string HoneyDrop = "Prefabs/Board/Item/HoneyDrop";
    public const string EnergyReward = "Prefabs/Board/Fx/EnergyReward";
    public const string HoneyDropSprite = "Sprites/Board/Fx/HoneyDrop";
    public const string EnergySparkSprite = "Sprites/Board/Fx/EnergySpark";

    /// <summary>Above the pieces and their bursts: the spark is seen crossing the board.</summary>
    private const int SparkOrder = 30;

    public static void Install(GameContext ctx)
    {
        var r = ctx.Resources;
        if (r.FindSprite(HoneyDropSprite) == null) r.RegisterSprite(new Sprite(HoneyDropSprite, 64, 64, PaintHoneyDrop, 100f));
        if (r.FindSprite(EnergySparkSprite) == null) r.RegisterSprite(new Sprite(EnergySparkSprite, 64, 64, PaintSpark, 100f));
        r.RegisterTemplate(HoneyDrop, () =>
        {
            var o = new SceneObject("HoneyDrop");
            o.AddComponent<SpriteRenderer>().SpriteName = HoneyDropSprite;
            // Landing counts the drop by its blocker kind.
            o.AddComponent<SpecialBlock>().type = SpecialBlockType.HoneyPots;
            return o;
        });
        r.RegisterTemplate(EnergyReward, () =>
        {
            var o = new SceneObject("EnergyReward");
            var sprite = o.AddComponent<SpriteRenderer>();
            sprite.SpriteName = EnergySparkSprite;
            sprite.SortingOrder = SparkOrder;
            return o;
        });
    }

    /// <summary>Gives the board's item templates the honey drop and its effects pool the energy spark (installing them first when needed).</summary>
    public static void Wire(GameBoard board)
    {
        var ctx = GameContext.Current;
        if (!ctx.Resources.HasTemplate(HoneyDrop)) Install(ctx);
        if (board.gameItemPrefabManager != null) board.gameItemPrefabManager.honeyPrefab = ctx.Resources.LoadTemplate(HoneyDrop);
        var pool = board.fxPool?.energyRewardParticel;
        if (pool != null) pool.templateObject = ctx.Resources.LoadTemplate(EnergyReward);
    }

    private static void PaintHoneyDrop(PixelCanvas c)
    {
        var pen = Pen.Whole(c, 128);
        static float Drop(Vector2 p) => ArtSdf.UnevenCapsule(p - new Vector2(0, 18), 30f, 6f, 50f);
        ArtStyle.Body(pen, Drop, new Vector2(-32, -40), new Vector2(32, 50), ArtPalette.Honey);
    }

    private static void PaintSpark(PixelCanvas c)
    {
        var pen = Pen.Whole(c, 128);
        pen.Circle(Vector2.Zero, 40f, ArtPalette.Gold.Light.WithAlpha(0.35f));
        static float Star(Vector2 p) => ArtSdf.Star5(p, 44f, 0.45f);
        ArtStyle.Body(pen, Star, new Vector2(-46, -46), new Vector2(46, 46), ArtPalette.Gold, 3f, shadow: false);
    }
}

using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Resources;

/// <summary>
/// The item only collection needs: the honey drop that flies from honey pots to a honey goal. The other
/// flying copies reuse the board's own blocker and raccoon templates.
/// </summary>
public static class CollectTemplates
{
    public const string HoneyDrop = "Prefabs/Board/Item/HoneyDrop";
    public const string HoneyDropSprite = "Sprites/Board/Fx/HoneyDrop";

    public static void Install(GameContext ctx)
    {
        var r = ctx.Resources;
        if (r.FindSprite(HoneyDropSprite) == null) r.RegisterSprite(new Sprite(HoneyDropSprite, 64, 64, PaintHoneyDrop, 100f));
        r.RegisterTemplate(HoneyDrop, () =>
        {
            var o = new SceneObject("HoneyDrop");
            o.AddComponent<SpriteRenderer>().SpriteName = HoneyDropSprite;
            // Landing counts the drop by its blocker kind.
            o.AddComponent<SpecialBlock>().type = SpecialBlockType.HoneyPots;
            return o;
        });
    }

    /// <summary>Gives the board's item templates the honey drop (installing it first when needed).</summary>
    public static void Wire(GameBoard board)
    {
        var ctx = GameContext.Current;
        if (!ctx.Resources.HasTemplate(HoneyDrop)) Install(ctx);
        if (board.gameItemPrefabManager != null) board.gameItemPrefabManager.honeyPrefab = ctx.Resources.LoadTemplate(HoneyDrop);
    }

    private static void PaintHoneyDrop(PixelCanvas c)
    {
        var pen = Pen.Whole(c, 128);
        static float Drop(Vector2 p) => ArtSdf.UnevenCapsule(p - new Vector2(0, 18), 30f, 6f, 50f);
        ArtStyle.Body(pen, Drop, new Vector2(-32, -40), new Vector2(32, 50), ArtPalette.Honey);
    }
}

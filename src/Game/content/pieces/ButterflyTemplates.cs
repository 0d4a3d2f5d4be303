using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

/// <summary>
/// The flying butterfly: the butterfly's picture flapping through the catalogue's wing frames. It has no
/// collider and no tag, so presses on the board never find it while it flies over.
/// </summary>
public static class ButterflyTemplates
{
    public const string FlyingButterfly = "Prefabs/Board/Special/FlyingButterfly";

    /// <summary>Wing frames the catalogue paints.</summary>
    public const int FlapFrames = 4;

    /// <summary>Wing beats per second.</summary>
    public const float FlapSpeed = 12f;

    public static void Install(GameContext ctx)
    {
        ctx.Resources.RegisterTemplate(FlyingButterfly, () => Build(ctx));
    }

    private static SceneObject Build(GameContext ctx)
    {
        var o = new SceneObject("FlyingButterfly");
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.SpriteName = ArtNames.Butterfly;
        o.AddComponent<ButterflyBomb>();
        var frames = o.AddComponent<FrameAnimation>();
        frames.spriteRenderer = renderer;
        frames.defaultSprites = renderer.Sprite;
        frames.speed = FlapSpeed;
        // A game without the catalogue's flap frames (a bare test board) flies the still picture.
        for (var k = 1; k <= FlapFrames; k++)
        {
            var frame = ctx.Resources.FindSprite(ArtNames.ButterflyFlap + k);
            if (frame != null) frames.Sprites.Add(frame);
        }
        frames.startAnimation = false;
        return o;
    }
}

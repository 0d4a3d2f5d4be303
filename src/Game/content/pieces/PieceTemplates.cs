/*
 * Builds the scene objects a board is made of and registers a factory for each under its resource
 * path. Install is the way in: it makes the animation controller and skeleton data once, then
 * hands the resources lambdas that capture them, so an object is put together only when its lambda
 * runs. Two builders lie beneath the factories: Piece for objects with a tile component, collider
 * and animator, and Picture for plain sprites, which Background and Element extend. Layer hangs
 * hidden child pictures on objects from either. The public path constants are the lookup keys, so
 * a template must be requested by the same string.
 */
using System.Collections.Immutable;
using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Physics;
using Sugarfall.Engine.Rendering;

/// <summary>
/// The templates of the board: pooled pieces, cell backgrounds and border pieces, the non-pooled board
/// items and plain effects, registered under their resource paths. Colour arrays are indexed by
/// <see cref="CandyColor"/> value.
/// </summary>
public static class PieceTemplates
{
    /// <summary>
    /// Install pairs this list by position with Sodas, the two sprite lists in PieceSprites and the
    /// CandyColor values. Index 2, for example, ties the Orange path to the third candy sprite and
    /// to (CandyColor)2, so reordering one list alone would give a path the wrong picture or match
    /// colour.
    /// </summary>
    public static readonly ImmutableArray<string> Candies = ["Prefabs/Board/Candy/Blue", "Prefabs/Board/Candy/Green", "Prefabs/Board/Candy/Orange", "Prefabs/Board/Candy/Purple", "Prefabs/Board/Candy/Red"];
    public static readonly ImmutableArray<string> Sodas = ["Prefabs/Board/Soda/Blue", "Prefabs/Board/Soda/Green", "Prefabs/Board/Soda/Orange", "Prefabs/Board/Soda/Purple", "Prefabs/Board/Soda/Red"];
    public const string StripedHorizontal = "Prefabs/Board/Special/StripedHorizontal";
    public const string StripedVertical = "Prefabs/Board/Special/StripedVertical";
    public const string Wrapped = "Prefabs/Board/Special/Wrapped";
    public const string Butterfly = "Prefabs/Board/Special/Butterfly";
    public const string ColorBomb = "Prefabs/Board/Special/ColorBomb";
    public const string DarkBackground = "Prefabs/Board/Cell/Dark";
    public const string LightBackground = "Prefabs/Board/Cell/Light";
    /// <summary>Border piece templates by <see cref="BorderPiece"/> value.</summary>
    public static readonly ImmutableArray<string> Borders = [.. Enum.GetNames<BorderPiece>().Select(n => "Prefabs/Board/Border/" + n)];

    public const string SelectedTileBox = "Prefabs/Board/Item/SelectedTileBox";
    public const string DoorWay = "Prefabs/Board/Item/DoorWay";
    public const string CreamCake = "Prefabs/Board/Item/CreamCake";
    public const string HoneyPots = "Prefabs/Board/Item/HoneyPots";
    public const string Penguin = "Prefabs/Board/Item/Penguin";
    public const string ExpandJelly = "Prefabs/Board/Item/ExpandJelly";
    public const string PadJelly = "Prefabs/Board/Item/PadJelly";
    public const string CoverRope = "Prefabs/Board/Item/CoverRope";
    public const string CoverIceFlower = "Prefabs/Board/Item/CoverIceFlower";
    public const string Raccoon = "Prefabs/Board/Item/Raccoon";
    public const string BackgroundCollect = "Prefabs/Board/Item/BackgroundCollect";
    /// <summary>A plain burst every effect pool can start with until the real effects replace it.</summary>
    public const string Burst = "Prefabs/Board/Fx/Burst";

    /// <summary>The tag of objects a press on the board finds pieces by.</summary>
    public const string TileTag = "Tile";

    // Sorting orders within the board: backgrounds, then jelly, pieces, covers, borders on top.
    private const int BackgroundOrder = -10, PadOrder = -5, CoverOrder = 2, BorderOrder = 4, FrameOrder = 6;

    public static void Install(GameContext ctx)
    {
        ProvisionalPieceSprites.Install(ctx);
        var r = ctx.Resources;
        // One controller serves every piece built below. PieceAnimations.Piece reads the
        // reduced-motion amplitude during this call, so the clips keep the strength in force when
        // Install ran.
        var controller = PieceAnimations.Piece("Piece");
        var penguinData = CharacterSkeletons.Penguin(PieceSprites.Penguin);
        var raccoonData = CharacterSkeletons.Raccoon(PieceSprites.Raccoon);

        // The candy count also bounds the walk through the sodas and both sprite lists; a shorter
        // one would throw on indexing.
        for (var i = 0; i < Candies.Length; i++)
        {
            // Copied into locals because the lambdas run later: a for loop has a single i, and a
            // lambda capturing it would see its final value, past the end of the lists. The path
            // argument Candies[i] is evaluated at once, so it can use i directly.
            var color = (CandyColor)i;
            var candySprite = PieceSprites.Candies[i];
            var sodaSprite = PieceSprites.Sodas[i];
            r.RegisterTemplate(Candies[i], () => Piece<Candy>("Candy" + color, candySprite, controller, c => c.color = color));
            r.RegisterTemplate(Sodas[i], () => Piece<SodaCandy>("Soda" + color, sodaSprite, controller, c => c.color = color));
        }
        // Special candies carry no colour, which keeps them out of colour matches.
        r.RegisterTemplate(StripedHorizontal, () => Piece<StripedBomb>("StripedHorizontal", PieceSprites.StripedHorizontal, controller, s => s.direction = StripeDirection.Horizontal));
        r.RegisterTemplate(StripedVertical, () => Piece<StripedBomb>("StripedVertical", PieceSprites.StripedVertical, controller, s => s.direction = StripeDirection.Vertical));
        r.RegisterTemplate(Wrapped, () => Piece<SquareBomb>("Wrapped", PieceSprites.Wrapped, controller));
        r.RegisterTemplate(Butterfly, () =>
        {
            var o = Piece<ButterflyBomb>("Butterfly", PieceSprites.Butterfly, controller);
            var frames = o.AddComponent<FrameAnimation>();
            frames.startAnimation = false;
            // Taken from the renderer that Piece has just given its sprite name, so this has to
            // come after the Piece call.
            frames.defaultSprites = o.GetComponent<SpriteRenderer>().Sprite;
            return o;
        });
        r.RegisterTemplate(ColorBomb, () => Piece<ColorBomb>("ColorBomb", PieceSprites.ColorBomb, controller));

        r.RegisterTemplate(DarkBackground, () => Background("DarkBg", PieceSprites.DarkBackground));
        r.RegisterTemplate(LightBackground, () => Background("LightBg", PieceSprites.LightBackground));
        // Matched to Borders by index, which relies on BorderPiece values running from 0 without
        // gaps. A new border piece needs its sprite at the same position in BorderSprites, or the
        // loop runs past the array's end.
        var borderSprites = BorderSprites();
        for (var i = 0; i < Borders.Length; i++)
        {
            var sprite = borderSprites[i];
            var name = ((BorderPiece)i).ToString();
            r.RegisterTemplate(Borders[i], () => Picture(name, sprite, BorderOrder));
        }

        r.RegisterTemplate(SelectedTileBox, () => Picture("SelectedTileBox", PieceSprites.SelectionFrame, FrameOrder));
        r.RegisterTemplate(DoorWay, () => Picture("DoorWay", PieceSprites.Doorway, CoverOrder));
        r.RegisterTemplate(CreamCake, () =>
        {
            var o = Piece<CreamCake>("CreamCake", PieceSprites.CreamCake, controller, b => Blocker(b, SpecialBlockType.CreamCake));
            // Sprite names end in the layer number, 1 to 4. With an offset of 1 the layers sort
            // two to five steps above the cake's own picture, higher numbers on top.
            for (var k = 1; k <= 4; k++) Layer(o, k, PieceSprites.CreamCakeLayer + k, 1);
            return o;
        });
        r.RegisterTemplate(HoneyPots, () =>
        {
            var o = Piece<HoneyPots>("HoneyPots", PieceSprites.HoneyPots, controller, b => Blocker(b, SpecialBlockType.HoneyPots));
            // The offset of 0 puts this single layer just one step above the pots' own picture.
            Layer(o, 1, PieceSprites.HoneyPotsLayer + 1, 0);
            return o;
        });
        r.RegisterTemplate(Penguin, () =>
        {
            var o = Piece<Penguin>("Penguin", PieceSprites.Penguin, controller, b => Blocker(b, SpecialBlockType.Penguin));
            // Each penguin gets its own SkeletonAnimation, while the skeleton data behind it is
            // the one instance made at the top of Install.
            o.GetComponent<Penguin>().skeletonAnimation = o.AddComponent(new SkeletonAnimation { Data = penguinData });
            return o;
        });
        r.RegisterTemplate(ExpandJelly, () => Piece<ExpandJelly>("ExpandJelly", PieceSprites.ExpandJelly, controller, b => Blocker(b, SpecialBlockType.ExpandJelly)));
        r.RegisterTemplate(Raccoon, () =>
        {
            // Destructable so an explosion books its cell and hits the jelly under it; the wave routine never explodes it.
            var o = Piece<Collectable>("Raccoon", PieceSprites.Raccoon, controller); // movable: it falls with the board
            o.GetComponent<Collectable>().skeletonAnimation = o.AddComponent(new SkeletonAnimation { Data = raccoonData });
            return o;
        });
        // The jelly draws at -5 and its layer at -5 + 1 + 1 = -3, so both stay beneath covers,
        // which start at 2.
        r.RegisterTemplate(PadJelly, () => Element<PadJelly>("PadJelly", PieceSprites.PadJelly, PieceSprites.PadJellyLayer, 1, PadOrder));
        r.RegisterTemplate(CoverRope, () => Element<CoverRope>("CoverRope", PieceSprites.CoverRope, PieceSprites.CoverRopeLayer, 1, CoverOrder));
        r.RegisterTemplate(CoverIceFlower, () => Element<CoverIceFlower>("CoverIceFlower", PieceSprites.CoverIceFlower, PieceSprites.CoverIceFlowerLayer, 4, CoverOrder));
        // Order -9: just over the cell backgrounds at -10 and still under the jelly at -5.
        r.RegisterTemplate(BackgroundCollect, () => Picture("BackgroundCollect", PieceSprites.BackgroundCollect, BackgroundOrder + 1));
        r.RegisterTemplate(Burst, () =>
        {
            var o = Picture("Burst", PieceSprites.Burst, FrameOrder);
            o.AddComponent(new AutoKillPooled { time = 0.4f });
            return o;
        });
    }

    /// <summary>Border sprites by <see cref="BorderPiece"/> value.</summary>
    public static string[] BorderSprites() =>
    [
        PieceSprites.BorderLineTop, PieceSprites.BorderLineBottom, PieceSprites.BorderLineLeft, PieceSprites.BorderLineRight,
        PieceSprites.BorderOuterCornerLeftTop, PieceSprites.BorderOuterCornerRightTop, PieceSprites.BorderOuterCornerLeftBottom, PieceSprites.BorderOuterCornerRightBottom,
        PieceSprites.BorderInnerCornerLeftTop, PieceSprites.BorderInnerCornerRightTop, PieceSprites.BorderInnerCornerLeftBottom, PieceSprites.BorderInnerCornerRightBottom,
    ];

    // A piece: its sprite, a cell-sized collider on an object tagged "Tile", the piece animations and its component.
    private static SceneObject Piece<T>(string name, string sprite, AnimatorController controller, Action<T> setUp = null) where T : Tile, new()
    {
        var o = new SceneObject(name) { Tag = TileTag };
        o.AddComponent<SpriteRenderer>().SpriteName = sprite;
        o.AddComponent(new BoxCollider2D { Size = new Vector2(GameBoard.CellSize, GameBoard.CellSize) });
        o.AddComponent(new Animator { Controller = controller });
        var tile = o.AddComponent<T>();
        // Runs last, once the sprite, collider and animator are attached; null leaves the
        // component with its own defaults.
        setUp?.Invoke(tile);
        return o;
    }

    /// <summary>
    /// Passed to Piece as the set-up step for blocks that must stay put. The raccoon is built
    /// without it, so its movable flag keeps the component's default and it can fall.
    /// </summary>
    private static void Blocker(SpecialBlock block, SpecialBlockType type)
    {
        block.type = type;
        block.movable = false;
    }

    // A cell background also marks where pieces on the board are visible.
    private static SceneObject Background(string name, string sprite)
    {
        var o = Picture(name, sprite, BackgroundOrder);
        o.AddComponent(new SpriteMask { Size = new Vector2(GameBoard.CellSize, GameBoard.CellSize) });
        o.AddComponent<CellEntrance>();
        return o;
    }

    /// <summary>
    /// Built on Picture rather than Piece, so the object has no Tile tag, collider or animator, and
    /// a press that looks for pieces by tag doesn't pick it up. Layers are numbered from 1 up to
    /// the given count, and each sprite name is the stem plus that number.
    /// </summary>
    private static SceneObject Element<T>(string name, string sprite, string layerSprite, int layers, int order) where T : Component, new()
    {
        var o = Picture(name, sprite, order);
        o.AddComponent<T>();
        for (var k = 1; k <= layers; k++) Layer(o, k, layerSprite + k, 1);
        return o;
    }

    // A layer child "Layer<k>": its picture is drawn over the element's own, each layer complete in itself.
    private static void Layer(SceneObject owner, int k, string sprite, int orderAbove)
    {
        var layer = new SceneObject("Layer" + k, owner);
        var r = layer.AddComponent<SpriteRenderer>();
        r.SpriteName = sprite;
        // Relative to the owner's order, so the owner's renderer must already have its final order
        // when layers are added; changing it afterwards would not move them. An owner without a
        // renderer counts as 0.
        r.SortingOrder = (owner.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0) + orderAbove + k;
        // Layers start hidden, so a fresh object shows only its own picture until a layer is
        // activated.
        layer.SetActive(false);
    }

    private static SceneObject Picture(string name, string sprite, int order)
    {
        var o = new SceneObject(name);
        var r = o.AddComponent<SpriteRenderer>();
        r.SpriteName = sprite;
        r.SortingOrder = order;
        return o;
    }
}

/*
 * Assembles a board as a tree of scene objects under one root and connects its parts by hand.
 * Build first sees that the templates are registered, then creates the anchor, the idle effect,
 * the item manager and the two pool holders, and finishes with the combo and collect wiring.
 * BuildTilePool and BuildFxPool make one child ObjectPool per field through Pool, and T turns a
 * template path into the Template it hands over. All of them rely on GameContext.Current, and
 * registration has to come first because templates are loaded by path.
 */
using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Resources;

/// <summary>
/// Puts a board into the running scene with everything it needs: the board object, its board-centre
/// anchor (given, or one at the origin), the item templates, and the piece and effect pools filled with
/// the board templates. Installs the templates first if the game has none yet.
/// </summary>
public static class BoardSceneBuilder
{
    /// <summary>
    /// Each call creates a new board and does not look for an earlier one. BoardBounds and
    /// BlastFlourish find the board with FindFirst, so with two in the scene they would work with
    /// only one of them. A given boardCenter is used where it is and is not moved under the new
    /// root.
    /// </summary>
    public static GameBoard Build(Transform boardCenter = null)
    {
        var ctx = GameContext.Current;
        // One template stands for its whole family in each of these four checks: if it is
        // registered, the family's Install is skipped. Code that registers a tested name must
        // therefore register the rest of that family too. The checks come before any call to T,
        // which loads these paths.
        if (!ctx.Resources.HasTemplate(PieceTemplates.Candies[0])) PieceTemplates.Install(ctx);
        if (!ctx.Resources.HasTemplate(EffectTemplates.SquareBlast)) EffectTemplates.Install(ctx);
        if (!ctx.Resources.HasTemplate(ButterflyTemplates.FlyingButterfly)) ButterflyTemplates.Install(ctx);
        if (!ctx.Resources.HasTemplate(ColorBombTemplates.SpinningColorBomb)) ColorBombTemplates.Install(ctx);
        GameBoard board;
        // Components are added first and get their fields afterwards, so they are only partly set
        // up for a while. All the wiring, down to the combo and collect steps, is done before this
        // scope closes and the board is returned.
        using (ctx.BeginBuild())
        {
            var root = new SceneObject("GameBoard");
            board = root.AddComponent<GameBoard>();
            // The right side runs only for a null boardCenter, so no spare anchor is left in the
            // tree when the caller brings one.
            board.boardCenter = boardCenter ?? new SceneObject("BoardCenter", root).Transform;
            AddIdle(root, board);

            var items = new SceneObject("GameItemPrefabManager", root).AddComponent<GameItemPrefabManager>();
            // The manager shares the board's own anchor object, so both measure from the same
            // place even if it is moved.
            items.boardCenter = board.boardCenter;
            // These fields receive templates, not scene objects; no piece is created here.
            items.selectedTileBoxPrefab = T(PieceTemplates.SelectedTileBox);
            items.doorWayPrefab = T(PieceTemplates.DoorWay);
            items.creamCakePrefab = T(PieceTemplates.CreamCake);
            items.honeyPotsPrefab = T(PieceTemplates.HoneyPots);
            items.penguinPrefab = T(PieceTemplates.Penguin);
            items.expandJellyPrefab = T(PieceTemplates.ExpandJelly);
            items.padJellyPrefab = T(PieceTemplates.PadJelly);
            items.coverRopePrefab = T(PieceTemplates.CoverRope);
            items.coverIceFlowerPrefab = T(PieceTemplates.CoverIceFlower);
            items.raccoonPrefab = T(PieceTemplates.Raccoon);
            items.backgroundCollectPrefab = T(PieceTemplates.BackgroundCollect);
            items.flyingButterflyPrefab = T(ButterflyTemplates.FlyingButterfly); items.gameBoard = board;
            items.spinningColorBombPrefab = T(ColorBombTemplates.SpinningColorBomb);
            // Closes the loop between the two: the manager already has the board in gameBoard, and
            // the board now gets the manager.
            board.gameItemPrefabManager = items;

            board.tilePool = BuildTilePool(root);
            board.fxPool = BuildFxPool(root);
            // Both wiring steps receive the board with its item manager and pools already set;
            // keep them after those assignments.
            ComboTemplates.Wire(board);
            CollectTemplates.Wire(board);
        }
        return board;
    }

    /// <summary>
    /// The holder object carries the TilePool, and each pool becomes a child of it. The templates
    /// are plain strings, so a wrong pairing of field and template still compiles and shows only in
    /// play.
    /// </summary>
    private static TilePool BuildTilePool(SceneObject root)
    {
        var o = new SceneObject("TilePool", root);
        var p = o.AddComponent<TilePool>();
        // Both arrays run blue, green, orange, purple, red. The order is a contract with
        // PieceTemplates: swapping two entries there would make blueCandyPool hand out another
        // colour.
        var c = PieceTemplates.Candies;
        var s = PieceTemplates.Sodas;
        p.blueCandyPool = Pool(o, "blueCandyPool", c[0]);
        p.greenCandyPool = Pool(o, "greenCandyPool", c[1]);
        p.orangeCandyPool = Pool(o, "orangeCandyPool", c[2]);
        p.purpleCandyPool = Pool(o, "purpleCandyPool", c[3]);
        p.redCandyPool = Pool(o, "redCandyPool", c[4]);
        p.blueSodaPool = Pool(o, "blueSodaPool", s[0]);
        p.greenSodaPool = Pool(o, "greenSodaPool", s[1]);
        p.orangeSodaPool = Pool(o, "orangeSodaPool", s[2]);
        p.purpleSodaPool = Pool(o, "purpleSodaPool", s[3]);
        p.redSodaPool = Pool(o, "redSodaPool", s[4]);
        p.horizontalStripedBombPool = Pool(o, "horizontalStripedBombPool", PieceTemplates.StripedHorizontal);
        p.verticalStripedBombPool = Pool(o, "verticalStripedBombPool", PieceTemplates.StripedVertical);
        // The names differ here: the square bomb's pool is filled from the Wrapped template.
        p.squareBombPool = Pool(o, "squareBombPool", PieceTemplates.Wrapped);
        p.butterflyPool = Pool(o, "butterflyPool", PieceTemplates.Butterfly);
        p.colorBombCandyPool = Pool(o, "colorBombCandyPool", PieceTemplates.ColorBomb);
        p.darkBgTilePool = Pool(o, "darkBgTilePool", PieceTemplates.DarkBackground);
        p.lightBgTilePool = Pool(o, "lightBgTilePool", PieceTemplates.LightBackground);
        // Indexed by the enum's numeric value, so the array has to follow the order of
        // BorderPiece. Reordering the enum without the array would put the wrong pieces around the
        // board.
        var b = PieceTemplates.Borders;
        p.lineTopBorderTilePool = Pool(o, "lineTopBorderTilePool", b[(int)BorderPiece.LineTop]);
        p.lineBottomBorderTilePool = Pool(o, "lineBottomBorderTilePool", b[(int)BorderPiece.LineBottom]);
        p.lineLeftBorderTilePool = Pool(o, "lineLeftBorderTilePool", b[(int)BorderPiece.LineLeft]);
        p.lineRightBorderTilePool = Pool(o, "lineRightBorderTilePool", b[(int)BorderPiece.LineRight]);
        p.outerCornerLeftTopBorderTilePool = Pool(o, "outerCornerLeftTopBorderTilePool", b[(int)BorderPiece.OuterCornerLeftTop]);
        p.outerCornerRightTopBorderTilePool = Pool(o, "outerCornerRightTopBorderTilePool", b[(int)BorderPiece.OuterCornerRightTop]);
        p.outerCornerLeftBottomBorderTilePool = Pool(o, "outerCornerLeftBottomBorderTilePool", b[(int)BorderPiece.OuterCornerLeftBottom]);
        p.outerCornerRightBottomBorderTilePool = Pool(o, "outerCornerRightBottomBorderTilePool", b[(int)BorderPiece.OuterCornerRightBottom]);
        p.innerCornerLeftTopBorderTilePool = Pool(o, "innerCornerLeftTopBorderTilePool", b[(int)BorderPiece.InnerCornerLeftTop]);
        p.innerCornerRightTopBorderTilePool = Pool(o, "innerCornerRightTopBorderTilePool", b[(int)BorderPiece.InnerCornerRightTop]);
        p.innerCornerLeftBottomBorderTilePool = Pool(o, "innerCornerLeftBottomBorderTilePool", b[(int)BorderPiece.InnerCornerLeftBottom]);
        p.innerCornerRightBottomBorderTilePool = Pool(o, "innerCornerRightBottomBorderTilePool", b[(int)BorderPiece.InnerCornerRightBottom]);
        return p;
    }

    // Every effect pool starts with the plain burst; the effects catalogue can replace the templates by pool.
    private static FxPool BuildFxPool(SceneObject root)
    {
        var o = new SceneObject("FxPool", root);
        var f = o.AddComponent<FxPool>();
        // Shortens the calls below by supplying the holder. The first argument only names the
        // child object; the second decides what the pool makes.
        ObjectPool E(string name, string template) => Pool(o, name, template);
        // Colour numbers follow the candy arrays in BuildTilePool: 0 blue, 1 green, 2 orange, 3
        // purple, 4 red.
        f.blueCandyExplosion = E("blueCandyExplosion", EffectTemplates.CandyBurst(0));
        f.greenCandyExplosion = E("greenCandyExplosion", EffectTemplates.CandyBurst(1));
        f.orangeCandyExplosion = E("orangeCandyExplosion", EffectTemplates.CandyBurst(2));
        f.purpleCandyExplosion = E("purpleCandyExplosion", EffectTemplates.CandyBurst(3));
        f.redCandyExplosion = E("redCandyExplosion", EffectTemplates.CandyBurst(4));
        f.blueSodaExplosion = E("blueSodaExplosion", EffectTemplates.SodaBurst(0));
        f.greenSodaExplosion = E("greenSodaExplosion", EffectTemplates.SodaBurst(1));
        f.orangeSodaExplosion = E("orangeSodaExplosion", EffectTemplates.SodaBurst(2));
        f.purpleSodaExplosion = E("purpleSodaExplosion", EffectTemplates.SodaBurst(3));
        f.redSodaExplosion = E("redSodaExplosion", EffectTemplates.SodaBurst(4));
        // The five stages share one template but have a pool each, so one stage can be given
        // another effect without touching the rest. The rope, jelly and honey pairs work the same
        // way.
        f.coverIceFlower1Explosion = E("coverIceFlower1Explosion", EffectTemplates.IceBurst);
        f.coverIceFlower2Explosion = E("coverIceFlower2Explosion", EffectTemplates.IceBurst);
        f.coverIceFlower3Explosion = E("coverIceFlower3Explosion", EffectTemplates.IceBurst);
        f.coverIceFlower4Explosion = E("coverIceFlower4Explosion", EffectTemplates.IceBurst);
        f.coverIceFlower5Explosion = E("coverIceFlower5Explosion", EffectTemplates.IceBurst);
        f.coverRope1Explosion = E("coverRope1Explosion", EffectTemplates.RopeBurst);
        f.coverRope2Explosion = E("coverRope2Explosion", EffectTemplates.RopeBurst);
        f.padJelly1Explosion = E("padJelly1Explosion", EffectTemplates.JellyBurst);
        f.padJelly2Explosion = E("padJelly2Explosion", EffectTemplates.JellyBurst);
        f.honeyPots1Explosion = E("honeyPots1Explosion", EffectTemplates.HoneyBurst);
        f.honeyPots2Explosion = E("honeyPots2Explosion", EffectTemplates.HoneyBurst);
        f.expandJellyExplosion = E("expandJellyExplosion", EffectTemplates.GooBurst);
        f.creamCakeExplosion = E("creamCakeExplosion", EffectTemplates.CakeBurst);
        f.stripedBombWaveAnimationPool = E("stripedBombWaveAnimationPool", EffectTemplates.StripedWave);
        f.squareBombAnimationPool = E("squareBombAnimationPool", EffectTemplates.SquareBlast);
        f.butterflyBombAnimationPool = E("butterflyBombAnimationPool", EffectTemplates.ButterflyPuff);
        f.generateBoosterAnimationPool = E("generateBoosterAnimationPool", EffectTemplates.GenerateBoosterGlow);
        // The colour bomb effects come from ColorBombTemplates, not EffectTemplates, so they
        // depend on that family's own check in Build.
        f.spawnParticles = E("spawnParticles", EffectTemplates.SpawnSpecks); f.colorBombExplosion = E("colorBombExplosion", ColorBombTemplates.Explosion); f.colorBombLightningExplosion = E("colorBombLightningExplosion", ColorBombTemplates.LightningBolt);
        f.colorBombLightningStart = E("colorBombLightningStart", ColorBombTemplates.LightningStart); f.colorBombLightningEnd = E("colorBombLightningEnd", ColorBombTemplates.LightningEnd);
        f.chargeEnergyParticel = E("chargeEnergyParticel", EffectTemplates.ChargeOrb); f.energyRewardParticel = E("energyRewardParticel", EffectTemplates.EnergyOrb);
        return f;
    }

    // A glint now and then over a resting candy, above the pieces and clipped to the cells.
    private static void AddIdle(SceneObject root, GameBoard board)
    {
        // The idle effect sits on its own child object, and the glint picture hangs below that.
        var idle = new SceneObject("BoardIdle", root).AddComponent<BoardIdle>();
        idle.board = board;
        var glint = new SceneObject("Glint", idle.Owner).AddComponent<SpriteRenderer>();
        glint.SpriteName = ArtNames.Sparkle;
        glint.SortingOrder = 19;
        glint.Material = SpriteMaterial.InsideMasks;
        // Has to start hidden: BoardIdle turns the picture on when a glint begins and off when it
        // ends, but does not hide it while waiting. Left on, it would show over the board for at
        // least the first 1.7 seconds.
        glint.Enabled = false;
        // Without this link the candies would still breathe, but BoardIdle.OnUpdate would stop
        // before its glint part.
        idle.glint = glint;
    }

    /// <summary>
    /// Gives every pool an object of its own and makes that object the pool's parent, rather than
    /// the shared holder. No size is set, so ObjectPool's own defaults apply.
    /// </summary>
    private static ObjectPool Pool(SceneObject under, string name, string template)
    {
        var pool = new SceneObject(name, under).AddComponent<ObjectPool>();
        pool.templateObject = T(template);
        pool.parent = pool.Owner;
        return pool;
    }

    /// <summary>
    /// Reads the current context on each call instead of taking Build's ctx, so the context must
    /// stay the same for the whole build.
    /// </summary>
    private static Template T(string path) => GameContext.Current.Resources.LoadTemplate(path);
}

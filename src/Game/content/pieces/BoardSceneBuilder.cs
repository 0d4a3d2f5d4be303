using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Resources;

/// <summary>
/// Puts a board into the running scene with everything it needs: the board object, its board-centre
/// anchor (given, or one at the origin), the item templates, and the piece and effect pools filled with
/// the board templates. Installs the templates first if the game has none yet.
/// </summary>
public static class BoardSceneBuilder
{
    public static GameBoard Build(Transform boardCenter = null)
    {
        var ctx = GameContext.Current;
        if (!ctx.Resources.HasTemplate(PieceTemplates.Candies[0])) PieceTemplates.Install(ctx);
        GameBoard board;
        using (ctx.BeginBuild())
        {
            var root = new SceneObject("GameBoard");
            board = root.AddComponent<GameBoard>();
            board.boardCenter = boardCenter ?? new SceneObject("BoardCenter", root).Transform;

            var items = new SceneObject("GameItemPrefabManager", root).AddComponent<GameItemPrefabManager>();
            items.boardCenter = board.boardCenter;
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
            board.gameItemPrefabManager = items;

            board.tilePool = BuildTilePool(root);
            board.fxPool = BuildFxPool(root);
        }
        return board;
    }

    private static TilePool BuildTilePool(SceneObject root)
    {
        var o = new SceneObject("TilePool", root);
        var p = o.AddComponent<TilePool>();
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
        p.squareBombPool = Pool(o, "squareBombPool", PieceTemplates.Wrapped);
        p.butterflyPool = Pool(o, "butterflyPool", PieceTemplates.Butterfly);
        p.colorBombCandyPool = Pool(o, "colorBombCandyPool", PieceTemplates.ColorBomb);
        p.darkBgTilePool = Pool(o, "darkBgTilePool", PieceTemplates.DarkBackground);
        p.lightBgTilePool = Pool(o, "lightBgTilePool", PieceTemplates.LightBackground);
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
        ObjectPool B(string name) => Pool(o, name, PieceTemplates.Burst);
        f.blueCandyExplosion = B("blueCandyExplosion"); f.greenCandyExplosion = B("greenCandyExplosion"); f.orangeCandyExplosion = B("orangeCandyExplosion");
        f.purpleCandyExplosion = B("purpleCandyExplosion"); f.redCandyExplosion = B("redCandyExplosion");
        f.blueSodaExplosion = B("blueSodaExplosion"); f.greenSodaExplosion = B("greenSodaExplosion"); f.orangeSodaExplosion = B("orangeSodaExplosion");
        f.purpleSodaExplosion = B("purpleSodaExplosion"); f.redSodaExplosion = B("redSodaExplosion");
        f.coverIceFlower1Explosion = B("coverIceFlower1Explosion"); f.coverIceFlower2Explosion = B("coverIceFlower2Explosion"); f.coverIceFlower3Explosion = B("coverIceFlower3Explosion");
        f.coverIceFlower4Explosion = B("coverIceFlower4Explosion"); f.coverIceFlower5Explosion = B("coverIceFlower5Explosion");
        f.coverRope1Explosion = B("coverRope1Explosion"); f.coverRope2Explosion = B("coverRope2Explosion");
        f.padJelly1Explosion = B("padJelly1Explosion"); f.padJelly2Explosion = B("padJelly2Explosion");
        f.honeyPots1Explosion = B("honeyPots1Explosion"); f.honeyPots2Explosion = B("honeyPots2Explosion");
        f.expandJellyExplosion = B("expandJellyExplosion");
        f.creamCakeExplosion = B("creamCakeExplosion");
        f.stripedBombWaveAnimationPool = B("stripedBombWaveAnimationPool");
        f.squareBombAnimationPool = B("squareBombAnimationPool");
        f.butterflyBombAnimationPool = B("butterflyBombAnimationPool");
        f.generateBoosterAnimationPool = B("generateBoosterAnimationPool");
        f.spawnParticles = B("spawnParticles"); f.colorBombExplosion = B("colorBombExplosion"); f.colorBombLightningExplosion = B("colorBombLightningExplosion");
        f.colorBombLightningStart = B("colorBombLightningStart"); f.colorBombLightningEnd = B("colorBombLightningEnd");
        f.chargeEnergyParticel = B("chargeEnergyParticel"); f.energyRewardParticel = B("energyRewardParticel");
        return f;
    }

    private static ObjectPool Pool(SceneObject under, string name, string template)
    {
        var pool = new SceneObject(name, under).AddComponent<ObjectPool>();
        pool.templateObject = T(template);
        pool.parent = pool.Owner;
        return pool;
    }

    private static Template T(string path) => GameContext.Current.Resources.LoadTemplate(path);
}

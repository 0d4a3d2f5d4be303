/*
 * Assembles the in-level display as a tree of scene objects under one GameUi component. Build
 * makes the full-screen root and the component, loads the templates into its fields, then passes
 * both to private helpers that create the bars and store the parts that change during play in
 * GameUi. Siblings made later are drawn in front, so the order of the calls is also the depth
 * order. GameContext.Current must be set and the HudTemplates names registered before Build runs.
 * Pause and skip presses go to GameScene, booster presses to InGameBoosterButton.
 */
using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>Builds the level's display: the top bar (moves, goals, score, level, pause) and the bottom bar (charge, boosters).</summary>
public static class GameUiBuilder
{
    /// <summary>
    /// Fills in the component's own parts but not boardCenter and gameStage, which belong to
    /// objects outside this tree; GameSceneBuilder sets those two after the call. The scene must
    /// already exist, because its methods are bound to buttons here.
    /// </summary>
    public static GameUi Build(SceneObject parent, GameScene scene)
    {
        var resources = GameContext.Current.Resources;
        var root = PlayUi.Fill("GameUi", parent);
        var ui = root.AddComponent<GameUi>();
        ui.goalPrefab = resources.LoadTemplate(HudTemplates.GoalItem);
        ui.getGoalItemPrefab = resources.LoadTemplate(HudTemplates.GetGoalItem);
        ui.comboNicePrefab = resources.LoadTemplate(HudTemplates.ComboNice);
        ui.comboGreatPrefab = resources.LoadTemplate(HudTemplates.ComboGreat);
        ui.comboExcellentPrefab = resources.LoadTemplate(HudTemplates.ComboExcellent);
        ui.shufflingPrefab = resources.LoadTemplate(HudTemplates.Shuffling);
        ui.completedLevelPrefab = resources.LoadTemplate(HudTemplates.CompletedLevel);
        ui.completedFireworkPrefab = resources.LoadTemplate(HudTemplates.CompletedFirework);
        ui.movesAwardArrowPrefab = resources.LoadTemplate(HudTemplates.MovesAwardArrow);

        BuildTopBar(root, ui, scene);
        // Built before the bottom bar so that it peeks out from behind it.
        BuildGuide(root, ui);
        BuildBottomBar(root, ui, scene);

        ui.helpUIRoot = PlayUi.Fill("HelpUIRoot", root);
        // Centred 240 above the bottom edge and 84 high, the button spans 198 to 282, so it rests
        // on the top edge of the bottom bar (104 + 188 / 2 = 198).
        var skip = PlayUi.Button("SkipEndAwardButton", root, "Skip", HudSprites.ButtonGreen, PlayUi.Bottom, new Vector2(0, 240), new Vector2(220, 84), scene.OnSkipEndAwardButtonPressed);
        ui.skipEndAwardBtn = skip.Owner;
        ui.skipEndAwardBtn.SetActive(false);
        // Made as the last child of the root, so that once switched on it covers the bars, the
        // help layer and the skip button.
        var mask = PlayUi.Fill("MaskPanel", root);
        mask.AddComponent<Image>().SpriteName = HudSprites.Mask;
        ui.maskPanel = mask;
        mask.SetActive(false);
        return ui;
    }

    private static void BuildTopBar(SceneObject root, GameUi ui, GameScene scene)
    {
        var bar = PlayUi.Node("TopBar", root, PlayUi.Top, new Vector2(0, -134), new Vector2(704, 252));
        var panel = bar.AddComponent<Image>();
        panel.SpriteName = HudSprites.Panel;
        panel.Type = ImageType.Sliced;
        panel.RaycastTarget = false;

        // Moves, on the left.
        var moves = PlayUi.Picture("Moves", bar, HudSprites.MovesBadge, PlayUi.Middle, new Vector2(-262, 8), new Vector2(148, 148)).Owner;
        PlayUi.Label("MovesLabel", moves, "Moves", 24, PlayUi.Cream, PlayUi.Middle, new Vector2(0, 34), new Vector2(130, 30), outlined: true);
        var limit = PlayUi.Label("LimitText", moves, "0", 62, PlayUi.Cream, PlayUi.Middle, new Vector2(0, -12), new Vector2(130, 70), outlined: true);
        // The animator sits on the number alone, so its blink and roll scale the digits while the
        // badge and its caption stay still.
        limit.Owner.AddComponent<Animator>().Controller = PlayAnimations.MovesCounter();
        ui.limitText = limit;

        // Goals in the middle, the score bar under them.
        ui.goalGroup = PlayUi.Node("GoalGroup", bar, PlayUi.Middle, new Vector2(10, 26), new Vector2(360, 110));
        ui.progressBar = BuildScoreBar(bar, new Vector2(10, -88));

        // Level number and pause, on the right.
        ui.levelText = PlayUi.Label("LevelText", bar, "Lv. 1", 34, PlayUi.Plum, PlayUi.Middle, new Vector2(262, 60), new Vector2(150, 44));
        ui.levelText.Bold = true;
        PlayUi.Button("PauseButton", bar, null, HudSprites.PauseButton, PlayUi.Middle, new Vector2(262, -18), new Vector2(92, 92), scene.OnPauseButtonPressed);
    }

    private static ProgressBar BuildScoreBar(SceneObject bar, Vector2 position)
    {
        var resources = GameContext.Current.Resources;
        var holder = PlayUi.Node("ProgressBar", bar, PlayUi.Middle, position, new Vector2(400, 64));
        var progress = holder.AddComponent<ProgressBar>();
        PlayUi.Picture("BarBack", holder, HudSprites.ScoreBarBack, PlayUi.Middle, Vector2.Zero, new Vector2(400, 40));
        var fill = PlayUi.Picture("BarFill", holder, HudSprites.ScoreBarFill, PlayUi.Middle, Vector2.Zero, new Vector2(400, 40));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        progress.progressBarImage = fill;
        var on = resources.LoadSprite(HudSprites.StarOn);
        var off = resources.LoadSprite(HudSprites.StarOff);
        for (var i = 0; i < 3; i++)
        {
            // The stars are made at the middle of the bar, with no place along it set here. As
            // later children than the fill, they are drawn over it.
            var image = PlayUi.Picture("Star" + (i + 1), holder, HudSprites.StarOff, PlayUi.Middle, Vector2.Zero, new Vector2(54, 54));
            var star = image.Owner.AddComponent<ProgressStar>();
            star.image = image;
            star.onSprite = on;
            star.offSprite = off;
            var animator = image.Owner.AddComponent<Animator>();
            animator.Controller = PlayAnimations.StarPop();
            star.animator = animator;
            // ProgressBar has a separate field for each star, so i = 0, 1 and 2 fill star1Image,
            // star2Image and star3Image. Raising the loop count needs a new field and branch too:
            // i = 3 would land in the last branch and replace the third star.
            if (i == 0) progress.star1Image = star; else if (i == 1) progress.star2Image = star; else progress.star3Image = star;
        }
        return progress;
    }

    // The display's character: at the left, its feet behind the bottom bar, below any board's last row.
    private static void BuildGuide(SceneObject root, GameUi ui)
    {
        // Centred 222 above the bottom edge and 104 high, the picture starts at 170, while the
        // bottom bar's top edge is at 198, so the lowest 28 units are hidden. Moving either one
        // changes that overlap.
        var guide = PlayUi.Picture("Guide", root, ArtNames.Guide, PlayUi.Bottom, new Vector2(-285, 222), new Vector2(104, 104));
        guide.RaycastTarget = false;
        ui.topGirlArmature = guide.Owner.AddComponent<Animator>();
        ui.topGirlArmature.Controller = PlayAnimations.Guide();
    }

    private static void BuildBottomBar(SceneObject root, GameUi ui, GameScene scene)
    {
        var bar = PlayUi.Node("BottomBar", root, PlayUi.Bottom, new Vector2(0, 104), new Vector2(704, 188));
        var panel = bar.AddComponent<Image>();
        panel.SpriteName = HudSprites.Panel;
        panel.Type = ImageType.Sliced;
        panel.RaycastTarget = false;

        // The charge ring on the left, its marker riding the fill.
        var track = PlayUi.Picture("ChargeTrack", bar, HudSprites.ChargeTrack, PlayUi.Middle, new Vector2(-262, 4), new Vector2(136, 136)).Owner;
        var ring = PlayUi.Picture("ChargeProgress", track, HudSprites.ChargeRing, PlayUi.Middle, Vector2.Zero, new Vector2(136, 136));
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillAmount = 0;
        ui.chargeProgress = ring;
        PlayUi.Label("ChargeLabel", track, "Power", 24, PlayUi.Plum, PlayUi.Middle, new Vector2(0, 12), new Vector2(110, 30)).Bold = true;
        var percent = PlayUi.Label("ChargePercent", track, "0%", 26, PlayUi.Plum, PlayUi.Middle, new Vector2(0, -16), new Vector2(110, 32));
        percent.Bold = true;
        ui.chargePercent = percent;
        ui.powerHint = BuildPowerHint(bar);
        // The marker starts 56 above the ring's centre, the same distance as aroundRadius below,
        // so it is on its circle before it first moves; change both numbers together. The ring's
        // outer radius is 68, so the circle runs 12 inside its edge.
        var spark = PlayUi.Picture("ChargeProgressFire", ring.Owner, HudSprites.ChargeSpark, PlayUi.Middle, new Vector2(0, 56), new Vector2(40, 40)).Owner;
        spark.AddComponent<CircularMovement>().aroundRadius = 56;
        spark.SetActive(false);
        ui.chargeProgressFire = spark;

        // Centres are 150 apart and buttons 128 wide, which leaves gaps of 22; the 140-wide
        // selection picture still fits with 10 to spare.
        ui.boosterButton1 = BuildBoosterButton(bar, scene, BoosterType.Hammer, -70);
        ui.boosterButton2 = BuildBoosterButton(bar, scene, BoosterType.Anvil, 80);
        ui.boosterButton3 = BuildBoosterButton(bar, scene, BoosterType.Rocket, 230);
    }

    // Above the ring, pointing down at it: what a full ring gives. Shown once, the first time it fills.
    private static SceneObject BuildPowerHint(SceneObject bar)
    {
        var hint = PlayUi.Node("PowerHint", bar, PlayUi.Middle, new Vector2(-128, 170), new Vector2(420, 96));
        var pill = hint.AddComponent<Image>();
        pill.SpriteName = ArtNames.Toast;
        pill.Type = ImageType.Sliced;
        // Pill, caption and pointer all ignore taps, so the hint does not block what lies under it
        // while it is shown.
        pill.RaycastTarget = false;
        var caption = PlayUi.Label("Caption", hint, "Full power: a free special candy!", 26, PlayUi.Cream, PlayUi.Middle, new Vector2(0, 2), new Vector2(400, 80), outlined: true);
        caption.RaycastTarget = false;
        // The offset is relative to the hint: -128 - 134 = -262, the ring's own x, so the pointer
        // stands over the ring's centre. Its lower end is at 170 - 70 - 32 = 68, just inside the
        // ring's top at 4 + 68 = 72. Moving the hint means correcting this too.
        var pointer = PlayUi.Picture("Pointer", hint, HudSprites.Arrow, PlayUi.Middle, new Vector2(-134, -70), new Vector2(36, 64));
        pointer.RaycastTarget = false;
        hint.SetActive(false);
        return hint;
    }

    /// <summary>
    /// Two objects share the work: the outer node holds the press, its animation and the booster
    /// component, while "Bg" inside it does the drawing. The squeeze scales the outer node, so the
    /// contents of "Bg" shrink with it.
    /// </summary>
    private static InGameBoosterButton BuildBoosterButton(SceneObject bar, GameScene scene, BoosterType booster, float x)
    {
        var o = PlayUi.Node("Booster" + booster, bar, PlayUi.Middle, new Vector2(x, 4), new Vector2(128, 128));
        // The button draws on a canvas of its own, "Bg", which a lesson lifts above its mask.
        var bg = PlayUi.Fill(GameHelpInfo.BoosterButtonCanvasName, o);
        var bgCanvas = bg.AddComponent<Canvas>();
        bgCanvas.OverrideSorting = true;
        bg.AddComponent<GraphicRaycaster>();
        bg.AddComponent<Image>().SpriteName = HudSprites.BoosterButton;
        var press = o.AddComponent<AnimatedButton>();
        o.AddComponent<Animator>().Controller = PlayAnimations.Button();
        var button = o.AddComponent<InGameBoosterButton>();
        press.OnClick.AddListener(button.OnButtonPressed);
        button.gameScene = scene;
        button.boosterType = booster;

        button.booster = PlayUi.Picture("Booster", bg, HudSprites.Booster(booster), PlayUi.Middle, new Vector2(0, 2), new Vector2(88, 88)).Owner;
        button.boosterSelected = PlayUi.Picture("BoosterSelected", bg, HudSprites.BoosterSelected, PlayUi.Middle, Vector2.Zero, new Vector2(140, 140)).Owner;
        // The count's badge and the plus sign below take nearly the same corner, (34, -38) and
        // (36, -36), so the plus starts hidden while the count shows.
        var amountBg = PlayUi.Picture("AmountBg", button.booster, HudSprites.AmountBg, PlayUi.Middle, new Vector2(34, -38), new Vector2(62, 38)).Owner;
        // Designed at four times the shown size: the count is drawn at scale 0.25 (0.2 for large counts, 0.18 for "Free").
        var amount = PlayUi.Label("AmountText", amountBg, "0", 112, PlayUi.Cream, PlayUi.Middle, new Vector2(0, 1), new Vector2(320, 140), outlined: true);
        // The outline shrinks with the text: at scale 0.25 it shows as 2 and the 112 size as 28.
        // The scale itself is not set in this method.
        amount.OutlineWidth = 8;
        button.amountBg = amountBg;
        button.amountText = amount;
        button.addImage = PlayUi.Picture("AddImage", button.booster, HudSprites.AddSign, PlayUi.Middle, new Vector2(36, -36), new Vector2(40, 40)).Owner;
        button.lockImage = PlayUi.Picture("Lock", bg, HudSprites.Lock, PlayUi.Middle, new Vector2(0, 2), new Vector2(56, 64)).Owner;
        button.boosterSelected.SetActive(false);
        button.addImage.SetActive(false);
        return button;
    }
}

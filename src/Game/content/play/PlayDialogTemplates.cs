/*
 * Registers and lays out the dialogs a level opens, from its goals to its win or loss, plus the
 * star the win dialog awards. Install hands builder methods to the resource store, keyed by path,
 * so it lays out nothing itself. The builders share one pattern: Card makes the root, the dialog
 * component and the card, then widgets are added to the card, their handlers are bound to the
 * dialog, and the parts the dialog changes later are stored in its fields. Some builders load
 * other templates through GameContext.Current, so those must be registered before such a dialog is
 * built.
 */
using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Tweening;
using static DialogCards;

/// <summary>The templates "Prefabs/Dialogs/&lt;ClassName&gt;" of the dialogs a level opens, and the won star.</summary>
public static class PlayDialogTemplates
{
    /// <summary>The star the win dialog puts over each placeholder.</summary>
    public const string WinStar = "Prefabs/Effects/WinStar";

    public static void Install(GameContext ctx)
    {
        var r = ctx.Resources;
        // The key comes from the class name through nameof, so renaming a dialog class also moves
        // its template; code that spells the path out by hand would then miss it.
        r.RegisterTemplate(Path(nameof(LevelGoalsDialog)), BuildLevelGoals);
        r.RegisterTemplate(Path(nameof(PauseDialog)), BuildPause);
        r.RegisterTemplate(Path(nameof(QuitLevelDialog)), BuildQuitLevel);
        r.RegisterTemplate(Path(nameof(NoMovesDialog)), BuildNoMoves);
        r.RegisterTemplate(Path(nameof(RemainMovesAwardDialog)), BuildRemainMoves);
        r.RegisterTemplate(Path(nameof(WinGameDialog)), BuildWin);
        r.RegisterTemplate(Path(nameof(LoseGameDialog)), BuildLose);
        // BuildWin loads this template by the same constant, so the win dialog depends on this
        // registration.
        r.RegisterTemplate(WinStar, BuildWinStar);
        EconomyContent.Install(ctx);
        DialogTour.Install(ctx);
    }

    /// <summary>"Prefabs/Dialogs/" + the dialog's class name.</summary>
    public static string Path(string dialog) => "Prefabs/Dialogs/" + dialog;

    /// <summary>A scene change to the level map set on a dialog.</summary>
    public static SceneTransition ToMap(SceneObject root)
    {
        // The component sits on the dialog's root and only its target is set here. The change of
        // scene starts when the dialog triggers it, so a caller must also store the returned
        // component where its dialog can reach it.
        var t = root.AddComponent<SceneTransition>();
        t.scene = PlayDialogs.LevelMapScene;
        return t;
    }

    private static SceneObject BuildLevelGoals()
    {
        // The goal group is left empty: the builder supplies only the 540 by 120 area and the item
        // template, and the dialog needs both to show a level's goals. The Play! button is bound
        // to the dialog's own close handler rather than to plain Close.
        var root = Card<LevelGoalsDialog>("LevelGoalsDialog", new Vector2(600, 420), "Goals", out var dialog, out var card);
        Line(card, "Body", "Collect these to win:", 90, 32);
        dialog.goalGroup = PlayUi.Node("GoalGroup", card, PlayUi.Middle, new Vector2(0, -10), new Vector2(540, 120));
        dialog.goalPrefab = GameContext.Current.Resources.LoadTemplate(HudTemplates.GoalItem);
        Button(card, "PlayButton", "Play!", Tint.Green, new Vector2(0, -130), dialog.OnCloseButtonPressed);
        return root;
    }

    private static SceneObject BuildPause()
    {
        var root = Card<PauseDialog>("PauseDialog", new Vector2(580, 600), "Paused", out var dialog, out var card);
        // Switch takes both pictures, on and off, and its result is kept in the dialog so that the
        // state shown can follow the setting. Resume and the corner below both call Close, while
        // quitting has its own handler.
        dialog.soundButton = Switch(card, "SoundButton", "Sound", ArtNames.SoundOn, ArtNames.SoundOff, new Vector2(-110, 110), dialog.OnSoundButtonPressed);
        dialog.musicButton = Switch(card, "MusicButton", "Music", ArtNames.MusicOn, ArtNames.MusicOff, new Vector2(110, 110), dialog.OnMusicButtonPressed);
        Button(card, "ResumeButton", "Resume", Tint.Green, new Vector2(0, -90), dialog.Close, 320);
        Button(card, "QuitButton", "Quit level", Tint.Orange, new Vector2(0, -210), dialog.OnQuitButtonPressed, 320);
        CloseCorner(card, dialog.Close);
        return root;
    }

    private static SceneObject BuildQuitLevel()
    {
        var root = Card<QuitLevelDialog>("QuitLevelDialog", new Vector2(580, 500), "Quit level?", out var dialog, out var card);
        dialog.sceneTransition = ToMap(root);
        Icon(card, "Life", ArtNames.LifeEmpty, new Vector2(0, 100), 120);
        // The cost shares height 100 with the life picture, so "-1" lies across it; the dark
        // outline keeps the cream digits readable there.
        Line(card, "LifeCost", "-1", 100, 40, PlayUi.Cream).Outline = PlayUi.DeepPlum;
        Line(card, "Body", "Leaving the level costs a life.", 0, 32);
        Button(card, "StayButton", "Stay", Tint.Green, new Vector2(-135, -130), dialog.Close);
        Button(card, "ExitButton", "Quit", Tint.Orange, new Vector2(135, -130), dialog.OnExitButtonPressed);
        CloseCorner(card, dialog.Close);
        return root;
    }

    private static SceneObject BuildNoMoves()
    {
        var root = Card<NoMovesDialog>("NoMovesDialog", new Vector2(600, 620), "Out of moves!", out var dialog, out var card);
        Icon(card, "Moves", ArtNames.Common + "AddFiveMoves", new Vector2(0, 150), 140);
        Line(card, "Body", "Play on with 5 more moves?", 50, 34);

        // The coin and video offers side by side; the coin offer takes the middle while no video can be watched.
        var buy = Button(card, "PlayButton", null, Tint.Green, new Vector2(-130, -60), dialog.OnPlayButtonPressed, 250, 110);
        // The button was made without a caption, which leaves its face free for the coin on the
        // left and the price on the right. The price is a field because the "900" written here is
        // only the text before the dialog sets its own.
        Icon(buy.Owner, "Coin", ArtNames.Coin, new Vector2(-70, 6), 60);
        dialog.numCoinsText = PlayUi.Label("NumCoins", buy.Owner, "900", 44, PlayUi.Cream, PlayUi.Middle, new Vector2(28, 6), new Vector2(150, 70), outlined: true);
        // The dialog keeps the rectangle, not the button, because it has to move this offer to the
        // middle when the video offer is gone. With both shown, the 250 wide buttons span -255 to
        // -5 and 5 to 255, a gap of 10.
        dialog.playButton = buy.Owner.RectTransform;

        var video = Button(card, "FreeAdsButton", "Free", Tint.Blue, new Vector2(130, -60), dialog.OnFreeAdsButtonPresses, 250, 110);
        // Pulling the caption's right edge in by 80 leaves it 170 of the button's 250 units, so
        // "Free" centres 40 left of the middle and makes room for the counter at 58. The lookup
        // needs a child named "Text"; without one this line throws.
        video.Owner.Transform.Find("Text")!.Owner.RectTransform.OffsetMax = new Vector2(-80, 0);
        dialog.addMovesNumber = PlayUi.Label("AddMovesNumber", video.Owner, "(0/3)", 30, PlayUi.Cream, PlayUi.Middle, new Vector2(58, 6), new Vector2(110, 50), outlined: true);
        dialog.freeAdsButton = video.Owner;

        Button(card, "ExitButton", "Give up", Tint.Orange, new Vector2(0, -190), dialog.OnExitButtonPressed, 250, 96);
        // The corner runs the same handler as "Give up", so closing the offer counts as declining
        // it; plain Close would skip whatever the dialog does on exit.
        CloseCorner(card, dialog.OnExitButtonPressed);
        return root;
    }

    private static SceneObject BuildRemainMoves()
    {
        // The dialog component is discarded because no field or handler is wired here, and the
        // card has no button, so the player is given nothing to press. The 300 wide lines end at
        // 150 on either side, 30 short of the icons' inner edges at 180.
        var root = Card<RemainMovesAwardDialog>("RemainMovesAwardDialog", new Vector2(600, 340), "Bonus time!", out _, out var card);
        Icon(card, "Striped", ArtNames.StripedHorizontal, new Vector2(-225, -20), 90);
        Icon(card, "Striped2", ArtNames.StripedVertical, new Vector2(225, -20), 90);
        Line(card, "Body", "Moves left turn", 10, 32, width: 300);
        Line(card, "Body2", "into sweet bonuses!", -40, 32, width: 300);
        return root;
    }

    private static SceneObject BuildWin()
    {
        var root = Card<WinGameDialog>("WinGameDialog", new Vector2(620, 800), "Well done!", out var dialog, out var card);
        dialog.sceneTransition = ToMap(root);
        dialog.starPrefab = GameContext.Current.Resources.LoadTemplate(WinStar);

        dialog.levelText = LevelHeading(card, 245, 40);

        // Empty slots, then the placeholders the won stars land on (a hundredth of a star's scale).
        var places = new[] { (new Vector2(-165, 110), 40f, 1f), (new Vector2(0, 140), 0f, 1.25f), (new Vector2(165, 110), -40f, 1f) };
        for (var i = 0; i < 3; i++)
        {
            // Slot and landing node share a position, but the tilt goes to the slot alone and the
            // scale is applied differently. For the middle star, 1.25 makes a slot of 162.5 units
            // and a node scaled to 0.0125.
            var (at, angle, scale) = places[i];
            var slot = Icon(card, "StarSlot" + (i + 1), ArtNames.StarOff, at, 130 * scale);
            slot.Owner.Transform.LocalRotation = angle;
            var place = PlayUi.Node("Star" + (i + 1), card, PlayUi.Middle, at, new Vector2(130, 130));
            place.Transform.LocalScale = new Vector3(scale / 100f, scale / 100f, 1);
            if (i == 0) dialog.star1 = place; else if (i == 1) dialog.star2 = place; else dialog.star3 = place;
        }

        dialog.scoreText = Line(card, "ScoreText", "Score: 0", 0, 42, DialogCards.Gold);
        dialog.scoreText.Bold = true;
        dialog.scoreText.Outline = PlayUi.DeepPlum.WithAlpha(0.85f);
        dialog.scoreText.OutlineWidth = 3;
        dialog.scoreText.Owner.AddComponent<CountUpText>();
        var confetti = PlayUi.Node("Confetti", card, PlayUi.Middle, Vector2.Zero, new Vector2(620, 800)).AddComponent<ConfettiShower>();
        // The area is set before Build is called, and is slightly smaller than the 620 by 800 node
        // that holds the shower.
        confetti.area = new Vector2(580, 780);
        confetti.Build(48);
        dialog.confetti = confetti;
        dialog.goalGroup = PlayUi.Node("GoalGroup", card, PlayUi.Middle, new Vector2(0, -130), new Vector2(540, 120));
        dialog.goalPrefab = GameContext.Current.Resources.LoadTemplate(HudTemplates.GoalItem);
        // The two ways out are kept as scene objects, not as button components, so the dialog can
        // switch them on and off whole. They have separate handlers.
        dialog.continueButton = Button(card, "ContinueButton", "Continue", Tint.Green, new Vector2(0, -285), dialog.OnContinueButtonPressed, 320).Owner;
        dialog.closeButton = CloseCorner(card, dialog.OnCloseButtonPressed).Owner;
        return root;
    }

    private static SceneObject BuildWinStar()
    {
        var root = new SceneObject("WinStar", null, ui: true);
        root.RectTransform.Place(PlayUi.Middle, Vector2.Zero, new Vector2(130, 130));
        // The pop scales the picture, so the star keeps the size and tilt its placeholder gives it.
        var star = Icon(root, "Star", ArtNames.StarOn, Vector2.Zero, 130);
        star.Owner.AddComponent<Animator>().Controller = PlayAnimations.StarPop();
        return root;
    }

    private static SceneObject BuildLose()
    {
        var root = Card<LoseGameDialog>("LoseGameDialog", new Vector2(600, 680), "Out of luck", out var dialog, out var card);
        dialog.sceneTransition = ToMap(root);
        dialog.levelText = LevelHeading(card, 250, 40);

        var character = Icon(card, "Character", ArtNames.GuideGlum, new Vector2(0, 118), 170);
        // The animator rests in "Hidden" at scale 0, so the character stays invisible unless the
        // dialog sets the "show" trigger; the same holds for the lost life below.
        dialog.character = character.Owner.AddComponent<Animator>();
        dialog.character.Controller = CharacterShow();
        // The life this try cost: it pops out beside the character, marked "-1", rather than sitting there from the start.
        var life = PlayUi.Node("LifeLost", card, PlayUi.Middle, new Vector2(150, 150), new Vector2(120, 70));
        Icon(life, "Life", ArtNames.LifeEmpty, new Vector2(-22, 0), 64);
        // Line takes only a height, so the position is overwritten to shift the text sideways.
        // Picture and "-1" are children of one node, and the animator on that node scales and
        // tilts them together.
        Line(life, "Minus", "-1", 0, 34, DialogCards.Ink, width: 60).RectTransform!.AnchoredPosition = new Vector2(34, 0);
        dialog.lifeLost = life.AddComponent<Animator>();
        // Key times run from 0 to 1 over a state's length. The life stays at scale 0 until 0.4 of
        // 0.9 seconds, which is 0.36 seconds, while the character peaks at 0.35 of 0.8 seconds,
        // which is 0.28; triggered together, the character therefore appears first.
        dialog.lifeLost.Controller = LifeLostShow();
        Line(card, "Body", "So close! Still to go:", 22, 34);
        dialog.goalGroup = PlayUi.Node("GoalGroup", card, PlayUi.Middle, new Vector2(0, -62), new Vector2(540, 110));
        dialog.goalPrefab = GameContext.Current.Resources.LoadTemplate(HudTemplates.GoalItem);
        Button(card, "ReplayButton", "Replay", Tint.Green, new Vector2(0, -205), dialog.OnReplayButtonPressed, 320);
        CloseCorner(card, dialog.OnCloseButtonPressed);
        return root;
    }

    /// <summary>The lost life: hidden until "show", then it pops in with a little drop and a tilt.</summary>
    private static AnimatorController LifeLostShow() => new AnimatorController("LifeLost")
        .State("Hidden", 0.1f, c => c.Keys(AnimatedProperty.Scale, k => k.At(0, 0).At(1, 0)))
        .State("show", 0.9f, c => c
            .Keys(AnimatedProperty.Scale, k => k.At(0, 0).At(0.4f, 0).At(0.65f, 1.2f, Ease.OutQuad).At(0.8f, 1, Ease.InOutQuad).At(1, 1))
            .Keys(AnimatedProperty.Rotation, k => k.At(0, 0).At(0.65f, 0).At(0.8f, ReducedMotion.Amplitude(-14)).At(1, 0)), then: "Shown")
        .State("Shown")
        .Default("Hidden")
        .OnAny("show", "show");

    /// <summary>The lose dialog's character: hidden until "show", then it pops up and shakes its head.</summary>
    private static AnimatorController CharacterShow() => new AnimatorController("LoseCharacter")
        .State("Hidden", 0.1f, c => c.Keys(AnimatedProperty.Scale, k => k.At(0, 0).At(1, 0)))
        .State("show", 0.8f, c => c
            .Keys(AnimatedProperty.Scale, k => k.At(0, 0).At(0.35f, 1.15f, Ease.OutQuad).At(0.5f, 1, Ease.InOutQuad).At(1, 1))
            .Keys(AnimatedProperty.Rotation, k => k.At(0, 0).At(0.5f, 0).At(0.62f, 12).At(0.75f, -12).At(0.88f, 6).At(1, 0)), then: "Shown")
        .State("Shown")
        .Default("Hidden")
        .OnAny("show", "show");
}

using System;
using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>The templates "Prefabs/Dialogs/&lt;ClassName&gt;" of the dialogs a level opens.</summary>
public static class PlayDialogTemplates
{
    public static void Install(GameContext ctx)
    {
        var r = ctx.Resources;
        r.RegisterTemplate(Path(nameof(LevelGoalsDialog)), BuildLevelGoals);
        r.RegisterTemplate(Path(nameof(PauseDialog)), BuildPause);
        r.RegisterTemplate(Path(nameof(QuitLevelDialog)), BuildQuitLevel);
        r.RegisterTemplate(Path(nameof(NoMovesDialog)), BuildNoMoves);
        r.RegisterTemplate(Path(nameof(WinGameDialog)), BuildWin);
        r.RegisterTemplate(Path(nameof(LoseGameDialog)), BuildLose);
    }

    private static string Path(string dialog) => "Prefabs/Dialogs/" + dialog;

    /// <summary>A full-screen dialog root with a card "Bg" that drops in and can move out, and a ribbon title.</summary>
    private static (SceneObject root, SceneObject card, Text title) Card<T>(string name, Vector2 size, string title, out T dialog) where T : BaseDialog, new()
    {
        var root = PlayUi.Fill(name, null);
        dialog = root.AddComponent<T>();
        var card = PlayUi.Node("Bg", root, PlayUi.Middle, new Vector2(0, 20), size);
        var image = card.AddComponent<Image>();
        image.SpriteName = HudSprites.DialogCard;
        image.Type = ImageType.Sliced;
        card.AddComponent<Animator>().Controller = PlayAnimations.DialogCard();
        var ribbon = PlayUi.Picture("Ribbon", card, HudSprites.Ribbon, PlayUi.Top, new Vector2(0, 6), new Vector2(440, 100));
        var text = PlayUi.Label("Title", ribbon.Owner, title, 46, PlayUi.Cream, PlayUi.Middle, new Vector2(0, 4), new Vector2(420, 90), outlined: true);
        return (root, card, text);
    }

    private static Text Body(SceneObject card, string value, float y, float size = 34) =>
        PlayUi.Label("Body", card, value, size, PlayUi.Plum, PlayUi.Middle, new Vector2(0, y), new Vector2(500, 60));

    private static AnimatedButton Green(SceneObject card, string name, string caption, float x, float y, Action onClick) =>
        PlayUi.Button(name, card, caption, HudSprites.ButtonGreen, PlayUi.Bottom, new Vector2(x, y), new Vector2(240, 90), onClick);

    private static AnimatedButton Red(SceneObject card, string name, string caption, float x, float y, Action onClick) =>
        PlayUi.Button(name, card, caption, HudSprites.ButtonRed, PlayUi.Bottom, new Vector2(x, y), new Vector2(240, 90), onClick);

    private static SceneObject BuildLevelGoals()
    {
        var (root, card, _) = Card<LevelGoalsDialog>("LevelGoalsDialog", new Vector2(600, 400), "Goals", out var dialog);
        Body(card, "Collect these to win:", 80, 32);
        dialog.goalGroup = PlayUi.Node("GoalGroup", card, PlayUi.Middle, new Vector2(0, -10), new Vector2(540, 120));
        dialog.goalPrefab = GameContext.Current.Resources.LoadTemplate(HudTemplates.GoalItem);
        Green(card, "CloseButton", "Play!", 0, 50, dialog.OnCloseButtonPressed);
        return root;
    }

    private static SceneObject BuildPause()
    {
        var (root, card, _) = Card<PauseDialog>("PauseDialog", new Vector2(560, 420), "Paused", out var dialog);
        Body(card, "Take a breath.", 70);
        Green(card, "ResumeButton", "Resume", 0, 150, dialog.Close);
        Red(card, "QuitButton", "Quit", 0, 45, dialog.OnQuitButtonPressed);
        return root;
    }

    private static SceneObject BuildQuitLevel()
    {
        var (root, card, _) = Card<QuitLevelDialog>("QuitLevelDialog", new Vector2(580, 400), "Leave?", out var dialog);
        Body(card, "Leaving the level costs a life.", 50, 30);
        Green(card, "StayButton", "Stay", -130, 50, dialog.Close);
        Red(card, "ExitButton", "Leave", 130, 50, dialog.OnExitButtonPressed);
        return root;
    }

    private static SceneObject BuildNoMoves()
    {
        var (root, card, _) = Card<NoMovesDialog>("NoMovesDialog", new Vector2(600, 460), "Out of moves", out var dialog);
        Body(card, "Play on with 5 more moves?", 90, 32);
        PlayUi.Label("Coins", card, "coins", 28, PlayUi.Plum, PlayUi.Middle, new Vector2(0, 30), new Vector2(300, 40));
        dialog.numCoinsText = PlayUi.Label("NumCoins", card, "900", 44, Sugarfall.Engine.Rendering.Color.FromHex("#E08A1F"), PlayUi.Middle, new Vector2(0, -15), new Vector2(300, 56), outlined: true);
        Green(card, "PlayButton", "Play on", -130, 50, dialog.OnPlayButtonPressed);
        Red(card, "ExitButton", "Give up", 130, 50, dialog.OnExitButtonPressed);
        dialog.freeAdsButton = Green(card, "FreeAdsButton", "Free", 0, 150, null).Owner;
        return root;
    }

    private static SceneObject BuildWin()
    {
        var (root, card, title) = Card<WinGameDialog>("WinGameDialog", new Vector2(620, 640), "Level", out var dialog);
        dialog.levelText = title;
        for (var i = 0; i < 3; i++)
        {
            var star = PlayUi.Picture("Star" + (i + 1), card, HudSprites.StarOff, PlayUi.Middle, new Vector2((i - 1) * 130, 170 + (i == 1 ? 20 : 0)), new Vector2(110, 110));
            var s = star.Owner.AddComponent<ProgressStar>();
            s.image = star;
            s.onSprite = GameContext.Current.Resources.LoadSprite(HudSprites.StarOn);
            s.offSprite = GameContext.Current.Resources.LoadSprite(HudSprites.StarOff);
            var animator = star.Owner.AddComponent<Animator>();
            animator.Controller = PlayAnimations.StarPop();
            s.animator = animator;
            if (i == 0) dialog.star1 = s; else if (i == 1) dialog.star2 = s; else dialog.star3 = s;
        }
        dialog.scoreText = Body(card, "Score: 0", 60, 40);
        dialog.goalGroup = PlayUi.Node("GoalGroup", card, PlayUi.Middle, new Vector2(0, -60), new Vector2(540, 120));
        dialog.goalPrefab = GameContext.Current.Resources.LoadTemplate(HudTemplates.GoalItem);
        Green(card, "ContinueButton", "Continue", 130, 50, dialog.OnContinueButtonPressed);
        Red(card, "CloseButton", "Map", -130, 50, dialog.OnCloseButtonPressed);
        return root;
    }

    private static SceneObject BuildLose()
    {
        var (root, card, title) = Card<LoseGameDialog>("LoseGameDialog", new Vector2(580, 420), "Level", out var dialog);
        dialog.levelText = title;
        Body(card, "So close! Try again?", 60);
        Green(card, "ReplayButton", "Replay", 130, 50, dialog.OnReplayButtonPressed);
        Red(card, "CloseButton", "Map", -130, 50, dialog.OnCloseButtonPressed);
        return root;
    }
}

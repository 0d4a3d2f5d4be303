using System.Collections;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Routines;

/// <summary>
/// Scenes for looking at the in-level dialogs over a real level: "Dialogs" opens each in turn,
/// "Dialogs1" … "Dialogs16" open one and keep it open (for captures). The level's own flows open
/// them where that costs the player nothing; the win dialog does store the level as won, and the
/// lose dialog is opened without taking a life.
/// </summary>
public class DialogTour : Component
{
    /// <summary>The tour's scene name; "Dialogs" + step number holds one step.</summary>
    public const string SceneName = "Dialogs";
    /// <summary>Build number of the first tour scene; the others follow.</summary>
    public const int BuildIndex = 140;
    /// <summary>Seconds each dialog stays in the tour.</summary>
    public const float StepSeconds = 3f;

    private static readonly (string name, Action<GameScene> open)[] steps =
    [
        ("LevelGoalsDialog", null),
        ("PauseDialog", s => s.OpenDialog<PauseDialog>(null, true, 220)),
        ("QuitLevelDialog", s => s.OpenDialog<QuitLevelDialog>(null, true, 220)),
        ("NoMovesDialog", s => s.OpenNoMovesOrTimeDialog()),
        ("RemainMovesAwardDialog", s => s.OpenDialog<RemainMovesAwardDialog>(null, true, 220)),
        ("WinGameDialog", OpenWin),
        ("LoseGameDialog", s => s.OpenDialog<LoseGameDialog>(d =>
        {
            d.SetLevel(s.level?.id ?? 1);
            d.SetGoals(s.gameUi?.goalGroup);
        }, true, 220)),
        ("EarnRewardDialog", s => s.OpenDialog<EarnRewardDialog>(d => d.RewardBoosterAtBeginGameRewardItem(BoosterType.Hammer, null), true, 100)),
        ("BuyCoinDialog", s => s.OpenDialog<BuyCoinDialog>(null, true, 220)),
        ("BuyBoostersDialog", s => s.OpenDialog<BuyBoostersDialog>(d => d.SetBooster(BoosterType.Rocket), true, 220)),
        ("RefillLivesDialog", s => s.OpenDialog<RefillLivesDialog>(null, true, 220)),
        ("StartGameDialog", s => s.OpenDialog<StartGameDialog>(d => d.LoadLevelData(s.level?.id ?? 1), true, 220)),
        ("DailyBonusDialog", s => s.OpenDialog<DailyBonusDialog>(null, true, 220)),
        ("LuckyWheelDialog", s => s.OpenDialog<LuckyWheelDialog>(null, true, 220)),
        ("StarChestDialog", s => s.OpenDialog<StarChestDialog>(null, true, 220)),
        ("OpenChestDialog", OpenChest),
    ];

    // A full chest, so it can be opened.
    private static void OpenChest(GameScene s)
    {
        var stars = GameManager.instance?.starChestSystem;
        var full = MetaConfig.Current.starChestNumber;
        if (stars != null && stars.ChestStars < full) stars.CollectStars(full - stars.ChestStars);
        s.OpenDialog<OpenChestDialog>(null, false, 0);
    }

    /// <summary>The step to hold (1-based), or 0 to run them all in turn.</summary>
    public int hold;

    /// <summary>The scene the dialogs open over.</summary>
    public GameScene scene;

    /// <summary>Registers "Dialogs" and one scene per step.</summary>
    public static void Install(GameContext ctx)
    {
        ctx.Scenes.Register(SceneName, BuildIndex, () => Build(0));
        for (var i = 1; i <= steps.Length; i++)
        {
            var step = i;
            ctx.Scenes.Register(SceneName + step, BuildIndex + step, () => Build(step));
        }
    }

    private static void Build(int hold)
    {
        GameSceneBuilder.Build();
        var scene = SceneObject.FindFirst<GameScene>();
        if (scene == null) return;
        var tour = scene.Owner.AddComponent<DialogTour>();
        tour.scene = scene;
        tour.hold = hold;
    }

    // Three stars, so the whole star show runs.
    private static void OpenWin(GameScene s)
    {
        if (s.level != null && s.gameBoard != null) s.gameBoard.UpdateScore(Math.Max(0, s.level.score3 - s.gameBoard.gameState.score));
        s.OpenWinDialog();
    }

    protected override void OnStart() => StartRoutine(Run());

    private IEnumerator Run()
    {
        if (hold == 1) yield break; // the goals dialog of the level's start
        if (hold > 0)
        {
            // The goals are closed at once, as a player taps them away, so the held dialog is up well
            // before a capture at the default second.
            while (scene.Exists() && !scene.gameStarted)
            {
                SceneObject.FindFirst<LevelGoalsDialog>()?.OnCloseButtonPressed();
                yield return null;
            }
        }
        else
        {
            while (scene.Exists() && !scene.gameStarted) yield return null;
            yield return Wait.Seconds(0.5f);
        }
        if (hold > 0)
        {
            var open = steps[hold - 1].open;
            while (scene.Exists())
            {
                // A dialog that closes by itself is opened again, so a capture finds it.
                if (scene.currentDialogs.Count == 0) open(scene);
                yield return Wait.Seconds(0.25f);
            }
            yield break;
        }
        for (var i = 1; scene.Exists(); i = (i + 1) % steps.Length)
        {
            while (scene.currentDialogs.Count > 0)
            {
                scene.CloseCurrentDialog();
                yield return null;
            }
            if (steps[i].open == null) scene.RestartGame();
            else steps[i].open(scene);
            Log.Write("dialog tour===>" + steps[i].name);
            yield return Wait.Seconds(StepSeconds);
        }
    }
}

using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

/// <summary>
/// A capture aid: opens one dialog ("Prefabs/Dialogs/" + its name) over the starting scene once that
/// scene is up, through the scene's own dialog opener, filled the way the game fills it (the
/// pre-level dialog with a level's data, the alert with the map's message).
/// </summary>
public class DialogCapture : Component
{
    /// <summary>Where the dialog templates are.</summary>
    public const string Folder = "Prefabs/Dialogs/";

    /// <summary>Seconds the starting scene runs before the dialog opens.</summary>
    public const float Delay = 0.5f;

    /// <summary>The dialog's name.</summary>
    public string dialogName;
    /// <summary>The level a dialog about a level shows.</summary>
    public int level = 1;

    private float waited;

    /// <summary>The names of every dialog the game has, sorted.</summary>
    public static List<string> Known(GameContext ctx) =>
        ctx.Resources.TemplatePaths.Where(p => p.StartsWith(Folder, System.StringComparison.Ordinal))
            .Select(p => p[Folder.Length..]).Where(n => n.Length > 0 && !n.Contains('/')).OrderBy(n => n, System.StringComparer.Ordinal).ToList();

    /// <summary>Sets the aid up in a running game: it outlives scene loads until it has opened the dialog.</summary>
    public static DialogCapture Start(string dialogName, int level)
    {
        var o = new SceneObject("DialogCapture");
        SceneObject.KeepAcrossScenes(o);
        var aid = o.AddComponent<DialogCapture>();
        aid.dialogName = dialogName;
        aid.level = level;
        return aid;
    }

    protected override void OnUpdate()
    {
        var scene = SceneObject.FindFirst<BaseScene>();
        if (scene == null || !scene.canvas.Exists())
        {
            waited = 0;
            return;
        }
        waited += Context.Clock.DeltaTime;
        if (waited < Delay) return;
        Open(scene, dialogName, level);
        SceneObject.Destroy(Owner);
    }

    /// <summary>Opens the dialog <paramref name="name"/> over <paramref name="scene"/>, filled for <paramref name="level"/>.</summary>
    public static void Open(BaseScene scene, string name, int level)
    {
        var path = Folder + name;
        switch (name)
        {
            case nameof(StartGameDialog):
                scene.OpenDialog<StartGameDialog>(path, d => d.LoadLevelData(level));
                break;
            case nameof(AlertDialog):
                scene.OpenDialog<AlertDialog>(path, d =>
                {
                    d.SetTitle("Oops!");
                    d.SetText(LevelButton.MissingLevelText);
                });
                break;
            case nameof(LevelGoalsDialog):
                var loaded = FileUtils.LoadLevel(level);
                scene.OpenDialog<LevelGoalsDialog>(path, d => { if (loaded.Ok) d.SetGoals(loaded.Level.goals); });
                break;
            case nameof(WinGameDialog):
                // Its level only: the stars would record a win.
                scene.OpenDialog<WinGameDialog>(path, d => d.SetLevel(level));
                break;
            case nameof(LoseGameDialog):
                scene.OpenDialog<LoseGameDialog>(path, d => d.SetLevel(level));
                break;
            case nameof(BuyBoostersDialog):
                scene.OpenDialog<BuyBoostersDialog>(path, d => d.SetBooster(BoosterType.Hammer));
                break;
            case nameof(EarnRewardDialog):
                // Shown only: a capture gives nothing away.
                scene.OpenDialog<EarnRewardDialog>(path, d => d.RewardBoosterAtBeginGameRewardItem(BoosterType.Hammer, null), true, 100);
                break;
            case nameof(OpenChestDialog):
                scene.OpenDialog<OpenChestDialog>(path, null, false, 0);
                break;
            default:
                scene.OpenDialog<BaseDialog>(path);
                break;
        }
    }
}

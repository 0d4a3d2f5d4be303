using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

public partial class GameManager
{
    /// <summary>Resource path of the manager's template: the manager with its three meta systems.</summary>
    public const string TemplatePath = "Prefabs/GameManager";

    /// <summary>
    /// On creation: the first manager of a game becomes <see cref="instance"/> and survives scene loads
    /// (a second one removes itself), makes the configuration, finds its meta systems and writes the
    /// first-run defaults.
    /// </summary>
    protected override void OnCreate()
    {
        if (instance.Exists() && instance != this)
        {
            SceneObject.Destroy(Owner);
            return;
        }
        instance = this;
        if (Transform.Parent == null) SceneObject.KeepAcrossScenes(Owner);
        gameConfig = new GameConfig();
        FindMetaSystems();
        InitGameDate();
    }

    /// <summary>
    /// On the first frame: a player whose saved data could not be read, or whose progress cannot be
    /// saved, is told so, once.
    /// </summary>
    protected override void OnStart()
    {
        if (instance != this) return;
        var recovered = PlayerPrefsSettings.TakeStoreRecoveryNotice(Context) != null;
        var notKept = PlayerPrefsSettings.TakeStoreNotKeptNotice(Context);
        if (notKept != null)
            ToastMessageUtils.ShowMessage(StoreNotKeptMessage(notKept), ToastMessageUtils.Position.bottom, 6f);
        else if (recovered)
            ToastMessageUtils.ShowMessage(StoreRecoveredMessage, ToastMessageUtils.Position.bottom, 4f);
    }

    /// <summary>What the player reads when nothing of this run can be saved, with the reason.</summary>
    public static string StoreNotKeptMessage(string reason) => "Progress can't be saved: " + reason + ".";

    /// <summary>What the player reads when the saved data was damaged and a fresh store was started.</summary>
    public const string StoreRecoveredMessage = "Your saved game could not be read. A fresh one was started; the old file was kept.";

    /// <summary>The running game's manager, built from its template when there is none yet (with the services bridge).</summary>
    public static GameManager EnsureInstance()
    {
        // The services bridge lives beside the manager from the first scene on.
        ZanduGame.EnsureInstance();
        if (instance.Exists()) return instance;
        var built = GameContext.Current.Resources.Instantiate(TemplatePath);
        return built?.GetComponent<GameManager>() ?? instance;
    }
}

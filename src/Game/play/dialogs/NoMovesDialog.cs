using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>
/// The offer of extra moves when the moves run out: buy them with coins (the price doubles with each
/// purchase in an attempt), watch a video for them, or give up and lose the level.
/// </summary>
public class NoMovesDialog : BaseDialog
{
    /// <summary>The offer must be answered (more moves or giving up): the back key does nothing here.</summary>
    public override void OnBackPressed() { }

    /// <summary>Shows the price.</summary>
    public Text numCoinsText;
    /// <summary>The rewarded-video button; hidden while no video can be watched.</summary>
    public SceneObject freeAdsButton;
    /// <summary>The scene whose attempt continues.</summary>
    public GameScene gameScene;
    /// <summary>Coins the extra moves cost now.</summary>
    public int addMovesCostCoins;
    /// <summary>Today's extra-moves videos out of the daily allowance, "(1/3)".</summary>
    public Text addMovesNumber;
    /// <summary>The coin offer's button, moved to the middle while the video button is hidden.</summary>
    public RectTransform playButton;

    private static GameConfig Config => GameManager.instance?.gameConfig ?? MetaConfig.Current;

    /// <summary>Remembers the scene and shows the price of its next purchase.</summary>
    public void SetGameScene(GameScene scene)
    {
        gameScene = scene;
        if (scene == null) return;
        addMovesCostCoins = Config.extraMovesCost.GetValueOrDefault(scene.addMovesTimes + 1, 0);
        if (numCoinsText != null) numCoinsText.Value = addMovesCostCoins.ToString();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (addMovesNumber != null)
            addMovesNumber.Value = "(" + PlayerInfoManager.UpdateAddMovesByVideoNumber(0) + "/" + Config.maxAddMovesByVideoNumber + ")";
        var video = APIU.IsVideoAdLoaded && PlayerInfoManager.CanWatchAddMovesVideo();
        freeAdsButton?.SetActive(video);
        if (!video && playButton != null) playButton.AnchoredPosition = new System.Numerics.Vector2(0, playButton.AnchoredPosition.Y);
    }

    /// <summary>Buys the extra moves with coins, or opens the coin shop when there are not enough.</summary>
    public void OnPlayButtonPressed()
    {
        if (gameScene == null) return;
        if (GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.CoinsNumber, 0) < addMovesCostCoins)
        {
            OpenCoinsDialog();
            return;
        }
        var coins = GameManager.instance?.coinsSystem;
        if (coins == null)
        {
            Log.Write("no coin system, extra moves not bought===>" + addMovesCostCoins);
            return;
        }
        coins.SpendCoins(addMovesCostCoins);
        Close();
        gameScene.addMovesTimes++;
        gameScene.Continue();
        APIU.Event(StatisticsKeys.AddMovesByCoins, Label(gameScene.addMovesTimes));
    }

    /// <summary>Closes the offer for the coin shop; the offer opens again when the shop closes.</summary>
    public void OpenCoinsDialog()
    {
        var scene = gameScene;
        Close();
        PlaySeams.OpenBuyCoinDialog(scene, () =>
        {
            if (scene.Exists()) scene.OpenDialog<NoMovesDialog>(d => d.SetGameScene(scene), true, 220);
        });
    }

    /// <summary>Five moves for a rewarded video (granted at once in debug mode); without a video, a toast.</summary>
    public void OnFreeAdsButtonPresses()
    {
        if (gameScene == null) return;
        if (GameManager.instance != null && GameManager.instance.isDebugMode)
        {
            GrantVideoMoves();
            return;
        }
        // A cancelled video changes nothing, and neither does a reward after the offer closed.
        ServiceGuards.OfferVideo(this, StatisticsKeys.ClickAddMovesVideoButton, Label(gameScene.addMovesTimes), GrantVideoMoves);
    }

    private static string Label(int addMovesTimes) => addMovesTimes.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // Moves from a video do not count as a purchase: addMovesTimes stays.
    private void GrantVideoMoves()
    {
        var scene = gameScene;
        Close();
        APIU.Event(StatisticsKeys.AddMovesByVideo, Label(scene.addMovesTimes));
        PlayerInfoManager.UpdateWatchAddMovesVideoTime();
        ToastMessageUtils.ShowMessage("5 free moves. Enjoy!", ToastMessageUtils.Position.bottom, 2f);
        scene.Continue();
    }

    /// <summary>Gives up: the lose dialog follows (it costs a life).</summary>
    public void OnExitButtonPressed()
    {
        var scene = gameScene;
        Close();
        scene?.OpenLoseDialog();
    }
}

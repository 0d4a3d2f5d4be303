using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>
/// Lives back: all of them for coins (the coin shop when short, and this dialog again after it), or one for
/// a rewarded video, at most five a day with an hour between them.
/// </summary>
public class RefillLivesDialog : BaseDialog
{
    /// <summary>The refill's price.</summary>
    public Text refillCostText;
    /// <summary>The free-life video button; shown only when a video is loaded and allowed.</summary>
    public SceneObject freeAdsButton;
    /// <summary>Today's life videos out of the daily allowance, "(1/5)".</summary>
    public Text addLivesNumber;
    /// <summary>The refill's button, moved to the middle while the video button is hidden.</summary>
    public RectTransform refillButton;

    private bool done;

    private static GameConfig Config => MetaConfig.Current;

    protected override void OnStart()
    {
        base.OnStart();
        GameManager.instance?.livesSystem?.Subscribe(OnCountdownUpdated, OnCountdownFinished);
        if (refillCostText != null) refillCostText.Value = Config.livesRefillCost.ToString();
        if (addLivesNumber != null)
            addLivesNumber.Value = "(" + PlayerInfoManager.UpdateAddLivesByVideoNumber(0) + "/" + Config.maxAddLivesByVideoNumber + ")";
        var video = APIU.IsVideoAdLoaded && PlayerInfoManager.CanWatchAddLivesVideo();
        freeAdsButton?.SetActive(video);
        if (!video && refillButton != null) refillButton.AnchoredPosition = new System.Numerics.Vector2(0, refillButton.AnchoredPosition.Y);
    }

    protected override void OnDestroy() => GameManager.instance?.livesSystem?.Unsubscribe(OnCountdownUpdated, OnCountdownFinished);

    // The dialog shows no countdown of its own; the bar does.
    private void OnCountdownUpdated(TimeSpan span, int lives) { }

    private void OnCountdownFinished(int lives) { }

    /// <summary>Refills the lives for coins, or opens the coin shop when they are short.</summary>
    public void OnRefillButtonPressed()
    {
        if (done) return;
        if (StoredCount.Read(GamePlayerPrefsKeys.CoinsNumber) < Config.livesRefillCost)
        {
            OpenCoinsDialog();
            return;
        }
        var lives = GameManager.instance?.livesSystem;
        if (lives == null)
        {
            Log.Write("no lives system, lives not refilled===>" + Config.livesRefillCost);
            return;
        }
        done = true;
        lives.RefillLives();
        APIU.Event(StatisticsKeys.AddLivesByCoins);
        Close();
    }

    /// <summary>The coin shop instead of this dialog; this dialog opens again when the shop closes.</summary>
    public void OpenCoinsDialog()
    {
        var scene = parentScene;
        Close();
        if (!scene.Exists()) return;
        scene.OpenDialog<BuyCoinDialog>(d => d.onClose += () =>
        {
            if (scene.Exists()) scene.OpenDialog<RefillLivesDialog>(null, true, 220);
        }, true, 220);
    }

    /// <summary>One life for a rewarded video (at once in debug mode); without a video, a toast and a request for one.</summary>
    public void OnFreeAdsButtonPressed()
    {
        if (done) return;
        if (GameManager.instance is { isDebugMode: true })
        {
            GrantVideoLife();
            return;
        }
        if (!APIU.IsVideoAdLoaded)
        {
            ServiceGuards.NoVideo();
            return;
        }
        APIU.Event(StatisticsKeys.ClickAddLivesVideoButton);
        APIU.ShowVideoAd(APIU.POS_Game, ServiceGuards.RewardWhileOpen(this, GrantVideoLife));
    }

    private void GrantVideoLife()
    {
        if (done) return;
        done = true;
        GameManager.instance?.livesSystem?.AddLife();
        APIU.Event(StatisticsKeys.AddLivesByVideo);
        PlayerInfoManager.UpdateWatchAddLivesVideoTime();
        ToastMessageUtils.ShowMessage("Get one life for free", ToastMessageUtils.Position.bottom, 2f);
        Close();
    }
}

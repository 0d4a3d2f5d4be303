using Brackwen.Utils;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Tweening;
using Sugarfall.Engine.UI;

/// <summary>
/// The lucky wheel: eight prizes, one free spin every five hours unlocked by a rewarded video, and paid
/// spins for coins while the free one waits. The wheel turns for 8 s to the drawn slot and the reward
/// dialog shows and gives the prize. The prize is kept in the store before the wheel turns, so a spin
/// that is cut short still gives it once.
/// </summary>
public class LuckyWheelDialog : BaseDialog
{
    /// <summary>Number of slots.</summary>
    public int awardCount = WheelSlots.Count;
    /// <summary>The prize items on the wheel.</summary>
    public SceneObject awardItemGroup;
    /// <summary>The items, slot 1 first.</summary>
    public WheelAwardItem[] awardItems = [];
    /// <summary>The wheel that turns.</summary>
    public Transform wheel;
    /// <summary>The spin button's label for the free spin.</summary>
    public SceneObject freeInfo;
    /// <summary>The spin button's label for a paid spin, with its price.</summary>
    public SceneObject spinInfo;
    /// <summary>The paid spin's price.</summary>
    public Text spinCostText;
    /// <summary>The spin button.</summary>
    public AnimatedButton spinButton;
    /// <summary>The close button.</summary>
    public AnimatedButton closeButton;
    /// <summary>A spin is in progress (from its start until 1 s after the wheel stops).</summary>
    public bool spinning;
    /// <summary>The scene that opened the wheel.</summary>
    public BaseScene levelScene;

    /// <summary>The slot of the last spin.</summary>
    public int lastSlot;

    private bool freeSpin;

    private static GameConfig Config => MetaConfig.Current;

    protected override void OnStart()
    {
        base.OnStart();
        levelScene = parentScene;
        for (var i = 0; i < awardItems.Length; i++) awardItems[i]?.Show(Config, i + 1);
        if (spinCostText != null) spinCostText.Value = Config.spinLuckyWheel.ToString();
        UpdateSpinButton();
    }

    /// <summary>Whether the free spin is waiting (its countdown runs), so a spin costs coins.</summary>
    public bool CountdownRunning => EconomyMap.LuckyWheelCountdownRunning(levelScene);

    /// <summary>Shows the buttons and the label of the spin on offer: free (video) or paid.</summary>
    public void UpdateSpinButton()
    {
        spinButton?.Owner.SetActive(true);
        closeButton?.Owner.SetActive(true);
        spinButton?.ResetStatus();
        var paid = CountdownRunning;
        spinInfo?.SetActive(paid);
        freeInfo?.SetActive(!paid);
    }

    /// <summary>Spins: paid with coins while the free spin waits (the coin shop when short), else free by video.</summary>
    public void OnSpinButtonPressed()
    {
        if (spinning) return;
        var cost = Config.spinLuckyWheel;
        if (CountdownRunning)
        {
            if (StoredCount.Read(GamePlayerPrefsKeys.CoinsNumber) < cost)
            {
                OpenCoinsDialog();
                return;
            }
            GameManager.instance?.coinsSystem?.SpendCoins(cost);
            StartRotateWheel();
            APIU.Event(StatisticsKeys.SpinLuckyWheelByCoins);
            return;
        }
        APIU.Event(StatisticsKeys.ClickSpinLuckyWheelVideoButton);
        if (GameManager.instance is { isDebugMode: true })
        {
            StartRotateWheel();
            return;
        }
        if (!APIU.IsVideoAdLoaded)
        {
            ServiceGuards.NoVideo();
            return;
        }
        APIU.ShowVideoAd(APIU.POS_Game, ServiceGuards.RewardWhileOpen(this, () =>
        {
            if (spinning) return;
            StartRotateWheel();
            APIU.Event(StatisticsKeys.SpinLuckyWheelByVideo);
        }));
    }

    /// <summary>Closes the wheel unless it is turning.</summary>
    public void OnCloseButtonPressed()
    {
        if (spinning) return;
        Close();
    }

    /// <summary>Turns the wheel to a drawn slot; the prize is kept in the store at once.</summary>
    public void StartRotateWheel()
    {
        if (spinning) return;
        EconomyMap.ClearFreeSpinPrompt();
        SoundsManager.instance?.PlaySound(SoundKeys.LuckyWheel, false);
        spinning = true;
        spinButton?.Owner.SetActive(false);
        closeButton?.Owner.SetActive(false);

        var slot = WheelSlots.Draw();
        lastSlot = slot;
        if (WheelSlots.TryGetPrize(Config, slot, out var prize)) PendingPrizes.Keep(prize);
        freeSpin = !CountdownRunning;
        // The free spin is used the moment it starts, so leaving half way cannot earn a second one.
        if (freeSpin) LuckyWheelClock.StartWait();

        if (wheel != null)
        {
            // From the wheel's angle within one turn, so every spin makes its ten turns.
            wheel.LocalRotation %= 360f;
            wheel.RotateTo(WheelSlots.FinalAngle(slot), WheelSlots.SpinSeconds).SetEase(Ease.OutQuad).OnComplete(() => WheelStopped(slot));
        }
        else Tween.DelayedCall(WheelSlots.SpinSeconds, () => WheelStopped(slot));
    }

    private void WheelStopped(int slot)
    {
        if (!this.Exists()) return;
        Tween.DelayedCall(1f, () => spinning = false);
        if (freeSpin) EconomyMap.StartLuckyWheelCountdown(levelScene);
        UpdateSpinButton();
        OpenEarnRewardDialog(slot);
    }

    /// <summary>The reward dialog with the slot's prize.</summary>
    public void OpenEarnRewardDialog(int awardItem)
    {
        if (!parentScene.Exists()) return;
        parentScene.OpenDialog<EarnRewardDialog>(d => d.LoadLuckyWheelRewardItem(awardItem), true, 100);
    }

    /// <summary>The coin shop instead of the wheel; the wheel opens again when the shop closes.</summary>
    public void OpenCoinsDialog()
    {
        var scene = parentScene;
        Close();
        if (!scene.Exists()) return;
        scene.OpenDialog<BuyCoinDialog>(d => d.onClose += () =>
        {
            if (scene.Exists()) scene.OpenDialog<LuckyWheelDialog>(null, true, 220);
        }, true, 220);
    }
}

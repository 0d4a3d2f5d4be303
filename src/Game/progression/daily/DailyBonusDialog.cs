using System.Collections;
using Brackwen.Utils;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Routines;

/// <summary>
/// The seven-day check-in: the days already claimed show their prize, the others a lock; today's lock
/// shakes and opens, and the player claims today's prize or doubles it with a rewarded video. After day 7
/// the series starts again at day 1.
/// </summary>
public class DailyBonusDialog : BaseDialog
{
    /// <summary>Days in a series.</summary>
    public const int Days = 7;

    /// <summary>The seven days (index 0 = day 1); each has "Item" (with "Checked") and "Lock".</summary>
    public SceneObject[] dailyBonus = new SceneObject[Days];
    /// <summary>The opening effect that starts as the lock goes.</summary>
    public SceneObject openDailyBonus1;
    /// <summary>The effect that stays round today's prize.</summary>
    public SceneObject openDailyBonus2;
    /// <summary>Claims today's prize.</summary>
    public SceneObject claimButton;
    /// <summary>Doubles today's prize with a video.</summary>
    public SceneObject watchVideButton;

    /// <summary>Days of the series claimed before today (0 to 6).</summary>
    public int claimedDays;

    private bool claimed;

    protected override void OnStart()
    {
        base.OnStart();
        claimButton?.SetActive(false);
        watchVideButton?.SetActive(false);
        var n = StoredCount.Read(GamePlayerPrefsKeys.ConsecutiveCheckInDays);
        if (n > Days - 1)
        {
            n = 0;
            GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.ConsecutiveCheckInDays, 0);
        }
        claimedDays = n;
        for (var i = 0; i < dailyBonus.Length; i++)
        {
            var day = dailyBonus[i];
            if (day == null) continue;
            var item = day.Transform.Find("Item")?.Owner;
            var lockObject = day.Transform.Find("Lock")?.Owner;
            item?.SetActive(i < n);
            lockObject?.SetActive(i >= n);
            item?.Transform.Find("Checked")?.Owner.SetActive(false);
        }
        var today = dailyBonus[n];
        if (today != null)
        {
            foreach (var fx in new[] { openDailyBonus1, openDailyBonus2 })
                if (fx != null) fx.Transform.Position = today.Transform.Position;
        }
        StartRoutine(Reveal(n));
    }

    // The lock shakes at 0.8 s, the effect starts at 1.9 s and today's prize shows at 2.0 s with the buttons.
    private IEnumerator Reveal(int n)
    {
        var day = dailyBonus[n];
        var lockObject = day?.Transform.Find("Lock")?.Owner;
        var item = day?.Transform.Find("Item")?.Owner;
        yield return Wait.Seconds(0.8f);
        lockObject?.GetComponent<Animator>()?.SetTrigger("Shake");
        yield return Wait.Seconds(1.1f);
        openDailyBonus1?.SetActive(true);
        yield return Wait.Seconds(0.1f);
        item?.SetActive(true);
        lockObject?.SetActive(false);
        item?.Transform.Find("Checked")?.Owner.SetActive(true);
        openDailyBonus2?.SetActive(true);
        claimButton?.SetActive(true);
        watchVideButton?.SetActive(true);
    }

    /// <summary>Claims today's prize.</summary>
    public void OnButtonPressed()
    {
        if (claimed) return;
        HideEffects();
        OpenEarnRewardDialog(StoredDays() + 1, false);
    }

    /// <summary>Claims today's prize doubled, for a rewarded video (at once in debug mode); without a video, a toast.</summary>
    public void OnWatchVideoPressed()
    {
        if (claimed) return;
        if (GameManager.instance is { isDebugMode: true })
        {
            HideEffects();
            OpenEarnRewardDialog(StoredDays() + 1, true);
            return;
        }
        if (!APIU.IsVideoAdLoaded)
        {
            ServiceGuards.NoVideo();
            return;
        }
        APIU.Event(StatisticsKeys.ClickDoubleDailyBonusVideoButton);
        APIU.ShowVideoAd(APIU.POS_Game, ServiceGuards.RewardWhileOpen(this, () =>
        {
            if (claimed) return;
            HideEffects();
            OpenEarnRewardDialog(StoredDays() + 1, true);
            APIU.Event(StatisticsKeys.ClaimDailyBonusByVideo);
        }));
    }

    /// <summary>The reward dialog with day <paramref name="days"/>'s prize; this dialog closes when it does.</summary>
    public void OpenEarnRewardDialog(int days, bool isWatchVideo)
    {
        // One claim per dialog: a second press, or a video ending after a claim, gives nothing more.
        if (claimed) return;
        claimed = true;
        claimButton?.SetActive(false);
        watchVideButton?.SetActive(false);
        if (!parentScene.Exists()) return;
        parentScene.OpenDialog<EarnRewardDialog>(d =>
        {
            d.LoadDailyBonusItem(days, isWatchVideo);
            d.onClose += () =>
            {
                if (this.Exists()) Close();
            };
        }, true, 100);
    }

    private static int StoredDays() => Math.Min(StoredCount.Read(GamePlayerPrefsKeys.ConsecutiveCheckInDays), Days - 1);

    private void HideEffects()
    {
        openDailyBonus1?.SetActive(false);
        openDailyBonus2?.SetActive(false);
    }
}

using System;
using Brackwen.Utils;
using Sugarfall.Engine.Core;

/// <summary>
/// Where level play reaches features that are not in the game yet: adverts and analytics, the
/// tutorial, move suggestions, the reward and booster-shop dialogs. Each answers "not available" or
/// logs what it would have done, so the flows around it run to their end.
/// </summary>
public static class PlaySeams
{
    /// <summary>Advert position of the win dialog and the pause menu.</summary>
    public const string PosWinDialog = "POS_WinDialog";

    /// <summary>An analytics event with a label.</summary>
    public static void SendEvent(string eventId, string label) => Log.Write("event " + eventId + "===>" + label);

    /// <summary>A full-screen advert is ready to show (never, for now).</summary>
    public static bool IsFullAdsLoaded() => false;

    /// <summary>An in-house full-screen advert exists (never, for now).</summary>
    public static bool HasInHouseFullAds() => false;

    /// <summary>Shows a full-screen advert and calls <paramref name="onClosed"/> when it is gone; without adverts, at once.</summary>
    public static void ShowFullAds(string position, Action onClosed)
    {
        Log.Write("no full-screen adverts yet===>" + position);
        onClosed?.Invoke();
    }

    /// <summary>Asks the platform to load adverts.</summary>
    public static void LoadAd() { }

    /// <summary>The tutorial restricts what the player may touch (never, for now).</summary>
    public static bool IsTutorialMode() => false;


    /// <summary>Shows the reward of a free pre-level booster flying to its target (not built yet: logged).</summary>
    public static void ShowStartBoosterReward(BoosterType booster) => Log.Write("start booster reward dialog not built yet===>" + booster);

    /// <summary>Opens the booster shop for a booster and calls <paramref name="onClosed"/> when it closes (not built yet: logged, closed at once).</summary>
    public static void OpenBuyBoosterDialog(BaseScene scene, BoosterType booster, Action onClosed)
    {
        Log.Write("booster shop not built yet===>" + booster);
        onClosed?.Invoke();
    }

    /// <summary>Opens the coin shop and calls <paramref name="onClosed"/> when it closes (not built yet: logged, closed at once).</summary>
    public static void OpenBuyCoinDialog(BaseScene scene, Action onClosed)
    {
        Log.Write("coin shop not built yet===>" + nameof(OpenBuyCoinDialog));
        ToastMessageUtils.ShowMessage("Not enough coins", ToastMessageUtils.Position.bottom, 1f);
        onClosed?.Invoke();
    }
}

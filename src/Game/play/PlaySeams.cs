using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

/// <summary>
/// Where level play reaches features that are not in the game yet: adverts and analytics, and the
/// shop, lives, reward and pre-level dialogs. Adverts answer "not available",
/// analytics are logged, and the dialogs are plain stand-ins under their own resource paths that do
/// what level play relies on (they close and report that nothing was bought), so the flows around
/// them run to their end.
/// </summary>
public static class PlaySeams
{
    /// <summary>Advert position of the win dialog and the pause menu.</summary>
    public const string PosWinDialog = "POS_WinDialog";

    /// <summary>Advert position of the rewarded videos offered during a level.</summary>
    public const string PosGame = "POS_Game";

    /// <summary>An analytics event with a label.</summary>
    public static void SendEvent(string eventId, string label) => Log.Write("event " + eventId + "===>" + label);

    /// <summary>Reports a level as finished (won).</summary>
    public static void FinishLevel(int level) => Log.Write("level finished===>" + level);

    /// <summary>Reports a level as failed.</summary>
    public static void FailLevel(int level) => Log.Write("level failed===>" + level);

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

    /// <summary>A rewarded video is ready to show (never, for now: the game has no advert provider).</summary>
    public static bool IsRewardedVideoLoaded() => false;

    /// <summary>
    /// Shows a rewarded video and calls <paramref name="onFinished"/> with whether it was watched to
    /// the end. Without a provider no video plays: the answer is "not watched", at once.
    /// </summary>
    public static void ShowRewardedVideo(string position, Action<bool> onFinished)
    {
        Log.Write("no rewarded videos yet===>" + position);
        onFinished?.Invoke(false);
    }

    /// <summary>Asks the platform to load adverts.</summary>
    public static void LoadAd() { }


    /// <summary>Shows a free pre-level booster flying to its place: the reward dialog over the level, which grants nothing itself.</summary>
    public static void ShowStartBoosterReward(BoosterType booster)
    {
        var scene = SceneObject.FindFirst<GameScene>();
        if (scene == null)
        {
            Log.Write("no game scene to show the start booster in===>" + booster);
            return;
        }
        Transform target = booster == BoosterType.AddFiveMoves
            ? scene.gameUi?.limitText?.Transform
            : scene.gameUi?.ButtonFor(booster)?.Transform;
        scene.OpenDialog<EarnRewardDialog>(d => d.RewardBoosterAtBeginGameRewardItem(booster, target), true, 100);
    }

    /// <summary>Opens the booster shop for a booster and calls <paramref name="onClosed"/> when it closes.</summary>
    public static void OpenBuyBoosterDialog(BaseScene scene, BoosterType booster, Action onClosed)
    {
        OpenAndWatch<BuyBoostersDialog>(scene, d => d.SetBooster(booster), onClosed);
    }

    /// <summary>Opens the coin shop and calls <paramref name="onClosed"/> when it closes.</summary>
    public static void OpenBuyCoinDialog(BaseScene scene, Action onClosed)
    {
        OpenAndWatch<BuyCoinDialog>(scene, null, onClosed);
    }

    // Without a scene there is nowhere to show the shop: the caller hears at once that it closed.
    private static void OpenAndWatch<T>(BaseScene scene, Action<T> fill, Action onClosed) where T : BaseDialog
    {
        if (!scene.Exists())
        {
            Log.Write("no scene to open the dialog in===>" + typeof(T).Name);
            onClosed?.Invoke();
            return;
        }
        scene.OpenDialog<T>(d =>
        {
            fill?.Invoke(d);
            if (onClosed != null) d.onClose += onClosed;
        }, true, 220);
    }
}

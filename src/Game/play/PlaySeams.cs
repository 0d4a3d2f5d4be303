using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

/// <summary>
/// Where level play opens the economy's dialogs: the booster shop, the coin shop and the reward dialog
/// of a free start booster. Whoever opens a shop hears when it closes, bought or not, so the flow
/// around it goes on.
/// </summary>
public static class PlaySeams
{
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

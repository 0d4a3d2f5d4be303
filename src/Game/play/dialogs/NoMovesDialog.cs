using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>
/// The offer of extra moves when the moves run out: buy them with coins (the price doubles with each
/// purchase in an attempt), or give up and lose the level.
/// </summary>
public class NoMovesDialog : BaseDialog
{
    /// <summary>Shows the price.</summary>
    public Text numCoinsText;
    /// <summary>The rewarded-video button; hidden while no video is available.</summary>
    public SceneObject freeAdsButton;
    /// <summary>The scene whose attempt continues.</summary>
    public GameScene gameScene;
    /// <summary>Coins the extra moves cost now.</summary>
    public int addMovesCostCoins;

    /// <summary>Remembers the scene and shows the price of its next purchase.</summary>
    public void SetGameScene(GameScene scene)
    {
        gameScene = scene;
        var costs = GameManager.instance?.gameConfig?.extraMovesCost ?? MetaConfig.Current.extraMovesCost;
        addMovesCostCoins = costs.GetValueOrDefault(scene.addMovesTimes + 1, 0);
        if (numCoinsText != null) numCoinsText.Value = addMovesCostCoins.ToString();
    }

    protected override void OnStart()
    {
        base.OnStart();
        freeAdsButton?.SetActive(false);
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
        PlaySeams.SendEvent("AddMovesByCoins", gameScene.addMovesTimes.ToString());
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

    /// <summary>Gives up: the lose dialog follows (it costs a life).</summary>
    public void OnExitButtonPressed()
    {
        var scene = gameScene;
        Close();
        scene?.OpenLoseDialog();
    }
}

/*
 * Opens the level map with stored values and checks that its coin, life and star chest bars show
 * them. Their buttons must do nothing until the map reports itself clickable, and after that must
 * open their dialogs.
 */
using Sugarfall.Game.Tests.Shell;

namespace Sugarfall.Game.Tests.Progression.Economy;

public class MapBarsTests
{
    [Fact]
    public void TheMapShowsTheThreeBarsAndTheirButtonsOpenTheirDialogsOnlyOnceTheMapTakesPresses()
    {
        var g = new ShellGame(levels: 5);
        // The balances are stored before the map opens, because the first check reads the texts
        // without stepping further.
        g["coins_number"] = 12000;
        g["collect_stars_number"] = 20;
        var map = g.Open<LevelScene>("Level");
        var coins = map.coinsBarSlot.Owner.GetComponentInChildren<BuyCoinsBar>()!;
        var lives = map.livesBarSlot.Owner.GetComponentInChildren<BuyLivesBar>()!;
        var chest = map.treasureBox.GetComponentInChildren<StarChestBar>()!;
        Assert.Equal(("12,000", "5", "Full", "20/20"), (coins.numCoinsText.Value, lives.numLivesText.Value, lives.timeToNextLifeText.Value, chest.collectStarsText.Value));
        Assert.Same(map, chest.levelScene);

        coins.OnAddButtonPressed();
        chest.OnBuyButtonPressed();
        g.Host.Step(3);
        Assert.Empty(map.currentDialogs);

        Assert.True(g.Host.StepUntil(() => map.clickable, 3f));
        chest.OnBuyButtonPressed();
        Assert.True(g.Host.StepUntil(() => g.Dialog<OpenChestDialog>() != null, 0.5f));
        g.Dialog<OpenChestDialog>()!.OnClaimButtonPressed();
        g.Host.Step(2);
        coins.OnAddButtonPressed();
        Assert.True(g.Host.StepUntil(() => g.Dialog<BuyCoinDialog>() != null, 0.5f));

        // A star landing in the chest shows at once.
        g.Manager.starChestSystem.CollectStars(1);
        // No frame is stepped in between, so the text must change within the CollectStars call
        // itself.
        Assert.Equal("21/20", chest.collectStarsText.Value);
    }
}

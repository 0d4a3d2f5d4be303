/*
 * Checks the offer shown when moves run out: its rising price, the way through the coin shop, and
 * the video button. Each test starts play on the fixture's level, sets the coins or debug mode,
 * and uses RunOut to bring the offer up. Pressing a button then changes the scene, the board's
 * limit and the stored coins, which the assertions read back.
 */
using Brackwen.Utils;
using Sugarfall.Game.Tests.Play.Scene;

namespace Sugarfall.Game.Tests.Play.Dialogs;

public class NoMovesDialogTests
{
    private static NoMovesDialog RunOut(GameSceneFixture f)
    {
        var offer = f.RunOutOfMoves<NoMovesDialog>();
        f.Host.Step(); // its first frame
        return offer;
    }

    [Fact]
    public void ThePriceDoublesWithEachPurchaseAndTheFifthRunningOutIsFinal()
    {
        var f = new GameSceneFixture();
        f.StartPlay();
        // The four prices add up to 900 + 1800 + 3600 + 7200 = 13500, so 20000 coins cover them
        // and the fifth ending cannot be put down to a failed purchase.
        GamePlayerPrefs.SetInt("coins_number", 20000);
        var lives = GamePlayerPrefs.GetInt("lives_number");
        var paid = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            var coins = GamePlayerPrefs.GetInt("coins_number");
            var offer = RunOut(f);
            Assert.Equal(offer.addMovesCostCoins.ToString(), offer.numCoinsText.Value);
            offer.OnPlayButtonPressed();
            paid.Add(coins - GamePlayerPrefs.GetInt("coins_number"));
            Assert.False(f.Scene.gameFinished);
            Assert.Equal(5, f.Board.currentLimit);
            // Gives the bought offer time to go, because the next RunOut takes the first
            // NoMovesDialog it finds.
            f.Host.StepSeconds(0.3f);
        }
        Assert.Equal([900, 1800, 3600, 7200], paid);

        f.RunOutOfMoves<LoseGameDialog>();
        Assert.Null(f.Dialog<NoMovesDialog>());
        Assert.Equal(lives - 1, GamePlayerPrefs.GetInt("lives_number"));
    }

    [Fact]
    public void WithoutEnoughCoinsTheCoinShopOpensAndTheOfferReturnsWhenItCloses()
    {
        var f = new GameSceneFixture();
        f.StartPlay();
        GamePlayerPrefs.SetInt("coins_number", 1000);
        RunOut(f).OnPlayButtonPressed(); // 900: bought
        f.Host.StepSeconds(0.3f);

        RunOut(f).OnPlayButtonPressed(); // 1800: not enough
        Assert.True(f.Host.StepUntil(() => f.Dialog<BuyCoinDialog>() != null, 0.5f));
        Assert.Null(f.Dialog<NoMovesDialog>());
        Assert.True(f.Scene.gameFinished);
        Assert.Equal(100, GamePlayerPrefs.GetInt("coins_number"));

        f.Dialog<BuyCoinDialog>()!.Close(); // nothing bought
        Assert.True(f.Host.StepUntil(() => f.Dialog<NoMovesDialog>() != null, 0.5f));
        Assert.Equal("1800", f.Dialog<NoMovesDialog>()!.numCoinsText.Value);
        // Only the 900 purchase counts. The refused one leaves the count at 1, so the price is
        // still 1800 when the offer returns.
        Assert.Equal(1, f.Scene.addMovesTimes);
        Assert.Single(f.Scene.currentDialogs);
    }

    [Theory]
    [InlineData(false)] // no video can be shown: a toast, and the offer stays
    [InlineData(true)]  // debug mode: the moves come as for a watched video, not as a purchase
    public void TheVideoButtonIsHiddenWithoutAVideoAndDebugModeGrantsTheMoves(bool debug)
    {
        var f = new GameSceneFixture();
        f.StartPlay();
        GameManager.instance.isDebugMode = debug;
        var offer = RunOut(f);
        Assert.False(offer.freeAdsButton.ActiveSelf);
        Assert.Equal("(0/3)", offer.addMovesNumber.Value);

        offer.OnFreeAdsButtonPresses();
        Assert.Equal(!debug, f.Scene.gameFinished);
        Assert.Equal(debug ? 5 : 0, f.Board.currentLimit);
        // The purchase count sets the next price, so moves granted this way must leave it at 0.
        Assert.Equal(0, f.Scene.addMovesTimes);
        f.Host.StepSeconds(0.3f);
        Assert.Equal(debug ? null : offer, f.Dialog<NoMovesDialog>());
    }
}

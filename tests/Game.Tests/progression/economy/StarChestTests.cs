/*
 * Checks the star chest from its bar on the map to the three cards inside. Twenty stars fill it:
 * the bar then opens an OpenChestDialog, otherwise a StarChestDialog that only shows the count.
 * Opening takes the stars and keeps three prizes from ChestPrizes.Draw in PendingPrizes, and each
 * leaves that list when its card comes out. If the dialog is lost on the way, the next bar to be
 * made gives the remaining prizes.
 */
using Brackwen.Utils;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Game.Tests.Progression.Economy;

public class StarChestTests
{
    /// <summary>
    /// The name on the card is not the prize's kind: a StripedBomb is drawn as "Rocket" and a
    /// SquareBomb as "Bomb", while Rocket is also a booster kind of its own.
    /// </summary>
    [Theory]
    [InlineData(10, 2, "Lives", 3600, "Lives", "+1h")] // before the pre-level boosters: unlimited lives
    [InlineData(11, 2, "StripedBomb", 1, "Rocket", "x1")]
    [InlineData(12, 2, "SquareBomb", 1, "Bomb", "x1")]
    [InlineData(7, 3, "Coins", 500, "Coins", "+500")] // before the in-game boosters: coins
    [InlineData(10, 3, "Hammer", 1, "Hammer", "x1")]
    [InlineData(19, 3, "Anvil", 1, "Anvil", "x1")]
    public void TheFixedCardsFollowTheNextLevel(int nextLevel, int card, string kind, int amount, string name, string number)
    {
        // The fixture is not used further, but it is made before the configuration is read.
        _ = new EconomyFixture();
        var drawn = ChestPrizes.Draw(card, nextLevel, MetaConfig.Current);
        Assert.Equal((new Prize(kind, amount), name, number), (drawn.Prize, drawn.Name, drawn.Number));
    }

    [Fact]
    public void TheDrawnCardsStayWithinTheirTables()
    {
        _ = new EconomyFixture();
        var config = MetaConfig.Current;
        var seen = new HashSet<string>();
        for (var i = 0; i < 200; i++)
        {
            seen.Add("1:" + ChestPrizes.Draw(1, 30, config).Prize);
            seen.Add("2:" + ChestPrizes.Draw(2, 30, config).Prize);
            seen.Add("3:" + ChestPrizes.Draw(3, 30, config).Prize);
        }
        // The sets must match exactly, so a prize outside the tables fails, and so does one that
        // never turns up. 200 rounds give each entry many chances.
        Assert.Equal(["1:Coins:200", "1:Coins:250", "1:Coins:300", "2:ColorBomb:1", "2:SquareBomb:1", "2:StripedBomb:1",
            "3:Anvil:1", "3:Hammer:1", "3:Rocket:1"], seen.Order());
    }

    /// <summary>
    /// Puts a chest bar on the scene as the map would. When this returns, the bar shows the star
    /// count and has given any kept prizes, so calling it again stands for opening the map again.
    /// </summary>
    private static StarChestBar Bar(EconomyFixture f)
    {
        var bar = f.Host.Context.Resources.Instantiate(LevelMapBuilder.StarChestBarTemplate, f.Scene.canvas.Transform)!.GetComponent<StarChestBar>()!;
        bar.levelScene = f.Scene;
        f.Host.Step();
        return bar;
    }

    [Fact]
    public void AFullChestOpensToThreeCardsThatGiveTheirPrizesAndLeavesTheRestOfTheStars()
    {
        var f = new EconomyFixture();
        // Next level 10 fixes two of the cards, unlimited lives on card 2 and a hammer on card 3;
        // only the coins of card 1 vary.
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.NextLevel, 10);
        f.Manager.starChestSystem.CollectStars(23);
        var bar = Bar(f);
        Assert.Equal("23/20", bar.collectStarsText.Value);
        Assert.True(bar.animator.IsInState("GiftBoxPop"));

        f.Tap(bar.Owner);
        f.Host.StepSeconds(0.2f);
        var chest = f.Dialog<OpenChestDialog>()!;
        Assert.False(f.Scene.currentPanels.Peek().ActiveSelf); // opened without darkening
        f.Host.StepSeconds(1.1f);
        Assert.True(chest.openBtn.ActiveSelf);
        f.Tap(chest.openBtn);
        chest.OnOpenButtonPressed(); // a second press opens nothing more

        // Opening costs 20 of the 23 stars. The 3 left over fill 3 / 20 = 0.15 of the bar.
        Assert.Equal(3, f.Manager.starChestSystem.ChestStars);
        Assert.Equal("3/20", bar.collectStarsText.Value);
        Assert.Equal(0.15f, bar.progressStarImage.FillAmount, 3);
        Assert.Equal(3, PendingPrizes.Kept.Count); // all three kept before the first card comes out

        f.Host.StepSeconds(2.9f);
        Assert.True(chest.claimBtn.ActiveSelf);
        var cards = new[] { chest.filpCard1, chest.filpCard2, chest.filpCard3 };
        Assert.All(cards, c => Assert.True(c.Exists()));
        Assert.True(cards[0].Transform.Position.X < cards[1].Transform.Position.X && cards[1].Transform.Position.X < cards[2].Transform.Position.X);
        Assert.All(cards, c => Assert.True(EconomyFixture.Child(c, "OpenCard").ActiveSelf));
        Assert.Equal("+1h", EconomyFixture.Child(cards[1], "OpenCard/CardBg2/Number").GetComponent<Sugarfall.Engine.UI.Text>()!.Value);
        // By now the three cards are out, and each took its prize off the list as it was given.
        Assert.Empty(PendingPrizes.Kept);
        // Only card 1 holds coins at this level, so the balance must lie within its 200 to 300.
        Assert.InRange(f.Coins, 200, 300);
        Assert.True(f.Manager.livesSystem.InfiniteLifeEnabled);
        Assert.Equal(1, f.Boosters("Hammer"));

        f.Tap(chest.claimBtn);
        f.Host.StepSeconds(0.3f);
        Assert.Null(f.Dialog<OpenChestDialog>());
        // The cards must go together with the dialog, or they would stay behind on the map.
        Assert.All(cards, c => Assert.False(c.Exists()));
    }

    /// <summary>
    /// One star short of 20: the chest must not pop or open, and looking at the note costs no
    /// stars.
    /// </summary>
    [Fact]
    public void NineteenStarsOpenTheNote()
    {
        var f = new EconomyFixture();
        f.Manager.starChestSystem.CollectStars(19);
        var bar = Bar(f);
        Assert.False(bar.animator.IsInState("GiftBoxPop"));
        bar.OnBuyButtonPressed();
        f.Host.StepSeconds(0.2f);
        Assert.Null(f.Dialog<OpenChestDialog>());
        Assert.Equal("19/20", f.Dialog<StarChestDialog>()!.starsText.Value);
        Assert.Equal(19, f.Manager.starChestSystem.ChestStars);
    }

    [Fact]
    public void AnOpeningCutShortGivesTheCardsNotYetOutWhenTheMapOpensNextAndNothingTwice()
    {
        var f = new EconomyFixture();
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.NextLevel, 5);
        f.Manager.starChestSystem.CollectStars(20);
        var chest = f.Open<OpenChestDialog>(null, false, 0);
        f.Host.StepSeconds(0.7f);
        chest.OnOpenButtonPressed();
        f.Host.StepSeconds(0.5f); // the first card is out
        // The first card's coins are drawn by chance, so the amount is read from the dialog and
        // used in the sums below.
        var first = chest.prizes[0].Prize;
        Assert.Equal(first.Amount, f.Coins);
        SceneObject.Destroy(chest.Owner); // the game quits or the scene changes
        f.Host.StepSeconds(3f);
        Assert.Equal(2, PendingPrizes.Kept.Count);

        _ = Bar(f); // the next map: its chest bar gives what was kept
        Assert.Empty(PendingPrizes.Kept);
        // Level 5: card 2 is an hour of unlimited lives, card 3 is 500 coins.
        Assert.Equal(first.Amount + 500, f.Coins);
        Assert.True(f.Manager.livesSystem.InfiniteLifeEnabled);
        // A third map opening finds an empty list, so the coins must not grow again.
        _ = Bar(f);
        Assert.Equal(first.Amount + 500, f.Coins);
        // The stars were spent when the chest opened and do not come back after the interruption;
        // the kept prizes make up for them.
        Assert.Equal(0, f.Manager.starChestSystem.ChestStars);
    }
}

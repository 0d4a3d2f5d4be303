/*
 * Checks the display around the board: moves counter, goal items, score bar, power ring and
 * booster buttons. Most tests call the GameUi methods directly with chosen values and never start
 * play, then step the host where a display changes over time. Goal items instead read the tally in
 * the board's game state, which has to be changed before UpdateGoals is called. Booster counts and
 * the power ring's hint also depend on GamePlayerPrefs.
 */
using Brackwen.Utils;
using Sugarfall.Game.Tests.Play.Scene;

namespace Sugarfall.Game.Tests.Play.Hud;

public class HudTests
{
    [Fact]
    public void TheMovesCounterShowsALowCountAtOnceAndAHighOneAfterItsRoll()
    {
        var f = new GameSceneFixture();
        var ui = f.Ui;
        // The fixture starts with 20 moves. The new count replaces it between 0.1 and 0.2 s later,
        // so the old text must still stand at the first check.
        ui.SetLimit(7, true);
        Assert.Equal("20", ui.limitText.Value);
        f.Host.StepSeconds(0.1f);
        Assert.Equal("20", ui.limitText.Value);
        f.Host.StepSeconds(0.1f);
        Assert.Equal("7", ui.limitText.Value);

        ui.SetLimit(5, true);
        Assert.Equal("5", ui.limitText.Value);
        f.Host.Step();
        Assert.Equal("TextHint", ui.limitText.GetComponent<Sugarfall.Engine.Animation.Animator>()!.CurrentStateName());

        // Without the animation flag even a high count shows at once.
        ui.SetLimit(12, false);
        Assert.Equal("12", ui.limitText.Value);
    }

    [Fact]
    public void GoalItemsCountDownAndTickWhenComplete()
    {
        const string goals = """[{"$type":"CollectCandyGoal","candyType":"Red","amount":3},{"$type":"DestroyAllExpandJellyGoal"}]""";
        var f = new GameSceneFixture(goals);
        var items = f.Ui.GoalItems;
        Assert.Equal(2, items.Count);
        Assert.Equal(("3", "All"), (items[0].amountText.Value, items[1].amountText.Value));

        f.ClearRed(2);
        f.Ui.UpdateGoals(f.Board.gameState);
        Assert.Equal("1", items[0].amountText.Value);
        Assert.False(items[0].tickImage.ActiveSelf);

        // Brings the tally to 4 red candies for a goal of 3, which the cap check at the end relies
        // on.
        f.ClearRed(2);
        // This goal has no amount to count down; it shows "All" until this flag completes it.
        f.Board.gameState.destroyedAllExpandJellys = true;
        f.Ui.UpdateGoals(f.Board.gameState);
        foreach (var item in items)
        {
            Assert.True(item.isCompleted);
            Assert.True(item.tickImage.ActiveSelf);
            Assert.False(item.amountBg.ActiveSelf);
        }
        Assert.Equal(3, items[0].currentAmount); // capped at the goal's amount
    }

    [Theory]
    [InlineData(2, 1f)]
    [InlineData(5, 0.717f)]
    public void AGoalRowTooWideForTheTopBarShrinksToFitIt(int count, float scale)
    {
        // In this string only doubled braces are placeholders, so the single braces stay part of
        // the JSON. Five goals alternate Red 3, Blue 4, Red 5, Blue 6, Red 7.
        var goals = "[" + string.Join(",", Enumerable.Range(0, count).Select(i => $$"""{"$type":"CollectCandyGoal","candyType":"{{(i % 2 == 0 ? "Red" : "Blue")}}","amount":{{3 + i}}}""")) + "]";
        var f = new GameSceneFixture(goals);
        Assert.Equal(count, f.Ui.GoalItems.Count);
        Assert.Equal(scale, f.Ui.goalGroup.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void ThePowerRingShowsHowFullItIsAndExplainsItselfOnlyTheFirstTimeItFills()
    {
        var f = new GameSceneFixture();
        var ui = f.Ui;
        ui.UpdateChargeProgress(20);
        f.Host.StepSeconds(2f);
        Assert.Equal("20%", ui.chargePercent.Value);
        Assert.False(ui.powerHint.ActiveSelf);

        // Four more adds of 20 bring the ring from 20 to 100. Each stays below the cap on a single
        // add, so it counts in full.
        for (var i = 0; i < 4; i++) ui.UpdateChargeProgress(20);
        f.Host.StepSeconds(3f);
        Assert.True(ui.powerHint.ActiveSelf);
        // The stored mark is what outlasts the hint; the second filling below finds it set and
        // shows nothing.
        Assert.Equal(1, GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.PowerRingTaught, 0));
        f.Host.StepSeconds(GameUi.PowerHintSeconds);
        Assert.False(ui.powerHint.ActiveSelf);

        for (var i = 0; i < 5; i++) ui.UpdateChargeProgress(20);
        f.Host.StepSeconds(3f);
        Assert.False(ui.powerHint.ActiveSelf);
    }

    [Fact]
    public void TheScoreBarMovesInWholePercentAndItsStarsStayLit()
    {
        var f = new GameSceneFixture();
        var bar = f.Ui.progressBar;
        f.Ui.SetProgressBar(100, 200, 400);
        Assert.False(bar.star1Image.IsLit);

        f.Ui.UpdateProgressBar(200); // exactly the second threshold
        // The bar is measured against the third threshold: 200 / 400 = 0.5.
        Assert.Equal(0.5f, bar.progressBarImage.FillAmount, 3);
        Assert.Equal((true, true, false), (bar.star1Image.IsLit, bar.star2Image.IsLit, bar.star3Image.IsLit));

        f.Ui.UpdateProgressBar(203);
        // 203 / 400 is 0.5075, which drops to 50 whole percent, so the bar does not move.
        Assert.Equal(0.5f, bar.progressBarImage.FillAmount, 3);

        f.Ui.UpdateProgressBar(900);
        Assert.Equal(1f, bar.progressBarImage.FillAmount, 3);
        Assert.True(bar.star3Image.IsLit);

        f.Ui.UpdateProgressBar(0);
        Assert.True(bar.star3Image.IsLit); // lit stars stay lit for the attempt
        // Setting the thresholds again begins a new attempt and is what puts the stars out.
        f.Ui.SetProgressBar(100, 200, 400);
        Assert.False(bar.star1Image.IsLit || bar.star2Image.IsLit || bar.star3Image.IsLit);
    }

    [Fact]
    public void TheChargeBarWrapsAtAHundredAndEachAddIsCapped()
    {
        var f = new GameSceneFixture();
        var ui = f.Ui;
        ui.UpdateChargeProgress(50);
        // An add of 50 to an empty bar counts as only 21.
        Assert.Equal(21f, ui.targetProcess);

        // Set directly, because capped adds would not land on such a round value. The bar fills to
        // 100, wraps and goes on to 120 - 100 = 20.
        ui.targetProcess = 120;
        f.Host.StepSeconds(3f);
        Assert.Equal(20f, ui.targetProcess);
        Assert.Equal(20f, ui.currentAmout, 3);
        Assert.Equal(0.2f, ui.chargeProgress.FillAmount, 3);
        Assert.True(ui.chargeProgressFire.ActiveSelf);

        ui.Reset();
        f.Host.Step();
        Assert.Equal((0f, 0f), (ui.currentAmout, ui.targetProcess));
        Assert.False(ui.chargeProgressFire.ActiveSelf);
    }

    /// <summary>
    /// The rows sit on both sides of the unlock levels: Hammer 8, Anvil 19, Rocket 20. Each is one
    /// level after the win that first gives that booster (7, 18 and 19).
    /// </summary>
    [Theory]
    [InlineData(7, false, false, false)]
    [InlineData(8, true, false, false)]
    [InlineData(19, true, true, false)]
    [InlineData(20, true, true, true)]
    public void BoosterButtonsUnlockByLevel(int level, bool hammer, bool anvil, bool rocket)
    {
        var f = new GameSceneFixture();
        f.Ui.SetLevel(level);
        Assert.Equal((hammer, anvil, rocket),
            (!f.Ui.boosterButton1.lockImage.ActiveSelf, !f.Ui.boosterButton2.lockImage.ActiveSelf, !f.Ui.boosterButton3.lockImage.ActiveSelf));
        Assert.Equal(hammer, f.Ui.boosterButton1.booster.ActiveSelf);
    }

    [Fact]
    public void BoosterButtonsShowTheirCountAndArmAndDisarm()
    {
        // Level 20 has all three buttons unlocked, and play must have started before a booster is
        // armed.
        var f = new GameSceneFixture(level: 20);
        f.StartPlay();
        var hammer = f.Ui.boosterButton1;
        GamePlayerPrefs.SetInt("number_boosters_Hammer", 150);
        hammer.UpdateButtonInfo(false, 20);
        Assert.Equal(("150", 0.2f), (hammer.amountText.Value, hammer.amountText.Transform.LocalScale.X));

        var anvil = f.Ui.boosterButton2;
        Assert.True(anvil.addImage.ActiveSelf); // none stored: the buy sign
        // Free use comes before the stored count: with none stored, the button reads "Free" and
        // the buy sign goes.
        anvil.isFree = true;
        anvil.UpdateButtonInfo(false, 20);
        Assert.Equal(("Free", 0.18f), (anvil.amountText.Value, anvil.amountText.Transform.LocalScale.X));
        Assert.False(anvil.addImage.ActiveSelf);

        hammer.OnButtonPressed();
        Assert.True(f.Scene.boosterMode);
        Assert.Same(hammer, f.Scene.currentBoosterButton);
        Assert.True(hammer.boosterSelected.ActiveSelf);
        // A second press on the armed button disarms it without using a booster, and the count
        // comes back.
        hammer.OnButtonPressed();
        Assert.False(f.Scene.boosterMode);
        Assert.True(hammer.amountBg.ActiveSelf);
    }
}

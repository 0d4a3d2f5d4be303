/*
 * Checks how lives are lost, regenerated, refilled and made unlimited, on a MetaGame whose wall
 * clock moves only on request. A test writes its lives count, countdown end or unlimited flag to
 * the player store before Start, because the lives system works out its state from them there. It
 * then acts on the system and compares the store, the running countdown and what a subscribed
 * Display was told. Stepping the host runs the countdown while the wall clock stands still; moving
 * the clock between a pause and a resume plays time spent away.
 */
using Brackwen.Utils;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Game.Tests.Progression;

public class LivesSystemTests
{
    /// <summary>What a lives display is told, in order.</summary>
    private sealed class Display
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Fractions are cut off, so 1.9 seconds left is recorded as 1s.
        /// </summary>
        public void Updated(TimeSpan span, int lives) => Calls.Add($"update {(int)span.TotalSeconds}s {lives}");
        public void Finished(int lives) => Calls.Add($"finished {lives}");
        public string Last => Calls[^1];
    }

    /// <summary>
    /// A negative expectedSeconds means that no countdown may run. Otherwise the live countdown
    /// must match in whole seconds and the stored end must agree with it to three decimals, so the
    /// two cannot drift apart unnoticed.
    /// </summary>
    private static void AssertCountdown(MetaGame g, int expectedSeconds)
    {
        if (expectedSeconds < 0)
        {
            Assert.False(g.Lives.runningCountdown);
            return;
        }
        Assert.True(g.Lives.runningCountdown);
        Assert.Equal(expectedSeconds, (int)g.Lives.timeSpan.TotalSeconds);
        Assert.Equal(expectedSeconds, g.StoredSecondsLeft, 3);
    }

    /// <summary>
    /// A life is due at the stored end and another after each further 1200 s. In the third row 1
    /// life becomes 3, with 2400 - 2399 = 1 s to go; in the fourth, 6000 s would bring six lives,
    /// and the count stops at 5.
    /// </summary>
    [Theory]
    [InlineData(2, -2000, 4, 400)]  // ran out 2000 s ago: one life then, one more after 1200 s, 400 s to the next
    [InlineData(4, -10, 5, -1)]     // one life was due: full, nothing counts
    [InlineData(1, -2399, 3, 1)]    // one second before the third life
    [InlineData(0, -6000, 5, -1)]   // long enough for every life, never above the maximum
    [InlineData(3, 300, 3, 300)]    // still counting: resumes where it stands
    [InlineData(5, -5000, 5, -1)]   // full lives: nothing to do
    public void LivesRegeneratedWhileTheGameWasClosedAreAddedOnStart(int lives, int endInSeconds, int expectedLives, int expectedCountdown)
    {
        var g = new MetaGame();
        g.StoredLives = lives;
        g.StoreLifeEnd(endInSeconds);
        g.Start();

        Assert.Equal(expectedLives, g.StoredLives);
        AssertCountdown(g, expectedCountdown);
    }

    /// <summary>
    /// Only the count is stored here, with no StoreLifeEnd, so there is no time to work from and 2
    /// lives go straight to 5.
    /// </summary>
    [Fact]
    public void LivesBelowTheMaximumWithoutACountdownEndFillUp()
    {
        var g = new MetaGame();
        g.StoredLives = 2;
        g.Start();

        Assert.Equal(5, g.StoredLives);
        Assert.False(g.Lives.runningCountdown);
    }

    [Fact]
    public void LostLivesComeBackOneAtATimeAndTheDisplayFollows()
    {
        var g = new MetaGame();
        // Set before Start and cut to 2 s, so that whole regeneration periods fit into a few
        // simulated seconds.
        g.Config.timeToNextLife = 2;
        g.Start();
        var display = new Display();
        g.Lives.Subscribe(display.Updated, display.Finished);
        // Subscribing reports the current state at once, so a display needs no first change to be
        // filled.
        Assert.Equal("finished 5", display.Last);

        g.Lives.RemoveLife();
        g.Lives.RemoveLife();
        Assert.Equal(3, g.StoredLives);
        // The display still says 4 although 3 are stored: a loss during a running countdown is not
        // announced at once.
        Assert.Equal("update 2s 4", display.Last); // the countdown started with the first loss and keeps running
        AssertCountdown(g, 2);

        Assert.True(g.Host.StepUntil(() => g.StoredLives == 4, 3));
        AssertCountdown(g, 2); // the next life's countdown starts at once
        Assert.True(g.Host.StepUntil(() => g.StoredLives == 5, 3));
        Assert.False(g.Lives.runningCountdown);

        Assert.Equal("finished 5", display.Last);
        Assert.Contains("update 1s 3", display.Calls);
        Assert.Contains("update 1s 4", display.Calls);
        // These are new delegate objects, but delegates with the same target and method compare
        // equal, so they remove the earlier subscription.
        g.Lives.Unsubscribe(display.Updated, display.Finished);
        var seen = display.Calls.Count;
        g.Lives.RemoveLife();
        Assert.Equal(seen, display.Calls.Count);
    }

    [Fact]
    public void TheStoredEndTimeFollowsTheRunningCountdown()
    {
        var g = new MetaGame().Start();
        g.Lives.RemoveLife();
        g.Host.StepSeconds(3.5f); // the wall clock stands still, so the stored end moves closer
        var left = (int)g.Lives.timeSpan.TotalSeconds;
        // 1200 - 3.5 leaves 1196.5 s; the range allows for where the last tick falls.
        Assert.InRange(left, 1196, 1197);
        // The stored end is held against the whole-second value, so it has to move in step with
        // the countdown's seconds.
        Assert.Equal(left, g.StoredSecondsLeft, 3);
    }

    /// <summary>
    /// The end lies 600 s ahead, so no life comes back on start and the difference is the one
    /// removed. With 0 lives the count stays at 0 and the countdown goes on.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 4)]
    [InlineData(3, 2)]
    public void LosingALifeNeverGoesBelowZeroAndStartsTheCountdown(int lives, int expected)
    {
        var g = new MetaGame();
        g.StoredLives = lives;
        g.StoreLifeEnd(600);
        g.Start();
        g.Lives.RemoveLife();

        Assert.Equal(expected, g.StoredLives);
        Assert.True(g.Lives.runningCountdown);
    }

    /// <summary>
    /// The longer period wins: 7000 against 3600 stays 7000, and 100 against 3600 becomes 3600,
    /// where adding would give 10600 and 3700. The ordinary 600 s countdown is replaced and the 2
    /// lives are filled to 5.
    /// </summary>
    [Theory]
    [InlineData(7000, 7000)] // the longer period stays
    [InlineData(100, 3600)]  // the new period replaces the shorter one
    public void UnlimitedLivesDoNotAddUp(int runningSeconds, int expectedSeconds)
    {
        var g = new MetaGame();
        g.StoredLives = 2;
        g.StoreLifeEnd(600);
        g.Start();
        g.Lives.AddInfiniteLife(runningSeconds);
        g.Lives.AddInfiniteLife(3600);

        Assert.True(g.Lives.InfiniteLifeEnabled);
        Assert.Equal(5, g.StoredLives);
        AssertCountdown(g, expectedSeconds);
    }

    [Fact]
    public void WhileLivesAreUnlimitedNoneIsLostAndWhenTheyEndTheCountStaysFull()
    {
        var g = new MetaGame();
        g.StoredLives = 3;
        g.StoreLifeEnd(600);
        g.Start();
        var display = new Display();
        g.Lives.Subscribe(display.Updated, display.Finished);

        g.Lives.AddInfiniteLife(2);
        // While lives are unlimited neither call has an effect: the count stays at 5 and the
        // countdown runs on, since its end is what ends the unlimited period.
        g.Lives.RemoveLife();
        g.Lives.StopCountdown();
        Assert.Equal(5, g.StoredLives);
        Assert.True(g.Lives.runningCountdown);

        var late = new Display();
        g.Lives.Subscribe(late.Updated, late.Finished);
        Assert.Equal(["update 2s 5"], late.Calls); // a new display sees the unlimited time left

        Assert.True(g.Host.StepUntil(() => !g.Lives.runningCountdown, 4));
        Assert.False(g.InfiniteFlag);
        Assert.Equal(5, g.StoredLives);
        Assert.Equal("finished 5", display.Last);
        // The time is told down to 0s before the closing call.
        Assert.Contains("update 0s 5", display.Calls);
    }

    [Theory]
    [InlineData(2, 900, true, 900)]   // still unlimited: lives full and the time left counts down
    [InlineData(2, -50, false, -1)]   // ended while closed: flag gone, lives full, nothing counts
    public void UnlimitedLivesAreWorkedOutFromTheStoreOnStart(int lives, int endInSeconds, bool stillUnlimited, int expectedCountdown)
    {
        var g = new MetaGame();
        g.StoredLives = lives;
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.InfiniteLifeEnabled, 1);
        // The ordinary countdown and the unlimited period share this stored end, and the flag
        // decides which is meant. With the flag, an end 50 s ago fills 2 lives to 5; without it,
        // that end would bring back just one life.
        g.StoreLifeEnd(endInSeconds);
        g.Start();

        Assert.Equal(5, g.StoredLives);
        Assert.Equal(stillUnlimited, g.InfiniteFlag);
        AssertCountdown(g, expectedCountdown);
    }

    /// <summary>
    /// A flag kept without an end would block every loss with nothing to end it, so Start removes
    /// it.
    /// </summary>
    [Fact]
    public void AnUnlimitedFlagWithoutAnEndIsDroppedSoLivesCanBeLostAgain()
    {
        var g = new MetaGame();
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.InfiniteLifeEnabled, 1);
        g.Start();
        Assert.False(g.InfiniteFlag);

        g.Lives.RemoveLife();
        Assert.Equal(4, g.StoredLives);
    }

    /// <summary>
    /// The countdown has 1200 s left at the pause. After 2500 s away, lives are due at 1200 and
    /// 2400, which takes 3 to 5 or 1 to 3, and the next one is 3600 - 2500 = 1100 s off.
    /// </summary>
    [Theory]
    [InlineData(3, 2500, 5, -1)]  // two lives came back in the background: full
    [InlineData(1, 2500, 3, 1100)]  // one life at the old end, one after a full period
    [InlineData(2, 600, 2, 600)]
    public void TimeInTheBackgroundCountsAfterAResume(int lives, int awaySeconds, int expectedLives, int expectedCountdown)
    {
        var g = new MetaGame();
        g.StoredLives = lives;
        g.StoreLifeEnd(1200);
        g.Start();
        var display = new Display();
        g.Lives.Subscribe(display.Updated, display.Finished);

        g.Host.Context.Loop.SetPaused(true);
        g.Clock.Advance(TimeSpan.FromSeconds(awaySeconds));
        // No frame is stepped around the pause, so the resume itself has to work out the lives
        // from the wall clock.
        g.Host.Context.Loop.SetPaused(false);

        Assert.Equal(expectedLives, g.StoredLives);
        AssertCountdown(g, expectedCountdown);
        if (expectedCountdown < 0) Assert.Equal($"finished {expectedLives}", display.Last);

        // A countdown left over from before the pause must not hand out a life later.
        g.Lives.RemoveLife();
        // From full lives the loss starts a fresh 1200 s; below the maximum it leaves the running
        // countdown alone.
        AssertCountdown(g, expectedCountdown < 0 ? 1200 : expectedCountdown);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 4)]
    public void QuittingInALevelCostsALife(bool inLevel, int expectedLives)
    {
        var g = new MetaGame();
        g.StoredLives = 4;
        g.StoreLifeEnd(600);
        g.Start();
        // An object with this name is what marks a level as being played, so creating it is enough
        // and the reference is discarded.
        if (inLevel) _ = new SceneObject(LivesSystem.GameSceneObjectName);

        g.Host.Context.Loop.Quit();
        Assert.Equal(expectedLives, g.StoredLives);
    }

    [Fact]
    public void ARefillFillsTheLivesForCoinsAndStopsTheCountdown()
    {
        var g = new MetaGame();
        g.StoredLives = 1;
        g.StoreLifeEnd(600);
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.CoinsNumber, 2000);
        g.Start();
        var balances = new List<int>();
        g.Coins.Subscribe(balances.Add);

        g.Lives.RefillLives();

        Assert.Equal(5, g.StoredLives);
        // The refill costs 1500, so 2000 coins leave 500, announced once.
        Assert.Equal(500, g.Coins.Coins);
        Assert.Equal([500], balances);
        Assert.False(g.Lives.runningCountdown);
    }
}

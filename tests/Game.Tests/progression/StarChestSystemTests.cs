/*
 * Checks through a MetaGame that collecting stars moves them from the waiting count to the chest,
 * that opening the chest spends them, and that subscribers hear the new chest count.
 */
using Brackwen.Utils;

namespace Sugarfall.Game.Tests.Progression;

public class StarChestSystemTests
{
    [Theory]
    [InlineData(5, 3, 1, 6, 2)]
    [InlineData(5, 3, 5, 10, 0)]   // collecting more than waited leaves none waiting
    public void CollectingMovesWaitingStarsIntoTheChest(int chest, int waiting, int amount, int expectedChest, int expectedWaiting)
    {
        var g = new MetaGame();
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.CollectStarsNumber, chest);
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.WaitingCollectStarsNumber, waiting);
        g.Start();
        var seen = new List<int>();
        g.Stars.Subscribe(seen.Add);

        // The chest gains the full amount even when fewer stars waited: 5 + 5 = 10, while 3 - 5
        // stops at 0.
        g.Stars.CollectStars(amount);

        Assert.Equal(expectedChest, g.Stars.ChestStars);
        Assert.Equal(expectedWaiting, g.Stars.WaitingStars);
        Assert.Equal([expectedChest], seen);
    }

    [Theory]
    [InlineData(23, 3)]
    [InlineData(10, 0)]
    public void OpeningTheChestSpendsItsStars(int chest, int expected)
    {
        var g = new MetaGame();
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.CollectStarsNumber, chest);
        g.Start();
        var seen = new List<int>();
        g.Stars.Subscribe(seen.Add);

        // The price is 20, so 23 stars leave 3 and 10 leave 0.
        g.Stars.SpendStars(g.Config.starChestNumber);
        g.Stars.Unsubscribe(seen.Add);
        g.Stars.SpendStars(1);

        Assert.Equal([expected], seen);
        // The second spend still counts, though nobody hears it: 3 becomes 2.
        Assert.Equal(Math.Max(expected - 1, 0), g.Stars.ChestStars);
    }
}

/*
 * Checks the coin balance through a MetaGame: a test starts the systems, subscribes callbacks,
 * buys or spends coins and compares what was heard with what should have been stored or announced.
 * A starting balance goes into the store before Start, so the coins system begins from it.
 */
using Brackwen.Utils;
using Sugarfall.Engine.Core;

namespace Sugarfall.Game.Tests.Progression;

public class CoinsSystemTests
{
    [Theory]
    [InlineData(100, 50, true, 150)]
    [InlineData(1600, 1600, false, 0)]
    [InlineData(1599, 1600, false, 0)]           // spending more than the balance leaves 0
    [InlineData(int.MaxValue - 5, 100, true, int.MaxValue)] // a huge grant cannot wrap the balance negative
    [InlineData(300, -500, true, 0)]             // a negative purchase cannot make it negative either
    public void BalanceChangesAreStoredAndAnnounced(int start, int amount, bool buy, int expected)
    {
        var g = new MetaGame();
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.CoinsNumber, start);
        g.Start();
        var seen = new List<int>();
        g.Coins.Subscribe(seen.Add);
        Assert.Empty(seen); // subscribing does not call

        if (buy) g.Coins.BuyCoins(amount);
        else g.Coins.SpendCoins(amount);

        // The default of -1 tells a missing entry from a stored 0.
        Assert.Equal(expected, GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.CoinsNumber, -1));
        Assert.Equal([expected], seen);
    }

    [Fact]
    public void ListenersThatThrowOrLeaveWhileCalledDoNotDisturbTheOthers()
    {
        var g = new MetaGame().Start();
        var calls = new List<string>();
        // Declared before it is assigned, because the lambda unsubscribes itself through this
        // variable.
        Action<int> leaving = null!;
        leaving = b => { calls.Add("leaving " + b); g.Coins.Unsubscribe(leaving); };
        g.Coins.Subscribe(leaving);
        g.Coins.Subscribe(_ => throw new InvalidOperationException("broken display"));
        g.Coins.Subscribe(b => calls.Add("last " + b));

        g.Coins.BuyCoins(10);
        g.Coins.BuyCoins(5);

        // The first purchase gets past the throwing listener to the last one; the second finds the
        // leaving one gone.
        Assert.Equal(["leaving 10", "last 10", "last 15"], calls);
        Assert.True(GameContext.Current.Log.Contains("broken display"));
    }
}

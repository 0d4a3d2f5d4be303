using Brackwen.Utils;
using Sugarfall.Engine.Objects;

/// <summary>
/// The coin balance, kept only in the player store ("coins_number"): every change goes through here and
/// tells the listeners the new balance. Lives on the game manager's object for the whole game.
/// </summary>
public class CoinsSystem : Component
{
    private readonly ListenerList<int> coinsUpdated = new(nameof(onCoinsUpdated));

#pragma warning disable IDE1006 // the event keeps its established name
    /// <summary>Raised with the new balance after every purchase or spending.</summary>
    public event Action<int> onCoinsUpdated
    {
        add => coinsUpdated.Add(value);
        remove => coinsUpdated.Remove(value);
    }
#pragma warning restore IDE1006

    /// <summary>The stored balance.</summary>
    public int Coins => StoredCount.Read(GamePlayerPrefsKeys.CoinsNumber);

    /// <summary>Adds <paramref name="amount"/> coins (bought or won) and tells the listeners.</summary>
    public void BuyCoins(int amount) => Store(MetaTime.ClampedSum(Coins, amount));

    /// <summary>Takes <paramref name="amount"/> coins, never below 0, and tells the listeners. Callers check the balance first.</summary>
    public void SpendCoins(int amount) => Store(MetaTime.ClampedSum(Coins, -(long)amount));

    /// <summary>Adds a listener of the balance; it is first called at the next change.</summary>
    public void Subscribe(Action<int> callback) => coinsUpdated.Add(callback);

    /// <summary>Removes a listener added with <see cref="Subscribe"/>.</summary>
    public void Unsubscribe(Action<int> callback) => coinsUpdated.Remove(callback);

    private void Store(int balance)
    {
        // The balance is never negative, whatever the amount asked for.
        balance = Math.Max(balance, 0);
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.CoinsNumber, balance);
        coinsUpdated.Raise(balance);
    }
}

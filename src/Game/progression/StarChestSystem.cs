using Brackwen.Utils;
using Sugarfall.Engine.Objects;

/// <summary>
/// The stars of the star chest: stars won in levels wait ("waiting_collect_stars_number") until they are
/// collected into the chest ("collect_stars_number"), and opening the chest spends them. Every change tells
/// the listeners the chest's new count. Lives on the game manager's object for the whole game.
/// </summary>
public class StarChestSystem : Component
{
    private readonly ListenerList<int> starsUpdated = new(nameof(onCollectStarUpdated));

#pragma warning disable IDE1006 // the event keeps its established name
    /// <summary>Raised with the stars in the chest after every collection or spending.</summary>
    public event Action<int> onCollectStarUpdated
    {
        add => starsUpdated.Add(value);
        remove => starsUpdated.Remove(value);
    }
#pragma warning restore IDE1006

    /// <summary>Stars in the chest.</summary>
    public int ChestStars => StoredCount.Read(GamePlayerPrefsKeys.CollectStarsNumber);

    /// <summary>Stars won but not yet moved into the chest.</summary>
    public int WaitingStars => StoredCount.Read(GamePlayerPrefsKeys.WaitingCollectStarsNumber);

    /// <summary>Moves <paramref name="amount"/> stars from the waiting ones into the chest (neither count goes below 0).</summary>
    public void CollectStars(int amount)
    {
        var chest = Math.Max(MetaTime.ClampedSum(ChestStars, amount), 0);
        var waiting = Math.Max(MetaTime.ClampedSum(WaitingStars, -(long)amount), 0);
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.CollectStarsNumber, chest);
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.WaitingCollectStarsNumber, waiting);
        starsUpdated.Raise(chest);
    }

    /// <summary>Takes <paramref name="amount"/> stars out of the chest (not below 0), as opening it does.</summary>
    public void SpendStars(int amount)
    {
        var chest = Math.Max(MetaTime.ClampedSum(ChestStars, -(long)amount), 0);
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.CollectStarsNumber, chest);
        starsUpdated.Raise(chest);
    }

    /// <summary>Adds a listener of the chest's count; it is first called at the next change.</summary>
    public void Subscribe(Action<int> callback) => starsUpdated.Add(callback);

    /// <summary>Removes a listener added with <see cref="Subscribe"/>.</summary>
    public void Unsubscribe(Action<int> callback) => starsUpdated.Remove(callback);
}

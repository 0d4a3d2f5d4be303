using Sugarfall.Engine.Core;

public partial class GameManager
{
    /// <summary>Lives and their countdown; a component on this object.</summary>
    public LivesSystem livesSystem;
    /// <summary>The coin balance; a component on this object.</summary>
    public CoinsSystem coinsSystem;
    /// <summary>The star chest's stars; a component on this object.</summary>
    public StarChestSystem starChestSystem;

    /// <summary>Looks up the three meta systems among this object's components (one step of creating the manager).</summary>
    public void FindMetaSystems()
    {
        livesSystem = GetComponent<LivesSystem>();
        coinsSystem = GetComponent<CoinsSystem>();
        starChestSystem = GetComponent<StarChestSystem>();
        if (livesSystem == null) Log.Write("game manager object has no meta system===>" + nameof(LivesSystem));
        if (coinsSystem == null) Log.Write("game manager object has no meta system===>" + nameof(CoinsSystem));
        if (starChestSystem == null) Log.Write("game manager object has no meta system===>" + nameof(StarChestSystem));
    }
}

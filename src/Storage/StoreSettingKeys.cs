namespace Sugarfall.Storage;

/// <summary>Names of the program settings (<c>GameContext.Settings</c>) that concern the player store.</summary>
public static class StoreSettingKeys
{
    /// <summary>The directory given with <c>--data-dir DIR</c>; absent for the user's data directory.</summary>
    public const string DataDir = "dataDir";

    /// <summary>
    /// Set when the store found at start was damaged: the path it was moved to. The game reads it
    /// (<c>PlayerPrefsSettings.TakeStoreRecoveryNotice</c>) to tell the player once.
    /// </summary>
    public const string RecoveredFrom = "store.recoveredFrom";

    /// <summary>
    /// Set when nothing written in this run will be kept (a read-only or unusable store): why, in a
    /// player's words. The game reads it (<c>PlayerPrefsSettings.TakeStoreNotKeptNotice</c>) to tell the player once.
    /// </summary>
    public const string NotKept = "store.notKept";
}

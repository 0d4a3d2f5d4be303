using Sugarfall.Engine.Core;

namespace Sugarfall.Storage;

/// <summary>How a program gives a game its persistent player store.</summary>
public static class PlayerStore
{
    /// <summary>
    /// Opens the SQLite store in the data directory (the <see cref="StoreSettingKeys.DataDir"/> setting
    /// when present, else the user's data directory) and makes it the game's <c>Store</c>. When a damaged
    /// file had to be set aside, where it went is recorded under <see cref="StoreSettingKeys.RecoveredFrom"/>;
    /// when nothing of this run will be kept, why is recorded under <see cref="StoreSettingKeys.NotKept"/>.
    /// The caller disposes the store when the program ends.
    /// </summary>
    public static SqliteKeyValueStore OpenInto(GameContext ctx)
    {
        ctx.Settings.TryGetValue(StoreSettingKeys.DataDir, out var dataDir);
        var store = SqliteKeyValueStore.Open(DataDirectory.Resolve(dataDir), ctx.Log);
        ctx.Store = store;
        if (store.DamagedFileMovedTo != null) ctx.Settings[StoreSettingKeys.RecoveredFrom] = store.DamagedFileMovedTo;
        if (store.NotKeptReason != null) ctx.Settings[StoreSettingKeys.NotKept] = store.NotKeptReason;
        return store;
    }
}

using Sugarfall.Engine.Core;
using Sugarfall.Engine.Storage;

namespace Sugarfall.Desktop;

/// <summary>Makes the key-value store the player's data lives in.</summary>
internal static class StoreFactory
{
    /// <summary>
    /// The store for this run. TODO: an SQLite store in the data directory
    /// (<paramref name="dataDir"/>, else the user's data folder); until then data lasts one run.
    /// </summary>
    public static IKeyValueStore Create(GameContext ctx, string? dataDir) => new MemoryKeyValueStore();
}

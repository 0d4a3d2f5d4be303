using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Storage;

namespace Sugarfall.Game.Tests.Utils;

/// <summary>
/// A headless game whose player store is opened from a folder, with the game manager started on an
/// empty scene and given two frames, the way the desktop starts over a save folder.
/// </summary>
internal sealed class StoredGame : IDisposable
{
    private readonly SqliteKeyValueStore store;

    public StoredGame(string dir)
    {
        Host = new HeadlessHost();
        Host.Context.Settings[StoreSettingKeys.DataDir] = dir;
        store = PlayerStore.OpenInto(Host.Context);
        GameContent.Install(Host.Context);
        Host.Context.Scenes.Register("Empty", 90, () => new SceneObject("EmptyRoot"));
        Host.Context.Scenes.LoadSceneNow("Empty");
        GameManager.EnsureInstance();
        Host.Step(2);
    }

    public HeadlessHost Host { get; }

    public void Dispose() => store.Dispose();
}

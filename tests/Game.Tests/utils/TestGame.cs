/*
 * Builds a context, gives it the optional store and settings, and enters it last, so code run
 * inside the scope finds both in place; without a store argument the context keeps its own.
 */
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Storage;

namespace Sugarfall.Game.Tests.Utils;

/// <summary>A game entered on this thread with its own store, left on disposal.</summary>
internal sealed class TestGame : IDisposable
{
    private readonly GameContext.Scope scope;

    public GameContext Context { get; }
    public IKeyValueStore Store => Context.Store;

    public TestGame(IKeyValueStore? store = null, params (string Name, string Value)[] settings)
    {
        Context = new GameContext();
        if (store != null) Context.Store = store;
        foreach (var (name, value) in settings) Context.Settings[name] = value;
        scope = Context.Enter();
    }

    public void Dispose() => scope.Dispose();
}

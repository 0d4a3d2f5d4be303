using Sugarfall.Engine.Audio;
using Sugarfall.Engine.Input;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Resources;
using Sugarfall.Engine.Routines;
using Sugarfall.Engine.Scenes;
using Sugarfall.Engine.Storage;
using Sugarfall.Engine.Tweening;
using Sugarfall.Engine.UI;

namespace Sugarfall.Engine.Core;

/// <summary>
/// Everything one running game owns: its clock, random source, objects, scenes, resources, input,
/// routines, tweens, store and audio. Nothing in the runtime is process-wide: the static facades
/// (<see cref="Time"/>, <see cref="Log"/>, <see cref="Ambient{T}"/> instance fields, …) resolve to
/// the context entered on the current thread, so many games can run side by side.
/// </summary>
public sealed class GameContext
{
    [ThreadStatic] private static GameContext? current;

    /// <summary>The game running on this thread; throws when none has been entered.</summary>
    public static GameContext Current => current ?? throw new InvalidOperationException("No game is running on this thread: enter a GameContext first.");

    /// <summary>The game running on this thread, or null.</summary>
    public static GameContext? CurrentOrNull => current;

    public Clock Clock { get; } = new();
    public GameRandom Random { get; }
    public Logger Log { get; } = new();
    public ResourceStore Resources { get; }
    public SceneManager Scenes { get; }
    public InputState Input { get; } = new();
    public RoutineScheduler Routines { get; }
    public TweenEngine Tweens { get; }
    public EventSystem Events { get; }
    public ScreenInfo Screen { get; } = new();
    public IKeyValueStore Store { get; set; } = new MemoryKeyValueStore();
    public IWallClock WallClock { get; set; } = new SystemWallClock();
    public IAudioBackend Audio { get; set; } = NullAudioBackend.Instance;
    /// <summary>Values the host was started with (settings file, command line); read by the game.</summary>
    public Dictionary<string, string> Settings { get; } = new(StringComparer.Ordinal);

    internal ObjectRegistry Objects { get; }
    internal AmbientSlots Slots { get; } = new();
    public FrameLoop Loop { get; }

    /// <summary>
    /// Nothing will ever draw this game (a bot's games): work whose only result is a picture, such as
    /// particle motion, is skipped. Whatever the game itself reads stays exactly as when drawn.
    /// </summary>
    public bool Undrawn { get; set; }

    /// <summary>True once the game asked to quit (the desktop host closes its window).</summary>
    public bool QuitRequested { get; internal set; }

    public GameContext(int seed = 12345)
    {
        Random = new GameRandom(seed);
        Objects = new ObjectRegistry(this);
        Routines = new RoutineScheduler(this);
        Resources = new ResourceStore(this);
        Scenes = new SceneManager(this);
        Tweens = new TweenEngine(this);
        Events = new EventSystem(this);
        Loop = new FrameLoop(this);
    }

    /// <summary>
    /// Builds objects with their callbacks held back until the scope ends, as templates and scene
    /// builders do: <c>using (ctx.BeginBuild()) { … set fields … }</c>.
    /// </summary>
    public BuildScope BeginBuild() => Objects.BeginBuild();

    /// <summary>Makes this the current game on this thread until the returned scope is disposed.</summary>
    public Scope Enter()
    {
        var previous = current;
        current = this;
        return new Scope(previous);
    }

    /// <summary>Restores the game that was current before <see cref="Enter"/>.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly GameContext? previous;
        internal Scope(GameContext? previous) => this.previous = previous;
        public void Dispose() => current = previous;
    }
}

using System.Collections;
using System.Numerics;
using Sugarfall.Engine.Audio;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Headless;

namespace Sugarfall.Game.Tests.Board;

/// <summary>
/// A fixture board that takes input the way the game scene feeds it (HandleInput every frame), with a
/// camera to press through, a sound manager whose plays are recorded and a display that records what
/// the board shows. Presses go to the screen position of a cell, as a player's finger would.
/// </summary>
internal sealed class PlayRig
{
    public BoardFixture F { get; }
    public GameBoard Board => F.Board;
    public RecordingHud Hud { get; } = new RecordingHud();
    public List<string> Sounds { get; } = new List<string>();

    public PlayRig(string[] rows, Dictionary<(int x, int y), string>? cells = null, string colors = "\"Blue\",\"Green\",\"Orange\",\"Purple\",\"Red\"")
    {
        F = new BoardFixture(rows, colors, cells);
        var ctx = F.Host.Context;
        // Tall enough for boards of up to seven columns.
        new SceneObject("Main Camera").AddComponent<Camera>().OrthographicSize = 8f;
        foreach (var name in SoundNames) ctx.Resources.RegisterClip(new AudioClip(name, 0.1f));
        Brackwen.Utils.GamePlayerPrefs.SetInt(Brackwen.Utils.GamePlayerPrefsKeys.SoundEnabled, 1);
        SoundsManager.EnsureInstance();
        ctx.Audio = new RecordingAudio(Sounds);
        Board.hud = Hud;
        // The refill watchdog only lets input through while a suggestion routine is stored.
        Board.suggestedMatchCoroutine = Board.StartRoutine(Idle());
        new SceneObject("Input").AddComponent<InputFeed>().board = Board;
        // Clear of the double-tap window measured from the start of the clock.
        F.Host.StepSeconds(1f);
    }

    private static readonly string[] SoundNames =
    [
        SoundKeys.Swap, SoundKeys.SwapFailed, SoundKeys.GenerateBooster, SoundKeys.GetPower,
        SoundKeys.Combo1, SoundKeys.Combo2, SoundKeys.Combo3, SoundKeys.Combo4, SoundKeys.Combo5, SoundKeys.Combo6, SoundKeys.Combo7,
    ];

    public Tile At(int x, int y) => F.At(x, y);

    public Vector2 Screen(int x, int y) => HeadlessGame.ScreenOf(Board, x + y * Board.width);

    /// <summary>Down on one cell, moved onto another, released: a frame for each.</summary>
    public void Drag(int fromX, int fromY, int toX, int toY) => F.Host.Drag(Screen(fromX, fromY), Screen(toX, toY));

    /// <summary>Down and up on one cell, a frame each.</summary>
    public void Tap(int x, int y) => F.Host.Tap(Screen(x, y));

    /// <summary>Steps until the exchange has finished sliding (its match, if any, is resolved in that frame).</summary>
    public void UntilSwapEnds() => Assert.True(F.Host.StepUntil(() => !Board.currentlySwapping, 2f));

    /// <summary>Steps until every special candy being made has taken its cell.</summary>
    public void UntilCreated() => Assert.True(F.Host.StepUntil(() => Board.creatingSpecailCandy == 0, 2f));

    private static IEnumerator Idle()
    {
        while (true) yield return null;
    }

    private sealed class InputFeed : Component
    {
        public GameBoard board = null!;

        protected override void OnUpdate() => board.HandleInput();
    }

    private sealed class RecordingAudio(List<string> sounds) : IAudioBackend
    {
        public void Play(AudioSource source) => sounds.Add(source.Clip!.Name);
        public void Stop(AudioSource source) { }
        public void Update(AudioSource source) { }
    }
}

using System.Numerics;

namespace Sugarfall.Engine.Input;

/// <summary>
/// One pointer and the keys. The host queues what happened since the last frame as edges, in order
/// (<see cref="QueuePointer"/>, <see cref="MovePointer"/>, <see cref="QueueKey"/>, or the state-style
/// <see cref="SetPointer"/> and <see cref="PressBack"/>); each frame the loop hands out the queued edges,
/// in order. No edge is lost: a pointer press and release queued before one frame are seen on two frames
/// in a row (down, then up), and a key tapped twice between frames is pressed on two frames. Positions are
/// screen pixels of the game's view, origin at the lower-left, y up.
/// </summary>
public sealed class InputState
{
    // Queued edges wait here in order; a frame takes at most one edge per channel (the pointer, each key).
    private readonly List<InputEdge> queue = [];
    private readonly List<InputEdge> frameEdges = [];
    private Vector2 rawPosition;
    // The pointer as the host last said it: a held state repeated without change queues nothing.
    private bool queuedHeld;
    private long frame;
    private float rawWheel;
    private readonly System.Text.StringBuilder rawText = new();
    // Keys down after this frame's edges, one bit per key.
    private ulong heldKeys;

    /// <summary>
    /// Hears every edge, wheel roll and typed text the host gives (not the pointer edges the game makes from
    /// keys itself, which a replay makes again), with the frame it is for: a replay's recorder.
    /// </summary>
    public IInputListener? Listener { get; set; }

    /// <summary>Where the pointer is this frame (where this frame's pointer edge happened, when there is one).</summary>
    public Vector2 PointerPosition { get; private set; }
    /// <summary>The pointer went down this frame.</summary>
    public bool PointerDown { get; private set; }
    /// <summary>The pointer went up this frame.</summary>
    public bool PointerUp { get; private set; }
    /// <summary>The pointer is down after this frame's edges.</summary>
    public bool PointerHeld { get; private set; }
    /// <summary>Which button holds the pointer: 0 is the primary one.</summary>
    public int PointerButton { get; private set; }
    /// <summary>The back key was pressed this frame.</summary>
    public bool BackPressed => KeyPressed(InputKey.Back);
    /// <summary>Mouse-wheel steps this frame: positive rolls away from the player (scroll up).</summary>
    public float WheelDelta { get; private set; }
    /// <summary>
    /// Characters typed this frame, in order: letters as themselves, Backspace as '\b', Enter as '\n'.
    /// Empty on most frames.
    /// </summary>
    public string TextTyped { get; private set; } = "";

    /// <summary>The number of the frame now running (1 for the first frame).</summary>
    public long Frame => frame;

    /// <summary>The edges handed out this frame, in the order they happened.</summary>
    public IReadOnlyList<InputEdge> Edges => frameEdges;

    /// <summary>True when <paramref name="key"/> went down this frame.</summary>
    public bool KeyPressed(InputKey key)
    {
        foreach (var e in frameEdges)
            if (e.Kind == InputEdgeKind.KeyDown && e.Key == key) return true;
        return false;
    }

    /// <summary>True while <paramref name="key"/> is down (after this frame's edges).</summary>
    public bool KeyHeld(InputKey key) => (heldKeys & (1UL << (int)key)) != 0;

    /// <summary>Host side: the pointer went down (or up) at <paramref name="position"/>.</summary>
    public void QueuePointer(Vector2 position, bool down, int button = 0)
    {
        Listener?.Pointer(frame + 1, position, down, button);
        QueueMadePointer(position, down, button);
    }

    /// <summary>
    /// Game side: a pointer press or release the game makes itself, from keys (a board cursor, a focus ring).
    /// It is handed out like the host's, but not heard by <see cref="Listener"/>: a replay makes it again from the keys.
    /// </summary>
    public void QueueMadePointer(Vector2 position, bool down, int button = 0)
    {
        rawPosition = position;
        queuedHeld = down;
        queue.Add(new InputEdge(down ? InputEdgeKind.PointerDown : InputEdgeKind.PointerUp, position, button, InputKey.None, frame + 1));
    }

    /// <summary>Host side: where the pointer is now, without a press or release.</summary>
    public void MovePointer(Vector2 position)
    {
        // Where the pointer goes matters to the game only while it is held (a drag).
        if (queuedHeld && position != rawPosition) Listener?.Move(frame + 1, position);
        rawPosition = position;
    }

    /// <summary>Host side: a key went down (or up).</summary>
    public void QueueKey(InputKey key, bool down)
    {
        Listener?.Key(frame + 1, key, down);
        queue.Add(new InputEdge(down ? InputEdgeKind.KeyDown : InputEdgeKind.KeyUp, rawPosition, 0, key, frame + 1));
    }

    /// <summary>
    /// Host side, for hosts that only know the current state: where the pointer is and whether it is held.
    /// A change of the held state queues the edge.
    /// </summary>
    public void SetPointer(Vector2 position, bool held, int button = 0)
    {
        if (held != queuedHeld) QueuePointer(position, held, button);
        else MovePointer(position);
    }

    /// <summary>Host side: the back key was pressed (and released) since the last frame.</summary>
    public void PressBack()
    {
        QueueKey(InputKey.Back, true);
        QueueKey(InputKey.Back, false);
    }

    /// <summary>Host side: wheel steps rolled since the last frame (added up).</summary>
    public void AddWheel(float steps)
    {
        Listener?.Wheel(frame + 1, steps);
        rawWheel += steps;
    }

    /// <summary>Host side: characters typed since the last frame ('\b' for Backspace, '\n' for Enter).</summary>
    public void TypeText(string text)
    {
        Listener?.Text(frame + 1, text);
        rawText.Append(text);
    }

    internal void BeginFrame()
    {
        frame++;
        WheelDelta = rawWheel;
        rawWheel = 0;
        // Only a frame with typing makes a string.
        TextTyped = rawText.Length == 0 ? "" : rawText.ToString();
        rawText.Clear();
        frameEdges.Clear();
        PointerDown = PointerUp = false;
        var pointerTaken = false;
        // Edges stay in order: the first that must wait for a later frame holds back every edge after it.
        var taken = 0;
        while (taken < queue.Count && FreeThisFrame(queue[taken], pointerTaken))
        {
            var e = queue[taken++];
            frameEdges.Add(e);
            if (e.Kind == InputEdgeKind.KeyDown) heldKeys |= 1UL << (int)e.Key;
            else if (e.Kind == InputEdgeKind.KeyUp) heldKeys &= ~(1UL << (int)e.Key);
            if (e.Kind is not (InputEdgeKind.PointerDown or InputEdgeKind.PointerUp)) continue;
            pointerTaken = true;
            PointerDown = e.Kind == InputEdgeKind.PointerDown;
            PointerUp = !PointerDown;
            PointerHeld = PointerDown;
            PointerPosition = e.Position;
            if (PointerDown) PointerButton = e.Button;
        }
        queue.RemoveRange(0, taken);
        // With nothing left waiting, the pointer is where the host last put it.
        if (queue.Count == 0) PointerPosition = rawPosition;
    }

    private bool FreeThisFrame(in InputEdge e, bool pointerTaken)
    {
        if (e.Kind is InputEdgeKind.PointerDown or InputEdgeKind.PointerUp) return !pointerTaken;
        // A key may go down and up again within a frame, but goes down at most once in it.
        foreach (var seen in frameEdges)
            if (seen.Key == e.Key && seen.Kind == e.Kind) return false;
        return true;
    }
}

/// <summary>Keys the game listens to.</summary>
public enum InputKey : byte
{
    /// <summary>No key (pointer edges).</summary>
    None = 0,
    /// <summary>The back key: Escape on the desktop.</summary>
    Back = 1,
    /// <summary>Arrow up.</summary>
    Up = 2,
    /// <summary>Arrow down.</summary>
    Down = 3,
    /// <summary>Arrow left.</summary>
    Left = 4,
    /// <summary>Arrow right.</summary>
    Right = 5,
    /// <summary>Space or Enter: pick, press, fire.</summary>
    Confirm = 6,
    /// <summary>Tab: the next button.</summary>
    Next = 7,
    /// <summary>Shift-Tab: the previous button.</summary>
    Previous = 8,
    /// <summary>Page Up.</summary>
    PageUp = 9,
    /// <summary>Page Down.</summary>
    PageDown = 10,
    /// <summary>The first booster (key 1).</summary>
    Booster1 = 11,
    /// <summary>The second booster (key 2).</summary>
    Booster2 = 12,
    /// <summary>The third booster (key 3).</summary>
    Booster3 = 13,
}

/// <summary>What a host gave the game's input, frame by frame: how a replay is recorded.</summary>
public interface IInputListener
{
    /// <summary>A pointer press or release queued for <paramref name="frame"/>.</summary>
    void Pointer(long frame, Vector2 position, bool down, int button);
    /// <summary>The held pointer moved, before <paramref name="frame"/>.</summary>
    void Move(long frame, Vector2 position);
    /// <summary>A key went down or up, queued for <paramref name="frame"/>.</summary>
    void Key(long frame, InputKey key, bool down);
    /// <summary>Wheel steps for <paramref name="frame"/>.</summary>
    void Wheel(long frame, float steps);
    /// <summary>Text typed for <paramref name="frame"/>.</summary>
    void Text(long frame, string text);
}

/// <summary>What an input edge is.</summary>
public enum InputEdgeKind : byte
{
    PointerDown,
    PointerUp,
    KeyDown,
    KeyUp,
}

/// <summary>
/// One queued change of input: a pointer press or release (where, which button) or a key going down or
/// up, with the number of the frame it was queued for (<see cref="InputState.Frame"/>; a later frame
/// hands it out when an earlier edge of its channel was still waiting).
/// </summary>
public readonly record struct InputEdge(InputEdgeKind Kind, Vector2 Position, int Button, InputKey Key, long Frame);

/// <summary>The pointer and back key of the game on this thread.</summary>
public static class Pointer
{
    private static InputState S => Core.GameContext.Current.Input;
    public static Vector2 Position => S.PointerPosition;
    public static bool Down => S.PointerDown;
    public static bool Up => S.PointerUp;
    public static bool Held => S.PointerHeld;
    public static int Button => S.PointerButton;
    public static bool BackPressed => S.BackPressed;
    public static float WheelDelta => S.WheelDelta;
}

using System.Numerics;

namespace Sugarfall.Engine.Input;

/// <summary>
/// One pointer and the back key. The host sets the raw state before each frame
/// (<see cref="SetPointer"/>, <see cref="PressBack"/>); the frame loop turns it into this frame's
/// edges. Positions are screen pixels of the game's view, origin at the lower-left, y up.
/// A press and release between two frames are seen as nothing: hold for at least one frame.
/// </summary>
public sealed class InputState
{
    private bool rawHeld;
    private Vector2 rawPosition;
    private int rawButton;
    private bool rawBack;
    private bool wasHeld;
    private float rawWheel;
    private readonly System.Text.StringBuilder rawText = new();

    public Vector2 PointerPosition { get; private set; }
    /// <summary>The pointer went down this frame.</summary>
    public bool PointerDown { get; private set; }
    /// <summary>The pointer went up this frame.</summary>
    public bool PointerUp { get; private set; }
    public bool PointerHeld { get; private set; }
    /// <summary>Which button holds the pointer: 0 is the primary one.</summary>
    public int PointerButton { get; private set; }
    /// <summary>The back key was pressed this frame.</summary>
    public bool BackPressed { get; private set; }
    /// <summary>Mouse-wheel steps this frame: positive rolls away from the player (scroll up).</summary>
    public float WheelDelta { get; private set; }
    /// <summary>
    /// Characters typed this frame, in order: letters as themselves, Backspace as '\b', Enter as '\n'.
    /// Empty on most frames.
    /// </summary>
    public string TextTyped { get; private set; } = "";

    /// <summary>Host side: where the pointer is and whether it is held, for the coming frame.</summary>
    public void SetPointer(Vector2 position, bool held, int button = 0)
    {
        rawPosition = position;
        rawHeld = held;
        if (held) rawButton = button;
    }

    /// <summary>Host side: the back key was pressed since the last frame.</summary>
    public void PressBack() => rawBack = true;

    /// <summary>Host side: wheel steps rolled since the last frame (added up).</summary>
    public void AddWheel(float steps) => rawWheel += steps;

    /// <summary>Host side: characters typed since the last frame ('\b' for Backspace, '\n' for Enter).</summary>
    public void TypeText(string text) => rawText.Append(text);

    internal void BeginFrame()
    {
        PointerPosition = rawPosition;
        PointerDown = rawHeld && !wasHeld;
        PointerUp = !rawHeld && wasHeld;
        PointerHeld = rawHeld;
        PointerButton = rawButton;
        wasHeld = rawHeld;
        BackPressed = rawBack;
        rawBack = false;
        WheelDelta = rawWheel;
        rawWheel = 0;
        // Only a frame with typing makes a string.
        TextTyped = rawText.Length == 0 ? "" : rawText.ToString();
        rawText.Clear();
    }
}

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

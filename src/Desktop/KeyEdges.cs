using Raylib_cs;
using Sugarfall.Engine.Input;

namespace Sugarfall.Desktop;

/// <summary>
/// Turns the window's keys into queued edges of the game's input. The window library keeps every key
/// press since the last frame in a queue of its own, so a key pressed and released again within one
/// frame (a quick tap of Escape) still arrives as a press followed by a release. Only the keys the game
/// listens to are queued (an unknown key does nothing); held keys send no repeats here, the game repeats
/// what it wants to repeat from the held state. F11 toggles full screen here.
/// </summary>
internal sealed class KeyEdges
{
    // Each window key the game hears and what it means; a key comes once a press, so Shift-Tab is read at the press.
    private static readonly (KeyboardKey Key, InputKey Means)[] Map =
    [
        (KeyboardKey.Escape, InputKey.Back),
        (KeyboardKey.Up, InputKey.Up), (KeyboardKey.Down, InputKey.Down),
        (KeyboardKey.Left, InputKey.Left), (KeyboardKey.Right, InputKey.Right),
        (KeyboardKey.Space, InputKey.Confirm), (KeyboardKey.Enter, InputKey.Confirm), (KeyboardKey.KpEnter, InputKey.Confirm),
        (KeyboardKey.Tab, InputKey.Next),
        (KeyboardKey.PageUp, InputKey.PageUp), (KeyboardKey.PageDown, InputKey.PageDown),
        (KeyboardKey.One, InputKey.Booster1), (KeyboardKey.Two, InputKey.Booster2), (KeyboardKey.Three, InputKey.Booster3),
        (KeyboardKey.Kp1, InputKey.Booster1), (KeyboardKey.Kp2, InputKey.Booster2), (KeyboardKey.Kp3, InputKey.Booster3),
    ];

    // The window key holding each game key down, so its release is seen.
    private readonly KeyboardKey?[] holding = new KeyboardKey?[32];

    /// <summary>Set by the host: what F11 does (full screen on or off).</summary>
    public Action? ToggleFullScreen { get; set; }

    /// <summary>Reads the presses since the last frame and queues them, in order, into <paramref name="input"/>.</summary>
    public void Poll(InputState input)
    {
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (key == KeyboardKey.F11) ToggleFullScreen?.Invoke();
            var means = Meaning(key);
            if (means == InputKey.None) continue;
            if (means == InputKey.Next && (Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift))) means = InputKey.Previous;
            // A second press means the key was let go in between.
            if (holding[(int)means] != null) input.QueueKey(means, false);
            input.QueueKey(means, true);
            holding[(int)means] = key;
        }
        for (var i = 0; i < holding.Length; i++)
        {
            if (holding[i] is not KeyboardKey held || Raylib.IsKeyDown(held)) continue;
            input.QueueKey((InputKey)i, false);
            holding[i] = null;
        }
    }

    private static InputKey Meaning(KeyboardKey key)
    {
        foreach (var (k, means) in Map)
            if (k == key) return means;
        return InputKey.None;
    }
}

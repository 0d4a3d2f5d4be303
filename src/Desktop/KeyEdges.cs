using Raylib_cs;
using Sugarfall.Engine.Input;

namespace Sugarfall.Desktop;

/// <summary>
/// Turns the window's keys into queued edges of the game's input. The window library keeps every key
/// press since the last frame in a queue of its own, so a key pressed and released again within one
/// frame (a quick tap of Escape) still arrives as a press followed by a release. F11 toggles full screen here.
/// </summary>
internal sealed class KeyEdges
{
    private bool backHeld;

    /// <summary>Reads the presses since the last frame and queues them, in order, into <paramref name="input"/>.</summary>
    public void Poll(InputState input)
    {
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (key == KeyboardKey.F11) Raylib.ToggleBorderlessWindowed();
            if (key != KeyboardKey.Escape) continue;
            // A second press means the key was let go in between.
            if (backHeld) input.QueueKey(InputKey.Back, false);
            input.QueueKey(InputKey.Back, true);
            backHeld = true;
        }
        if (backHeld && !Raylib.IsKeyDown(KeyboardKey.Escape))
        {
            input.QueueKey(InputKey.Back, false);
            backHeld = false;
        }
    }
}

using Raylib_cs;
using Sugarfall.Engine.Input;

namespace Sugarfall.Desktop;

/// <summary>Hands the keyboard's typed characters and the mouse wheel to the game's input state, once a frame.</summary>
internal static class KeyboardText
{
    /// <summary>Typed characters (Backspace as '\b', Enter as '\n') and wheel steps since the last frame.</summary>
    public static void Read(InputState input)
    {
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.AddWheel(wheel);
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c < 0x10000) input.TypeText(((char)c).ToString());
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) input.TypeText("\b");
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) input.TypeText("\n");
    }
}

using System.Globalization;
using Raylib_cs;
using Sugarfall.Engine.Core;

namespace Sugarfall.Desktop;

/// <summary>
/// The window as the player left it: its place and size come back at the next start, and full screen
/// follows the stored setting (F11 and the settings dialog both change that setting), both ways.
/// </summary>
internal sealed class WindowManners(GameContext ctx)
{
    private int frames;

    /// <summary>Puts the window where it was last time, and in full screen when that is stored.</summary>
    public void Restore()
    {
        string bounds;
        using (ctx.Enter()) bounds = Brackwen.Utils.GamePlayerPrefs.GetString(DesktopSettings.WindowKey, "");
        var parts = bounds.Split(' ');
        if (parts.Length == 4 && parts.All(p => int.TryParse(p, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)))
        {
            var v = parts.Select(p => int.Parse(p, CultureInfo.InvariantCulture)).ToArray();
            // A size no screen of today's could show is ignored.
            if (v[2] >= 144 && v[3] >= 256 && v[2] <= 16384 && v[3] <= 16384)
            {
                Raylib.SetWindowSize(v[2], v[3]);
                Raylib.SetWindowPosition(Math.Max(0, v[0]), Math.Max(0, v[1]));
            }
        }
        Follow();
    }

    /// <summary>F11: full screen the other way, kept for the next start.</summary>
    public void Toggle()
    {
        using (ctx.Enter()) DesktopSettings.FullScreen = !DesktopSettings.FullScreen;
        Follow();
    }

    /// <summary>Once in a while, the window follows the stored setting (the settings dialog changes it).</summary>
    public void Tick()
    {
        if (++frames % 15 == 0) Follow();
    }

    /// <summary>At exit: the window's place and size, unless it fills the screen.</summary>
    public void Save()
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) return;
        var p = Raylib.GetWindowPosition();
        var text = string.Create(CultureInfo.InvariantCulture, $"{(int)p.X} {(int)p.Y} {Raylib.GetScreenWidth()} {Raylib.GetScreenHeight()}");
        using (ctx.Enter()) Brackwen.Utils.GamePlayerPrefs.SetString(DesktopSettings.WindowKey, text);
    }

    private void Follow()
    {
        bool want;
        using (ctx.Enter()) want = DesktopSettings.FullScreen;
        if (want != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
    }
}

using System.Diagnostics;

namespace Sugarfall.Desktop.Drawing;

/// <summary>
/// Finds a TrueType font on the system: the game's rounded sans (Quicksand Bold) where it usually lives or
/// through fontconfig, else DejaVu Sans, else whatever sans-serif fontconfig offers.
/// </summary>
internal static class FontLocator
{
    private static readonly string[] KnownPaths =
    [
        "/usr/share/fonts/truetype/quicksand/Quicksand-Bold.ttf",
        "/usr/share/fonts/quicksand/Quicksand-Bold.ttf",
        "/usr/share/fonts/TTF/Quicksand-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/local/share/fonts/DejaVuSans.ttf",
    ];

    /// <summary>The path of a sans-serif TrueType font, or null when none is found.</summary>
    public static string? Find()
    {
        foreach (var p in KnownPaths)
            if (File.Exists(p)) return p;
        return AskFontconfig("Quicksand:style=Bold", "Quicksand") ?? AskFontconfig("DejaVu Sans") ?? AskFontconfig("sans-serif");
    }

    // fontconfig answers its nearest font for any pattern; with a family given, only that family counts.
    private static string? AskFontconfig(string pattern, string? family = null)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match", ["-f", "%{file}\n%{family}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var p = Process.Start(psi);
            if (p == null) return null;
            var lines = p.StandardOutput.ReadToEnd().Split('\n', 2);
            if (!p.WaitForExit(2000)) { p.Kill(); return null; }
            var output = lines[0].Trim();
            if (family != null && (lines.Length < 2 || !lines[1].Contains(family, StringComparison.OrdinalIgnoreCase))) return null;
            // Only TrueType and OpenType outlines load; bitmap fonts would not scale.
            return File.Exists(output) && (output.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || output.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)) ? output : null;
        }
        catch (Exception)
        {
            return null; // no fontconfig on this machine
        }
    }
}

namespace Sugarfall.Storage;

/// <summary>
/// Where the player's data lives: the directory given on the command line (<c>--data-dir DIR</c>),
/// else <c>$XDG_DATA_HOME/sugarfall</c>, else <c>~/.local/share/sugarfall</c>.
/// </summary>
public static class DataDirectory
{
    /// <summary>The folder name under the user's data directory.</summary>
    public const string AppFolder = "sugarfall";

    /// <summary>
    /// The data directory to use. <paramref name="explicitDir"/> (from <c>--data-dir</c>) wins when given;
    /// <paramref name="environment"/> and <paramref name="home"/> default to the process's own.
    /// </summary>
    public static string Resolve(string? explicitDir, Func<string, string?>? environment = null, string? home = null)
    {
        if (!string.IsNullOrWhiteSpace(explicitDir)) return Path.GetFullPath(explicitDir);
        environment ??= Environment.GetEnvironmentVariable;
        // A relative XDG_DATA_HOME is invalid by the base-directory convention and is ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolder);
        home ??= environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolder);
    }
}

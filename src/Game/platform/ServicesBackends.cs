using Brackwen.Utils;
using Sugarfall.Engine.Core;

/// <summary>The services backends a host can choose at start-up, by the name the command line gives.</summary>
public static class ServicesBackends
{
    /// <summary>No services: the desktop's default.</summary>
    public const string None = "none";

    /// <summary>The test shop: adverts, purchases and rating as cards over the game.</summary>
    public const string Sandbox = "sandbox";

    /// <summary>Every known name, in the order the help lists them.</summary>
    public static readonly IReadOnlyList<string> Names = [None, Sandbox];

    /// <summary>True for a name in <see cref="Names"/>.</summary>
    public static bool IsKnown(string name) => name is None or Sandbox;

    /// <summary>
    /// The backend to start with: <paramref name="given"/> when the command line gives one (kept in the
    /// player's store for later runs), else the one kept, else <see cref="None"/>.
    /// </summary>
    public static string Choose(string given)
    {
        if (given != null && IsKnown(given))
        {
            GamePlayerPrefs.SetString(GamePlayerPrefsKeys.ServicesBackend, given);
            return given;
        }
        var kept = GamePlayerPrefs.GetString(GamePlayerPrefsKeys.ServicesBackend, None);
        return IsKnown(kept) ? kept : None;
    }

    /// <summary>
    /// Gives the game the backend named <paramref name="name"/>. The test shop gets ready
    /// <paramref name="readyDelay"/> seconds after start-up and records what the game reports in
    /// <see cref="ServiceEventLog.FileName"/> in <paramref name="dataDir"/>.
    /// </summary>
    public static void Install(GameContext ctx, string name, double readyDelay, string dataDir)
    {
        if (name != Sandbox)
        {
            PlatformServices.Install(ctx, NoServices.Instance);
            return;
        }
        var log = new ServiceEventLog(Path.Combine(dataDir, ServiceEventLog.FileName), ctx.WallClock);
        PlatformServices.Install(ctx, new SandboxServices(readyDelay), null, log);
    }
}

using System.Runtime.CompilerServices;
using Sugarfall.Engine.Core;

/// <summary>
/// Where the meta rules ask the platform whether the player has rated the game. The platform bridge sets
/// <see cref="Source"/> for its game; until then (and on a platform without a store) the answer is "not
/// rated", with one log line per game.
/// </summary>
public static class PlatformRating
{
    private static readonly Ambient<IRatingState> source = new();
    private static readonly Ambient<StrongBox<bool>> missingLogged = new();

    /// <summary>The platform's answer for the running game, or null when no platform is attached.</summary>
    public static IRatingState Source
    {
        get => source.Value;
        set => source.Value = value;
    }

    /// <summary>True when the platform reports that the player has already rated the game.</summary>
    public static bool IsRate
    {
        get
        {
            var state = Source;
            if (state != null)
            {
                try { return state.IsRate; }
                catch (Exception e)
                {
                    Log.Exception("asking the platform whether the game is rated", e);
                    return false;
                }
            }
            if (missingLogged.Value == null)
            {
                missingLogged.Value = new StrongBox<bool>(true);
                Log.Write("no platform rating service, the player counts as not having rated===>" + nameof(IsRate));
            }
            return false;
        }
    }
}

using System.Runtime.CompilerServices;
using Brackwen.Utils;
using Sugarfall.Engine.Core;

/// <summary>
/// The player's reduced-motion setting, kept in the player store under
/// <see cref="GamePlayerPrefsKeys.ReducedMotion"/>. When it is on, decorative motion is toned down:
/// idle bobbing and wiggles shrink, shakes move less, particle bursts throw fewer and smaller
/// particles. Durations never change, so everything the game waits for happens on the same frame.
/// The value is read from the store once per game and kept; <see cref="Set"/> changes both.
/// </summary>
public static class ReducedMotion
{
    /// <summary>How much of a decorative amplitude is left with the setting on.</summary>
    public const float AmplitudeFactor = 0.3f;

    /// <summary>How many of a burst's particles are left with the setting on.</summary>
    public const float CountFactor = 0.35f;

    private static readonly Ambient<StrongBox<bool>> cached = new();

    /// <summary>True when decorative motion is toned down in the game on this thread (false outside a game).</summary>
    public static bool On
    {
        get
        {
            if (GameContext.CurrentOrNull == null) return false;
            var value = cached.Value;
            if (value == null)
            {
                value = new StrongBox<bool>(GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.ReducedMotion, 0) != 0);
                cached.Value = value;
            }
            return value.Value;
        }
    }

    /// <summary>Turns the setting on or off and stores it; things built from now on follow it.</summary>
    public static void Set(bool on)
    {
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.ReducedMotion, on ? 1 : 0);
        cached.Value = new StrongBox<bool>(on);
    }

    /// <summary>A decorative amplitude (degrees, units, a scale's distance from 1): whole, or cut down with the setting on.</summary>
    public static float Amplitude(float full) => On ? full * AmplitudeFactor : full;

    /// <summary>A scale that swings around 1 (1.12 for a pulse): its swing cut down with the setting on.</summary>
    public static float Swing(float scale) => 1f + Amplitude(scale - 1f);

    /// <summary>A particle count: whole, or cut down (at least one) with the setting on.</summary>
    public static int Count(int full) => On && full > 0 ? Math.Max(1, (int)MathF.Round(full * CountFactor)) : full;
}

using System.Globalization;
using System.Text.Json.Nodes;
using Brackwen.Utils;
using Sugarfall.Engine.Core;

namespace Sugarfall.Tools.Scenario;

/// <summary>
/// The player's store of a scenario: its entries written before start, encrypted as a new player's
/// store is, or in plain mode when the scenario asks for it; and read back for snapshots.
/// </summary>
public static class ScenarioStore
{
    /// <summary>
    /// Writes the scenario's entries so that the game reads exactly them. In plain mode they go to the
    /// store under their names and in their types, with a plain "coins_number" (the first-run coins
    /// unless given) so that the game keeps the store plain; otherwise the store's mode is decided as
    /// for a new player (encrypted) and they are written through the game's own store access.
    /// </summary>
    public static void Write(GameContext ctx, ScenarioDefinition scenario)
    {
        if (scenario.PlainStore)
        {
            foreach (var (key, value) in scenario.Prefs)
            {
                switch (value)
                {
                    case int i: ctx.Store.SetInt(key, i); break;
                    case float f: ctx.Store.SetFloat(key, f); break;
                    default: ctx.Store.SetString(key, (string)value); break;
                }
            }
            if (!ctx.Store.HasKey(GamePlayerPrefsKeys.CoinsNumber)) ctx.Store.SetInt(GamePlayerPrefsKeys.CoinsNumber, new GameConfig().initialCoins);
            return;
        }
        if (scenario.Prefs.Count == 0) return; // the manager decides the mode, as for any new player
        GameManager.DecideStoreMode();
        foreach (var (key, value) in scenario.Prefs)
        {
            switch (value)
            {
                case int i: GamePlayerPrefs.SetInt(key, i); break;
                case float f: GamePlayerPrefs.SetFloat(key, f); break;
                default: GamePlayerPrefs.SetString(key, (string)value); break;
            }
        }
    }

    /// <summary>
    /// An entry as the game reads it, or null when absent. A plain entry keeps its type; an encrypted
    /// one is decrypted, and its text is a number when it reads as one.
    /// </summary>
    public static JsonNode? Read(GameContext ctx, string key)
    {
        if (!GamePlayerPrefs.HasKey(key)) return null;
        if (!GamePlayerPrefs.IsEncrypted)
        {
            foreach (var (name, value) in ctx.Store.Entries())
                if (name == key) return ComponentPaths.ToJson(value);
            return null;
        }
        var text = GamePlayerPrefs.GetString(key);
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole)) return JsonValue.Create(whole);
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number)) return JsonValue.Create(number);
        return JsonValue.Create(text);
    }
}

using Sugarfall.Engine.Core;

namespace Sugarfall.Engine.Animation;

/// <summary>Writes a warning about bad animation input once per game (a trigger fired every frame logs one line).</summary>
internal static class AnimationLog
{
    private static readonly Ambient<HashSet<string>> said = new();

    public static void Once(string text, string value)
    {
        var ctx = GameContext.CurrentOrNull;
        if (ctx == null) return;
        var set = said.Value;
        if (set == null) { set = new HashSet<string>(StringComparer.Ordinal); said.Value = set; }
        if (set.Add(text + "\n" + value)) ctx.Log.Write(text + "===>" + value);
    }
}

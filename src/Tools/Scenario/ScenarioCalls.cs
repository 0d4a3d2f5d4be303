/*
 * Turns a method name and loosely typed arguments into a reflection call on a component. Bind
 * chooses the overload and converts the arguments; Invoke then runs it on an instance, using the
 * array Bind returned, which has one entry per parameter. Binding needs only the type, so it can
 * be done before an instance exists. Both report failure as a ScenarioException that starts with
 * the caller's "where" text, and nothing is kept between calls.
 */
using System.Globalization;
using System.Reflection;

namespace Sugarfall.Tools.Scenario;

/// <summary>
/// The "call" steps: a public method of a component found by name and by the number of arguments,
/// with numbers, texts and enumeration members (by name) turned into the parameters' types.
/// </summary>
public static class ScenarioCalls
{
    /// <summary>The public method <paramref name="name"/> of <paramref name="type"/> that takes these arguments, with them converted.</summary>
    public static (MethodInfo Method, object?[] Args) Bind(Type type, string name, IReadOnlyList<object> args, string where)
    {
        // Inherited methods count, and case must match. Generic definitions are left out because a
        // step gives no type arguments to close them with.
        var named = type.GetMethods(BindingFlags.Public | BindingFlags.Instance).Where(m => m.Name == name && !m.IsGenericMethodDefinition).ToList();
        if (named.Count == 0)
        {
            var known = type.GetMethods(BindingFlags.Public | BindingFlags.Instance)
                .Where(m => !m.IsSpecialName && m.DeclaringType != typeof(object)).Select(m => m.Name).Distinct();
            throw new ScenarioException($"{where}: {type.Name} has no public method \"{name}\"{ComponentPaths.Near(name, known)}");
        }
        string? reason = null;
        // Fewest parameters first, so an exact match wins over an overload that needs defaults:
        // one argument tries M(int) before M(int, int = 0). The first overload whose arguments all
        // convert is taken.
        foreach (var method in named.OrderBy(m => m.GetParameters().Length))
        {
            var parameters = method.GetParameters();
            if (args.Count > parameters.Length || parameters.Skip(args.Count).Any(p => !p.IsOptional))
            {
                // A wrong count is kept only when no reason is known yet, while a failed
                // conversion overwrites it, since that overload came closer to fitting.
                reason ??= $"{type.Name}.{name} takes {Describe(parameters)}, not {args.Count} argument(s)";
                continue;
            }
            var converted = new object?[parameters.Length];
            var fits = true;
            for (var i = 0; i < parameters.Length && fits; i++)
            {
                // Reflection wants a value for every parameter, so omitted optional ones are
                // filled in here: one argument for (int, int = 3) gives two entries, the second 3.
                if (i >= args.Count) converted[i] = parameters[i].DefaultValue;
                else if (!TryConvert(args[i], parameters[i].ParameterType, out converted[i], out var why))
                {
                    reason = $"{type.Name}.{name}: argument {i} ({parameters[i].Name}): {why}";
                    fits = false;
                }
            }
            if (fits) return (method, converted);
        }
        throw new ScenarioException($"{where}: {reason}");
    }

    /// <summary>Calls the method as its button would; what the method throws is an error of the step.</summary>
    public static void Invoke(MethodInfo method, object target, object?[] args, string where)
    {
        try { method.Invoke(target, args); }
        catch (TargetInvocationException e)
        {
            // Reflection wraps what the method threw, so the useful message is the inner one.
            throw new ScenarioException($"{where}: {method.DeclaringType?.Name}.{method.Name} failed: {e.InnerException?.Message ?? e.Message}");
        }
    }

    private static string Describe(ParameterInfo[] parameters)
        => parameters.Length == 0 ? "no arguments" : "(" + string.Join(", ", parameters.Select(p => p.ParameterType.Name + " " + p.Name)) + ")";

    private static bool TryConvert(object arg, Type to, out object? value, out string why)
    {
        value = null;
        why = "";
        // An int? parameter is matched as int; reflection accepts the plain boxed value for it.
        var target = Nullable.GetUnderlyingType(to) ?? to;
        switch (arg)
        {
            case double d when target == typeof(int):
                // 3.0 becomes 3, while 3.5, NaN and out-of-range values are refused before the
                // cast could distort them.
                if (d != Math.Floor(d) || d < int.MinValue || d > int.MaxValue) { why = $"{d} is not a whole number"; return false; }
                value = (int)d;
                return true;
            case double d when target == typeof(long):
                if (d != Math.Floor(d)) { why = $"{d} is not a whole number"; return false; }
                value = (long)d;
                return true;
            case double d when target == typeof(float):
                value = (float)d;
                return true;
            case double d when target == typeof(double) || target == typeof(object):
                value = d;
                return true;
            case string s when target == typeof(string) || target == typeof(object):
                value = s;
                return true;
            case string s when target.IsEnum:
                var names = Enum.GetNames(target);
                // Checked before parsing because Enum.Parse also accepts numeric text and
                // comma-separated lists, which are refused here.
                if (!names.Contains(s, StringComparer.Ordinal)) { why = $"\"{s}\" is not a {target.Name} (members: {string.Join(", ", names)})"; return false; }
                value = Enum.Parse(target, s);
                return true;
            case bool b when target == typeof(bool):
                value = b;
                return true;
        }
        // Reached by pairs with no case above: the text "5" is not parsed for an int parameter.
        why = $"{Format(arg)} does not fit a {target.Name}";
        return false;
    }

    private static string Format(object arg) => arg switch
    {
        string s => $"\"{s}\"",
        double d => d.ToString(CultureInfo.InvariantCulture),
        _ => arg.ToString() ?? "",
    };
}

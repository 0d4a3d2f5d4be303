using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json.Nodes;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Tools.Scenario;

/// <summary>
/// Paths such as "HomeScene.playBtn.activeSelf": a component's class name, then fields and properties
/// (matched by name, exactly or else ignoring case; public ones first, then the others). A component's object stands behind it, so
/// "StartGameDialog.playButton.activeSelf" reads the button's object. A whole number indexes a list, and
/// a map's entry is reached by its key's text ("GameManager.startGameBoosters.Hammer").
/// Names are checked against the declared types before the scenario runs; what is missing only at run
/// time (no such component now, a null on the way) is reported where it is read.
/// </summary>
public static class ComponentPaths
{
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
    private const BindingFlags Hidden = BindingFlags.NonPublic | BindingFlags.Instance;

    private static readonly Dictionary<string, Type> Components = typeof(GameManager).Assembly.GetTypes()
        .Concat(typeof(Component).Assembly.GetTypes())
        .Where(t => typeof(Component).IsAssignableFrom(t) && !t.IsGenericTypeDefinition && t.IsPublic)
        .GroupBy(t => t.Name, StringComparer.Ordinal)
        .ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);

    /// <summary>The component class called <paramref name="name"/>; a bad name is an error naming the nearest ones.</summary>
    public static Type ComponentType(string name, string where)
        => Components.TryGetValue(name, out var type) ? type
            : throw new ScenarioException($"{where}: no component \"{name}\"{Near(name, Components.Keys)}");

    /// <summary>Checks every name of <paramref name="path"/> against the declared types; throws naming the first that is not there.</summary>
    public static void Check(string path, string where)
    {
        var parts = Split(path, where);
        var type = ComponentType(parts[0], where);
        for (var i = 1; i < parts.Length; i++)
        {
            var next = MemberType(type, parts[i]);
            if (next == null)
                throw new ScenarioException($"{where}: {type.Name} has no field or property \"{parts[i]}\" (in \"{path}\"){Near(parts[i], MemberNames(type))}");
            type = next;
        }
    }

    /// <summary>The value at <paramref name="path"/> in the running game, or null with the reason it could not be read.</summary>
    public static (object? Value, string? Error) Read(string path)
    {
        var parts = path.Split('.');
        var type = ComponentType(parts[0], "path");
        object? value = Find(type);
        if (value == null) return (null, $"no {parts[0]} is open or in the scene");
        for (var i = 1; i < parts.Length; i++)
        {
            if (value == null) return (null, $"\"{string.Join('.', parts[..i])}\" is null");
            var holder = value;
            if (!TryStep(holder, parts[i], out value))
                return (null, holder is IDictionary ? $"\"{string.Join('.', parts[..i])}\" has no entry \"{parts[i]}\""
                    : $"{holder.GetType().Name} has no field or property \"{parts[i]}\"");
        }
        return (value, null);
    }

    /// <summary>
    /// The component of <paramref name="type"/> a player would reach first: in the top dialog, else in
    /// the scene, else in the long-lived objects; null when there is none.
    /// </summary>
    public static Component? Find(Type type)
    {
        var ctx = GameContext.Current;
        var scene = ScenarioScenes.Controller();
        if (scene != null && scene.currentDialogs.Count > 0 && scene.currentDialogs.Peek() is { IsDestroyed: false } top)
            if (First(top, type) is { } inDialog) return inDialog;
        foreach (var root in ctx.Scenes.ActiveScene.Roots)
            if (First(root, type) is { } inScene) return inScene;
        foreach (var root in ctx.Scenes.Persistent.Roots)
            if (First(root, type) is { } kept) return kept;
        return null;
    }

    private static Component? First(SceneObject root, Type type)
    {
        if (root.IsDestroyed) return null;
        foreach (var c in root.GetComponentsInChildren<Component>(includeInactive: true))
            if (type.IsInstanceOfType(c) && !c.IsDestroyed && !c.Owner.IsDestroyed) return c;
        return null;
    }

    /// <summary>A value as JSON: numbers, texts, booleans, enumeration members by name, objects by name, vectors and lists as arrays, maps as objects.</summary>
    public static JsonNode? ToJson(object? value, int depth = 0) => value switch
    {
        null => null,
        bool b => JsonValue.Create(b),
        string s => JsonValue.Create(s),
        Enum e => JsonValue.Create(e.ToString()),
        int or long or short or byte or uint or ushort or sbyte => JsonValue.Create(Convert.ToInt64(value, CultureInfo.InvariantCulture)),
        float f => JsonValue.Create(double.Parse(f.ToString("R", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture)),
        double d => JsonValue.Create(d),
        decimal m => JsonValue.Create(m),
        Vector2 v => new JsonArray(ToJson(v.X), ToJson(v.Y)),
        Vector3 v => new JsonArray(ToJson(v.X), ToJson(v.Y), ToJson(v.Z)),
        SceneObject o => JsonValue.Create(o.Name),
        Component c => JsonValue.Create(c.Owner.Name),
        IDictionary map when depth < 2 => ToObject(map, depth),
        IEnumerable list when depth < 2 => new JsonArray(list.Cast<object?>().Take(1000).Select(x => ToJson(x, depth + 1)).ToArray()),
        _ => JsonValue.Create(value.ToString()),
    };

    private static JsonObject ToObject(IDictionary map, int depth)
    {
        var o = new JsonObject();
        foreach (DictionaryEntry e in map) o[Convert.ToString(e.Key, CultureInfo.InvariantCulture) ?? ""] = ToJson(e.Value, depth + 1);
        return o;
    }

    private static string[] Split(string path, string where)
    {
        var parts = path.Split('.');
        if (parts.Length < 2 || parts.Any(p => p.Length == 0))
            throw new ScenarioException($"{where}: \"{path}\" is not a path \"Component.field[.field…]\"");
        return parts;
    }

    // The declared type behind one name; object (checked when read) for an interface, object or list element.
    private static Type? MemberType(Type type, string name)
    {
        if (DictionaryValueType(type) is { } valueType) return valueType;
        if (int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out _) && typeof(IEnumerable).IsAssignableFrom(type))
            return ElementType(type);
        if (type == typeof(object) || type.IsInterface) return typeof(object);
        var member = Member(type, name);
        if (member == null && typeof(Component).IsAssignableFrom(type)) member = Member(typeof(SceneObject), name);
        return member switch
        {
            FieldInfo f => f.FieldType,
            PropertyInfo p => p.PropertyType,
            _ => null,
        };
    }

    // A map's entries are reached by their keys' text: any name goes, checked when read.
    private static Type? DictionaryValueType(Type type)
    {
        var map = type.GetInterfaces().Append(type).FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IDictionary<,>));
        return map?.GetGenericArguments()[1] ?? (typeof(IDictionary).IsAssignableFrom(type) ? typeof(object) : null);
    }

    private static Type ElementType(Type list)
    {
        if (list.IsArray) return list.GetElementType()!;
        var generic = list.GetInterfaces().Append(list).FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IEnumerable<>));
        return generic?.GetGenericArguments()[0] ?? typeof(object);
    }

    private static MemberInfo? Member(Type type, string name)
    {
        MemberInfo? Lookup(BindingFlags flags) =>
            (MemberInfo?)type.GetField(name, flags) ?? type.GetProperties(flags).FirstOrDefault(p => p.Name.Equals(name, (flags & BindingFlags.IgnoreCase) != 0
                ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal) && p.GetIndexParameters().Length == 0);
        // Public members first; then the others, since the rules name some state a class keeps to itself.
        return Lookup(Public) ?? Lookup(Public | BindingFlags.IgnoreCase) ?? Lookup(Hidden) ?? Lookup(Hidden | BindingFlags.IgnoreCase);
    }

    private static IEnumerable<string> MemberNames(Type type)
    {
        var names = type.GetFields(Public).Select(f => f.Name).Concat(type.GetProperties(Public).Select(p => p.Name));
        if (typeof(Component).IsAssignableFrom(type)) names = names.Concat(["activeSelf", "ActiveInHierarchy", "Name"]);
        return names.Distinct();
    }

    private static bool TryStep(object value, string name, out object? next)
    {
        next = null;
        if (value is IDictionary map)
        {
            foreach (DictionaryEntry e in map)
                if (Convert.ToString(e.Key, CultureInfo.InvariantCulture) == name)
                {
                    next = e.Value;
                    return true;
                }
            return false;
        }
        if (int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var index) && value is IEnumerable items)
        {
            if (value is IList list)
            {
                next = index < list.Count ? list[index] : null;
                return true;
            }
            next = items.Cast<object?>().Skip(index).FirstOrDefault();
            return true;
        }
        var member = Member(value.GetType(), name);
        var holder = value;
        if (member == null && value is Component c)
        {
            member = Member(typeof(SceneObject), name);
            holder = c.Owner;
        }
        switch (member)
        {
            case FieldInfo f: next = f.GetValue(holder); return true;
            case PropertyInfo p: next = p.GetValue(holder); return true;
            default: next = value; return false;
        }
    }

    /// <summary>" (nearest: a, b, c)" for the names closest to <paramref name="name"/>, or "" when none is close.</summary>
    public static string Near(string name, IEnumerable<string> known)
    {
        var close = known.Select(k => (k, d: Distance(name.ToLowerInvariant(), k.ToLowerInvariant())))
            .Where(x => x.d <= Math.Max(3, name.Length / 3) || x.k.Contains(name, StringComparison.OrdinalIgnoreCase)
                || name.Contains(x.k, StringComparison.OrdinalIgnoreCase))
            .OrderBy(x => x.d).ThenBy(x => x.k, StringComparer.Ordinal).Take(6).Select(x => x.k).ToList();
        return close.Count == 0 ? "" : $" (nearest: {string.Join(", ", close)})";
    }

    private static int Distance(string a, string b)
    {
        var row = new int[b.Length + 1];
        for (var j = 0; j <= b.Length; j++) row[j] = j;
        for (var i = 1; i <= a.Length; i++)
        {
            var diagonal = row[0];
            row[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                var above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }
        return row[b.Length];
    }
}

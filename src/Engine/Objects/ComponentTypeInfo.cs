using System.Collections.Concurrent;
using System.Reflection;

namespace Sugarfall.Engine.Objects;

/// <summary>Which per-frame callbacks a component type overrides, found once per type.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> cache = new();

    public bool HasUpdate { get; private init; }
    public bool HasLateUpdate { get; private init; }
    public bool HasFixedStep { get; private init; }

    public static ComponentTypeInfo Of(Type t) => cache.GetOrAdd(t, static type => new ComponentTypeInfo
    {
        HasUpdate = Overrides(type, nameof(Component.OnUpdate)),
        HasLateUpdate = Overrides(type, nameof(Component.OnLateUpdate)),
        HasFixedStep = Overrides(type, nameof(Component.OnFixedStep)),
    });

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    }
}

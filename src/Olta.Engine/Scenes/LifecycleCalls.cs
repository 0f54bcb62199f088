using System.Collections.Concurrent;
using System.Reflection;

namespace Olta.Engine.Scenes;

/// <summary>The per-frame lifecycle methods a component class overrides; the frame loop calls only those.</summary>
[Flags]
internal enum LifecycleCalls
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
}

/// <summary>Finds, once per component class, which lifecycle methods it overrides.</summary>
internal static class LifecycleOverrides
{
    // Facts about classes, not game state: shared by every engine in the process.
    private static readonly ConcurrentDictionary<Type, LifecycleCalls> ByType = new();

    public static LifecycleCalls Of(Type type) => ByType.GetOrAdd(type, Find);

    private static LifecycleCalls Find(Type type)
    {
        var calls = LifecycleCalls.None;
        if (Overrides(type, nameof(Component.Update)))
        {
            calls |= LifecycleCalls.Update;
        }
        if (Overrides(type, nameof(Component.FixedUpdate)))
        {
            calls |= LifecycleCalls.FixedUpdate;
        }
        return calls;
    }

    private static bool Overrides(Type type, string method)
    {
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(method, BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m != null && m.IsVirtual && m.GetBaseDefinition().DeclaringType == typeof(Component))
            {
                return true;
            }
        }
        return false;
    }
}

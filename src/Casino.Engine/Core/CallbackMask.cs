/*
 * Works out by reflection which of the three frame callbacks a component type overrides and
 * returns them as combined flags, so a type with its own Update and LateUpdate gives 1 + 4 = 5.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Casino.Engine;

/// <summary>Which frame callbacks a component type overrides, found once per type.</summary>
[Flags]
internal enum CallbackMask
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
}

internal static class CallbackMasks
{
    private static readonly ConcurrentDictionary<Type, CallbackMask> Cache = new();

    public static CallbackMask Of(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var mask = CallbackMask.None;
        if (Overrides(t, nameof(Component.Update)))
        {
            mask |= CallbackMask.Update;
        }

        if (Overrides(t, nameof(Component.FixedUpdate)))
        {
            mask |= CallbackMask.FixedUpdate;
        }

        if (Overrides(t, nameof(Component.LateUpdate)))
        {
            mask |= CallbackMask.LateUpdate;
        }

        return mask;
    });

    /// <summary>
    /// An override inherited from an intermediate base class counts too. The base-definition test
    /// rejects a method that only hides the callback with "new".
    /// </summary>
    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}

/*
 * Works out by reflection which of five callbacks a behaviour type overrides, and keeps the answer
 * per type as bit flags. Behaviour.OnAttached asks through Of, so later components of a type read
 * the cached mask.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine.Core;

/// <summary>Which per-frame callbacks a behaviour type overrides; others are never called.</summary>
[Flags]
internal enum CallbackMask
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
    Start = 8,
    ApplicationPause = 16,
}

internal static class CallbackMasks
{
    private static readonly ConcurrentDictionary<Type, CallbackMask> Cache = new();

    private const DynamicallyAccessedMemberTypes Methods = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    public static CallbackMask Of([DynamicallyAccessedMembers(Methods)] Type type) => Cache.GetOrAdd(type, Compute);

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "Only behaviour types come here, and the behaviour class keeps every method of its kind.")]
    private static CallbackMask Compute(Type type)
    {
        var mask = CallbackMask.None;
        // These names must match the methods on Behaviour: a name that finds no method just leaves
        // its bit clear. Overriding Update and Start gives 1 | 8 = 9.
        mask |= Overrides(type, "Update") ? CallbackMask.Update : 0;
        mask |= Overrides(type, "LateUpdate") ? CallbackMask.LateUpdate : 0;
        mask |= Overrides(type, "FixedUpdate") ? CallbackMask.FixedUpdate : 0;
        mask |= Overrides(type, "Start") ? CallbackMask.Start : 0;
        mask |= Overrides(type, "OnApplicationPause") ? CallbackMask.ApplicationPause : 0;
        return mask;
    }

    private static bool Overrides([DynamicallyAccessedMembers(Methods)] Type type, string name)
    {
        // The second lookup finds OnApplicationPause(bool), which the parameterless search misses.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)
            ?? type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, [typeof(bool)]);
        // An untouched callback resolves to Behaviour's own empty method; an override inherited
        // from a class in between still counts.
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}

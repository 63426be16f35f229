using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine.Core;

/// <summary>
/// Finds parameterless operations by name, for delayed calls and clip events. One delegate per
/// type and name serves every instance, so a new fighter's first delayed call or clip event
/// allocates nothing. A natively precompiled build cannot make generic code at run time: there
/// the delegate calls through a reflection invoker instead.
/// </summary>
internal static class NamedOperations
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private const DynamicallyAccessedMemberTypes Methods = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;
    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>?> Operations = new();
    private static readonly MethodInfo OpenOperation = typeof(NamedOperations).GetMethod(nameof(Open), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>The operation, to be called with an instance of <paramref name="type"/>; null when there is none.</summary>
    public static Action<Behaviour>? Find([DynamicallyAccessedMembers(Methods)] Type type, string name) =>
        Operations.GetOrAdd((type, name), static key => Bind(key.Item1, key.Item2));

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "Only behaviour types come here, and the behaviour class keeps every method of its kind.")]
    [UnconditionalSuppressMessage("Trimming", "IL2060", Justification = "Open asks nothing of its type argument that trimming could remove.")]
    private static Action<Behaviour>? Bind(Type type, string name)
    {
        var method = FindMethod(type, name);
        if (method is null)
        {
            return null;
        }
        if (RuntimeFeature.IsDynamicCodeSupported)
        {
            return (Action<Behaviour>)OpenOperation.MakeGenericMethod(method.DeclaringType!).Invoke(null, [method])!;
        }
        var invoker = MethodInvoker.Create(method);
        return behaviour => invoker.Invoke(behaviour);
    }

    private static Action<Behaviour> Open<T>(MethodInfo method) where T : class
    {
        var call = method.CreateDelegate<Action<T>>();
        return behaviour => call((T)(object)behaviour);
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The base types of a behaviour are behaviours (or object), whose methods the behaviour class keeps.")]
    private static MethodInfo? FindMethod([DynamicallyAccessedMembers(Methods)] Type type, string name)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            var method = t.GetMethod(name, Flags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is not null && method.ReturnType == typeof(void))
            {
                return method;
            }
        }
        return null;
    }
}

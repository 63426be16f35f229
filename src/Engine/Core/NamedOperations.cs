using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Finds parameterless operations by name, for delayed calls and clip events. One delegate per
/// type and name serves every instance, so a new fighter's first delayed call or clip event
/// allocates nothing.
/// </summary>
internal static class NamedOperations
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>?> Operations = new();
    private static readonly MethodInfo OpenOperation = typeof(NamedOperations).GetMethod(nameof(Open), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>The operation, to be called with an instance of <paramref name="type"/>; null when there is none.</summary>
    public static Action<Behaviour>? Find(Type type, string name) =>
        Operations.GetOrAdd((type, name), static key => Bind(key.Item1, key.Item2));

    private static Action<Behaviour>? Bind(Type type, string name)
    {
        var method = FindMethod(type, name);
        return method is null ? null : (Action<Behaviour>)OpenOperation.MakeGenericMethod(method.DeclaringType!).Invoke(null, [method])!;
    }

    private static Action<Behaviour> Open<T>(MethodInfo method) where T : class
    {
        var call = method.CreateDelegate<Action<T>>();
        return behaviour => call((T)(object)behaviour);
    }

    private static MethodInfo? FindMethod(Type type, string name)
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

using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Finds parameterless operations by name, for delayed calls and clip events.</summary>
internal static class NamedOperations
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    public static Action? Bind(object target, string name)
    {
        var method = Methods.GetOrAdd((target.GetType(), name), static key => Find(key.Item1, key.Item2));
        return method?.CreateDelegate<Action>(target);
    }

    private static MethodInfo? Find(Type type, string name)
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

using System.Diagnostics.CodeAnalysis;

namespace Engine.Core;

/// <summary>
/// A destroyed object counts as missing everywhere: use these instead of comparing with null.
/// </summary>
public static class ObjectExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this Component? component) =>
        component is not null && !component.IsDestroyed;

    public static bool IsAlive([NotNullWhen(true)] this GameObject? gameObject) =>
        gameObject is not null && !gameObject.IsDestroyed;

    public static bool IsMissing([NotNullWhen(false)] this Component? component) => !component.IsAlive();

    public static bool IsMissing([NotNullWhen(false)] this GameObject? gameObject) => !gameObject.IsAlive();
}

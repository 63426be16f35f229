using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Maps the portrait reference canvas (1080×1920) onto the window: scaled uniformly to fit and
/// centred, so layouts keep their proportions on any window shape.
/// </summary>
public readonly record struct UiScale(float Scale, Vector2 Offset)
{
    public static readonly Vector2 ReferenceSize = new(1080f, 1920f);

    public static UiScale Compute(Vector2 windowSize)
    {
        var scale = MathF.Min(windowSize.X / ReferenceSize.X, windowSize.Y / ReferenceSize.Y);
        if (!(scale > 0f))
        {
            // A minimised window reports zero size; keep the mapping invertible.
            return new UiScale(1f, Vector2.Zero);
        }
        return new UiScale(scale, (windowSize - (ReferenceSize * scale)) / 2f);
    }

    public Vector2 ToScreen(Vector2 reference) => Offset + (reference * Scale);

    /// <summary>Window pixels (the pointer) to reference pixels.</summary>
    public Vector2 ToReference(Vector2 screen) => (screen - Offset) / Scale;
}

using System.Numerics;
using Engine.Core;

namespace Engine.Tweens;

/// <summary>
/// Starts tweens. Each runs in its runtime's tween system and stops when its target's object is
/// destroyed. Start values are taken when a tween starts (after its delay); the default ease is
/// <see cref="Ease.OutQuad"/>, punches and shakes run linear.
/// </summary>
public static class Tween
{
    public static TweenHandle Move(Transform transform, Vector3 to, float duration) =>
        Start(TweenKind.Move, transform, duration, new Vector4(to, 0f));

    public static TweenHandle LocalMoveX(Transform transform, float to, float duration) =>
        Start(TweenKind.LocalMoveX, transform, duration, new Vector4(to, 0f, 0f, 0f));

    public static TweenHandle LocalMoveY(Transform transform, float to, float duration) =>
        Start(TweenKind.LocalMoveY, transform, duration, new Vector4(0f, to, 0f, 0f));

    public static TweenHandle LocalMoveZ(Transform transform, float to, float duration) =>
        Start(TweenKind.LocalMoveZ, transform, duration, new Vector4(0f, 0f, to, 0f));

    public static TweenHandle Scale(Transform transform, Vector3 to, float duration) =>
        Start(TweenKind.Scale, transform, duration, new Vector4(to, 0f));

    /// <summary>Kicks the scale by the punch and springs back to where it was; vibrato is the swings over the duration.</summary>
    public static TweenHandle PunchScale(Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var tween = SystemOf(transform).Start(TweenKind.PunchScale, transform, duration, Vector4.Zero);
        tween.Amount = punch;
        tween.Vibrato = vibrato;
        tween.Elasticity = Math.Clamp(elasticity, 0f, 1f);
        return new TweenHandle(tween);
    }

    /// <summary>
    /// Shakes the local position and puts it back at the end. Vibrato is the shakes over the
    /// duration; randomness (degrees) how far each shake turns from straight back.
    /// </summary>
    public static TweenHandle ShakePosition(Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true)
    {
        var tween = SystemOf(transform).Start(TweenKind.ShakePosition, transform, duration, Vector4.Zero);
        tween.Amount = strength;
        tween.Vibrato = vibrato;
        tween.Randomness = Math.Clamp(randomness, 0f, 180f);
        tween.Snapping = snapping;
        tween.FadeOut = fadeOut;
        return new TweenHandle(tween);
    }

    public static TweenHandle Fade(IFadeable target, float to, float duration) =>
        Start(TweenKind.Fade, target, duration, new Vector4(to));

    public static TweenHandle FillAmount(IFillable target, float to, float duration) =>
        Start(TweenKind.Fill, target, duration, new Vector4(to));

    public static TweenHandle Color(ITintable target, Mathematics.Color to, float duration) =>
        Start(TweenKind.Color, target, duration, to.ToVector4());

    /// <summary>Drives any value through a setter (made once, when the tween is created).</summary>
    public static TweenHandle Float(float from, float to, float duration, Action<float> setter)
    {
        var tween = SystemOf(setter).Start(TweenKind.Float, setter, duration, new Vector4(to));
        tween.From = new Vector4(from);
        return new TweenHandle(tween);
    }

    /// <summary>Kills every tween on the target (a game object or transform: every tween on that object).</summary>
    public static int Kill(object target, bool complete = false) => SystemOf(target).Kill(target, complete);

    private static TweenHandle Start(TweenKind kind, object subject, float duration, Vector4 to) =>
        new(SystemOf(subject).Start(kind, subject, duration, to));

    private static TweenSystem SystemOf(object subject) => TweenSystem.Of(subject switch
    {
        GameObject g => g.Runtime,
        Transform t => t.GameObject.Runtime,
        Component c => c.GameObject.Runtime,
        _ => GameRuntime.Require(),
    });
}

using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Keeps the camera at a fixed offset from a target, looking along the offset, after all the
/// frame's movement. Game code may still move the camera itself when there is no target.
/// </summary>
public sealed class CameraFollow : Behaviour
{
    public Transform? Target { get; set; }

    /// <summary>From the target to the camera: behind and above by default.</summary>
    public Vector3 Offset { get; set; } = new(0f, 11f, -9f);

    /// <summary>The point the camera looks at, from the target: ahead of it frames the target low on the screen.</summary>
    public Vector3 AimOffset { get; set; }

    /// <summary>Seconds to close most of the gap; 0 sticks to the target.</summary>
    public float Smoothing { get; set; }

    /// <summary>Moves to the target now, ignoring smoothing (after a teleport or a scene start).</summary>
    public void Snap()
    {
        if (Target is { GameObject.IsDestroyed: false } target)
        {
            Place(target.Position + Offset);
        }
    }

    protected override void LateUpdate()
    {
        if (Target is not { GameObject.IsDestroyed: false } target)
        {
            return;
        }
        var goal = target.Position + Offset;
        var dt = Runtime.Time.DeltaTime;
        var position = Smoothing > 0f ? Vector3.Lerp(Transform.Position, goal, 1f - MathF.Exp(-3f * dt / Smoothing)) : goal;
        Place(position);
    }

    private void Place(Vector3 position)
    {
        Transform.Position = position;
        Transform.Rotation = MathUtil.LookRotation(AimOffset - Offset);
    }
}

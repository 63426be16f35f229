using System.Numerics;
using Engine.Animation;
using TekoSDK.Singleton;

/// <summary>
/// The match camera: keeps the offset it starts with to the player fighter, never turns. Its
/// controller's "Shake" trigger shakes it for a moment, in position only; it ends back exactly on
/// the follow position.
/// </summary>
public sealed class CameraController : Teko_Singleton<CameraController>
{
    public const string ShakeTrigger = "Shake";
    public const float ShakeTime = 0.25f;

    // Small beside the follow offset: the view jolts, the fighters stay where they were on screen.
    private const float ShakeReach = 0.16f;
    private const float ShakeTurns = 4f;

    public Transform? target;

    public Transform? Player;

    public Vector3 offset;

    /// <summary>The camera's own controller; null gives a camera that never shakes.</summary>
    public Animator? shaker;

    /// <summary>A controller whose "Shake" trigger plays one shake and then rests; firing it again restarts the shake.</summary>
    public static AnimatorController ShakeController() =>
        OneShotController.Make(ShakeTrigger, "Still", new AnimationClip(ShakeTrigger, ShakeTime, loop: false));

    protected override void Start()
    {
        if (target is not null && Player is not null)
        {
            offset = target.Position - Player.Position;
        }
    }

    // After all movement, so the camera never trails the fighter by a frame.
    protected override void LateUpdate()
    {
        if (Player is not null)
        {
            Transform.Position = Player.Position + offset + Shake();
        }
    }

    /// <summary>A wobble across the view that dies away over the shake; nothing outside it.</summary>
    private Vector3 Shake()
    {
        if (shaker is null || !shaker.IsPlaying(ShakeTrigger))
        {
            return Vector3.Zero;
        }
        var t = shaker.NormalizedTime;
        var angle = t * ShakeTurns * MathF.Tau;
        var reach = ShakeReach * (1f - t);
        return ((Transform.Right * MathF.Sin(angle)) + (Transform.Up * MathF.Sin(angle * 1.5f))) * reach;
    }
}

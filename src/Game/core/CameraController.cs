using System.Numerics;
using TekoSDK.Singleton;

/// <summary>The match camera: keeps the offset it starts with to the player fighter, never turns.</summary>
public sealed class CameraController : Teko_Singleton<CameraController>
{
    public Transform? target;

    public Transform? Player;

    public Vector3 offset;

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
            Transform.Position = Player.Position + offset;
        }
    }
}

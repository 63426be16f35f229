using Engine.Physics;

/// <summary>Where scene data finds the player's behaviour and body together.</summary>
public sealed class PlayerPhysical : Behaviour
{
    public PlayerController? player;

    public Rigidbody? playerRigidbody;
}

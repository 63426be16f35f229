using Engine.Physics;

/// <summary>
/// The physics layers of a match: fighters' bodies (what view cones look for), their strike
/// volumes, the floor, and the walls and props that stop the drawn cones.
/// </summary>
public static class GameLayers
{
    public const int Player = 8;
    public const int Enemy = 9;
    public const int HitBox = 10;
    public const int Ground = 11;
    public const int Obstacle = 12;
    public const int Pickup = 13;

    public const int FighterMask = (1 << Player) | (1 << Enemy);
    public const int BotMask = 1 << Enemy;
    public const int GroundMask = 1 << Ground;
    public const int ObstacleMask = 1 << Obstacle;

    /// <summary>Names the layers (once per process; names are shared by every world).</summary>
    public static void Register()
    {
        PhysicsLayers.SetName(Player, nameof(Player));
        PhysicsLayers.SetName(Enemy, nameof(Enemy));
        PhysicsLayers.SetName(HitBox, nameof(HitBox));
        PhysicsLayers.SetName(Ground, nameof(Ground));
        PhysicsLayers.SetName(Obstacle, nameof(Obstacle));
        PhysicsLayers.SetName(Pickup, nameof(Pickup));
    }

    /// <summary>
    /// Names the layers and keeps strike volumes from touching each other: two fists meeting are
    /// no hit, and a fist's overlap reaches its fighter's body behaviours too.
    /// </summary>
    public static void Configure(GameRuntime runtime)
    {
        Register();
        PhysicsWorld.Of(runtime).SetLayersCollide(HitBox, HitBox, false);
    }
}

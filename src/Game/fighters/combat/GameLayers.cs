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
    /// Names the layers and sets how strike volumes meet the rest: two fists meeting are no hit,
    /// and a fist's solid part touches what it strikes without shoving it (the strike's own rules
    /// push what they push), so a punch neither knocks fighters about nor bounces off walls.
    /// </summary>
    public static void Configure(GameRuntime runtime)
    {
        Register();
        var world = PhysicsWorld.Of(runtime);
        world.SetLayersCollide(HitBox, HitBox, false);
        for (var layer = 0; layer < PhysicsLayers.Count; layer++)
        {
            world.SetLayersPush(HitBox, layer, false);
        }
    }
}

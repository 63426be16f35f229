using System.Numerics;
using Engine.Input;

/// <summary>
/// The fighting hand of the scripted player: pushes the stick at the nearest bot, lets go in reach
/// to punch, steps aside when a wall holds it.
/// </summary>
public sealed class MatchFighter
{
    private const float PunchReach = 2.6f;
    private const float StuckAfterSeconds = 0.8f;
    private const float SidestepSeconds = 0.5f;
    private const float StuckDistance = 0.05f;

    private Vector3 lastPosition;
    private float stuckFor;
    private float sidestepFor;
    private Vector2 sidestep;

    public ScriptedInput Input { get; set; } = new();

    public void Fight(OnGameManager match, PlayerController? fighter, GameRuntime runtime)
    {
        if (fighter is null || fighter.state is PlayerController.STATE.ATTACKING or PlayerController.STATE.HURT
            or PlayerController.STATE.DIE or PlayerController.STATE.WIN)
        {
            Release();
            return;
        }
        if (NearestBot(match, fighter.Transform.Position, out _, out var distance) && distance <= PunchReach
            && fighter.state == PlayerController.STATE.MOVING && !fighter.isDrivingCar)
        {
            // Letting go of the stick while walking throws the punch.
            Release();
            return;
        }
        WalkAtNearestBot(match, fighter, runtime);
    }

    /// <summary>With <paramref name="orAhead"/>, walks straight ahead when no bot is left.</summary>
    public void WalkAtNearestBot(OnGameManager match, PlayerController? fighter, GameRuntime runtime, bool orAhead = false)
    {
        if (fighter is null || !NearestBot(match, fighter.Transform.Position, out var offset, out var distance))
        {
            Input.GamepadStick = orAhead ? Vector2.UnitY : Vector2.Zero;
            return;
        }
        var towards = distance > 0.001f ? new Vector2(offset.X, offset.Z) / distance : Vector2.UnitY;
        Input.GamepadStick = AvoidWalls(fighter.Transform.Position, towards, runtime);
    }

    public void Release() => Input.GamepadStick = Vector2.Zero;

    /// <summary>A stick pushed into a wall moves nothing; a person would step aside for a moment.</summary>
    private Vector2 AvoidWalls(Vector3 position, Vector2 towards, GameRuntime runtime)
    {
        var dt = runtime.Time.DeltaTime;
        if (sidestepFor > 0f)
        {
            sidestepFor -= dt;
            return sidestep;
        }
        var moved = Vector3.DistanceSquared(position, lastPosition) > StuckDistance * StuckDistance * dt;
        lastPosition = position;
        stuckFor = moved ? 0f : stuckFor + dt;
        if (stuckFor < StuckAfterSeconds)
        {
            return towards;
        }
        stuckFor = 0f;
        sidestepFor = SidestepSeconds;
        var side = runtime.Random.Range(0, 2) == 0 ? 1f : -1f;
        sidestep = new Vector2(-towards.Y * side, towards.X * side);
        return sidestep;
    }

    private static bool NearestBot(OnGameManager match, Vector3 from, out Vector3 offset, out float distance)
    {
        offset = default;
        distance = float.MaxValue;
        var bots = match.Bots;
        for (var i = 0; i < bots.Count; i++)
        {
            var bot = bots[i];
            if (bot.IsDestroyed)
            {
                continue;
            }
            var toBot = bot.Transform.Position - from;
            toBot.Y = 0f;
            var length = toBot.Length();
            if (length < distance)
            {
                distance = length;
                offset = toBot;
            }
        }
        return distance < float.MaxValue;
    }
}

using System.Numerics;
using Engine.Input;
using Engine.Navigation;

/// <summary>
/// The fighting hand of the scripted player: pushes the stick along a path around the obstacles to
/// the nearest bot, lets go in reach to punch, steps aside when something off the map holds it.
/// </summary>
public sealed class MatchFighter
{
    private const float PunchReach = 2.6f;

    // A circler keeps about this far from the bot it walks round.
    private const float CircleRadius = 4f;
    private const float StuckAfterSeconds = 0.8f;
    private const float SidestepSeconds = 0.5f;
    private const float StuckDistance = 0.05f;

    // A person looks up again now and then, as the bots move.
    private const float ReplanSeconds = 0.5f;

    // Close enough to a corner to turn towards the next one.
    private const float CornerReached = 0.35f;

    // Getting no closer for this long means the path does not fit (a grown body, a crowd of props):
    // a person would wander off a little and look again.
    private const float ProgressSeconds = 5f;
    private const float ProgressStep = 1f;
    private const float WanderSeconds = 2f;

    private readonly List<Vector3> path = [];
    private int nextCorner;
    private float replanIn;
    private Vector3 lastPosition;
    private float stuckFor;
    private float sidestepFor;
    private Vector2 sidestep;
    private float closest = float.MaxValue;
    private float sinceCloser;
    private float wanderFor;
    private Vector2 wander;
    private float sinceLanded;

    public ScriptedInput Input { get; set; } = new();

    /// <summary>The scripted player's own dice: the game's sequence stays the same with or without it.</summary>
    public GameRandom Random { get; set; } = new(1);

    public void Fight(OnGameManager match, PlayerController? fighter, GameRuntime runtime)
    {
        var distance = float.MaxValue;
        var botLeft = fighter is not null && NearestBot(match, fighter.Transform.Position, out _, out distance);
        if (botLeft)
        {
            TrackProgress(distance, fighter!, runtime.Time.DeltaTime);
        }
        if (fighter is null || fighter.state is PlayerController.STATE.ATTACKING or PlayerController.STATE.HURT
            or PlayerController.STATE.DIE or PlayerController.STATE.WIN)
        {
            Release();
            return;
        }
        if (botLeft && distance <= PunchReach && sinceLanded < ProgressSeconds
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
        if (fighter is null || !NearestBot(match, fighter.Transform.Position, out var offset, out _))
        {
            Input.GamepadStick = orAhead ? Vector2.UnitY : Vector2.Zero;
            return;
        }
        if (Wandering(runtime))
        {
            Input.GamepadStick = wander;
            return;
        }
        var position = fighter.Transform.Position;
        var towards = Towards(position, position + offset, runtime);
        Input.GamepadStick = AvoidWalls(position, towards, runtime);
    }

    /// <summary>Walks round the nearest bot at a distance; the stick is never let go, as that would throw a punch.</summary>
    public void Circle(OnGameManager match, PlayerController? fighter, GameRuntime runtime)
    {
        if (fighter is null || !NearestBot(match, fighter.Transform.Position, out var offset, out var distance) || distance < 0.001f)
        {
            Input.GamepadStick = Vector2.UnitY;
            return;
        }
        var to = Flat(offset) / distance;
        var inward = Math.Clamp((distance - CircleRadius) / CircleRadius, -1f, 1f);
        var push = Vector2.Normalize(new Vector2(-to.Y, to.X) + (to * inward));
        Input.GamepadStick = AvoidWalls(fighter.Transform.Position, push, runtime);
    }

    /// <summary>Lets go of the stick; the next walk plans afresh.</summary>
    public void Release()
    {
        Input.GamepadStick = Vector2.Zero;
        replanIn = 0f;
    }

    /// <summary>The unit direction to the next corner of the path to the bot, straight at it without a surface.</summary>
    private Vector2 Towards(Vector3 position, Vector3 bot, GameRuntime runtime)
    {
        replanIn -= runtime.Time.DeltaTime;
        if (replanIn <= 0f)
        {
            replanIn = ReplanSeconds;
            Plan(position, bot, runtime);
        }
        while (nextCorner < path.Count - 1 && Flat(path[nextCorner] - position).Length() <= CornerReached)
        {
            nextCorner++;
        }
        var aim = nextCorner < path.Count ? path[nextCorner] : bot;
        var to = Flat(aim - position);
        var length = to.Length();
        return length > 0.001f ? to / length : Vector2.UnitY;
    }

    private void Plan(Vector3 position, Vector3 bot, GameRuntime runtime)
    {
        nextCorner = 1;
        if (NavAgentSystem.Of(runtime).Surface is not { } surface
            || surface.CalculatePath(position, bot, path) == NavPathStatus.Invalid)
        {
            path.Clear();
        }
    }

    /// <summary>
    /// Time spent out of reach without getting any closer, lunges and punches at the air included,
    /// or in reach without a blow landing: a path the body does not fit through, or a bot on a part
    /// of the arena no path joins, keeps the fighter where it is for ever.
    /// </summary>
    private void TrackProgress(float distance, PlayerController fighter, float dt)
    {
        // In reach counts only while blows land: a bot behind a prop or across a cut-off gap never gets hit.
        sinceLanded = Landed(fighter) ? 0f : sinceLanded + dt;
        if ((distance <= PunchReach && sinceLanded < ProgressSeconds) || distance < closest - ProgressStep)
        {
            closest = distance;
            sinceCloser = 0f;
            return;
        }
        sinceCloser += dt;
    }

    private bool Wandering(GameRuntime runtime)
    {
        if (wanderFor > 0f)
        {
            wanderFor -= runtime.Time.DeltaTime;
            return true;
        }
        if (sinceCloser < ProgressSeconds)
        {
            return false;
        }
        // Measured afresh from wherever the wander ends; punches get their chance again.
        closest = float.MaxValue;
        sinceCloser = 0f;
        sinceLanded = 0f;
        wanderFor = WanderSeconds;
        replanIn = WanderSeconds;
        var angle = Random.Range(0f, MathF.Tau);
        wander = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        return true;
    }

    /// <summary>A stick pushed into something moves nothing; a person would step aside for a moment.</summary>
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
        // The path is planned again once the step is done.
        replanIn = SidestepSeconds;
        var side = Random.Range(0, 2) == 0 ? 1f : -1f;
        sidestep = new Vector2(-towards.Y * side, towards.X * side);
        return sidestep;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static bool Landed(PlayerController fighter) => fighter.leftHitBox is { hit: true } || fighter.rightHitBox is { hit: true };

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

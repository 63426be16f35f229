using System.Numerics;
using Engine.Input;

/// <summary>
/// Plays matches through the input devices as a person would: pushes the stick at the nearest
/// bot, lets go in reach to punch, steps aside when a wall holds it. It lives across scenes and
/// reports each match when it ends.
/// </summary>
public sealed class ScriptedPlayer : Behaviour
{
    private const float PunchReach = 2.6f;
    private const int SearchEveryFrames = 30;
    private const float StuckAfterSeconds = 0.8f;
    private const float SidestepSeconds = 0.5f;
    private const float StuckDistance = 0.05f;

    private readonly MatchTally tally = new();
    private ScriptedInput input = new();
    private OnGameManager? match;
    private PlayerController? player;
    private int framesToSearch;
    private Vector3 lastPosition;
    private float stuckFor;
    private float sidestepFor;
    private Vector2 sidestep;

    /// <summary>Called once per match when it ends.</summary>
    public event Action<MatchSummary>? MatchEnded;

    /// <summary>Feeds the stick and taps into this input, which the host must poll.</summary>
    public void Use(ScriptedInput source, ErrorCounter errors)
    {
        input = source;
        tally.Errors = errors;
    }

    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);

    protected override void Update()
    {
        if (!FindMatch(out var current))
        {
            Stick(Vector2.Zero);
            return;
        }
        if (current.IsPreparing || current.IsPausing)
        {
            WalkAtNearestBot();
        }
        else if (current.IsPlaying)
        {
            tally.Watch(current, Runtime.Time.Elapsed);
            Fight();
        }
        else if (current.IsGameComplete || current.IsGameOver)
        {
            Stick(Vector2.Zero);
            if (tally.TryEnd(current, Runtime.Time.Elapsed) is { } summary)
            {
                MatchEnded?.Invoke(summary);
            }
        }
    }

    private bool FindMatch(out OnGameManager current)
    {
        if (match is null || match.IsDestroyed)
        {
            match = null;
            player = null;
            if (--framesToSearch <= 0)
            {
                framesToSearch = SearchEveryFrames;
                match = GameObject.FindObjectOfType<OnGameManager>();
                tally.Reset();
            }
        }
        current = match!;
        return match is { isLoaded: true };
    }

    private void Fight()
    {
        if (Player() is not { } fighter)
        {
            Stick(Vector2.Zero);
            return;
        }
        if (fighter.state is PlayerController.STATE.ATTACKING or PlayerController.STATE.HURT
            or PlayerController.STATE.DIE or PlayerController.STATE.WIN)
        {
            Stick(Vector2.Zero);
            return;
        }
        if (NearestBot(fighter.Transform.Position, out var offset, out var distance) && distance <= PunchReach
            && fighter.state == PlayerController.STATE.MOVING && !fighter.isDrivingCar)
        {
            // Letting go of the stick while walking throws the punch.
            Stick(Vector2.Zero);
            return;
        }
        WalkAtNearestBot();
    }

    private void WalkAtNearestBot()
    {
        if (Player() is not { } fighter || !NearestBot(fighter.Transform.Position, out var offset, out var distance))
        {
            Stick(Vector2.Zero);
            return;
        }
        var towards = distance > 0.001f ? new Vector2(offset.X, offset.Z) / distance : Vector2.UnitY;
        Stick(AvoidWalls(fighter.Transform.Position, towards));
    }

    /// <summary>A stick pushed into a wall moves nothing; a person would step aside for a moment.</summary>
    private Vector2 AvoidWalls(Vector3 position, Vector2 towards)
    {
        var dt = Runtime.Time.DeltaTime;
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
        var side = Runtime.Random.Range(0, 2) == 0 ? 1f : -1f;
        sidestep = new Vector2(-towards.Y * side, towards.X * side);
        return sidestep;
    }

    private bool NearestBot(Vector3 from, out Vector3 offset, out float distance)
    {
        offset = default;
        distance = float.MaxValue;
        var bots = match!.Bots;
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

    private PlayerController? Player()
    {
        if (player is null || player.IsDestroyed)
        {
            player = GameObject.FindObjectOfType<PlayerController>();
        }
        return player;
    }

    private void Stick(Vector2 direction) => input.GamepadStick = direction;
}

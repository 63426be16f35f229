/*
 * Pushes the arena's stick and checks what the player does in answer: its state, power bar, pace,
 * view and kart ride. The constructor starts the match, and xUnit builds a new instance per test,
 * so boosts or lava from one test do not carry over to the next. Tests set the stick, run frames
 * so that the input reaches the player, and only then read results; reading straight after a push
 * would see the old state.
 */
using System.Numerics;
using static PlayerController;

namespace Game.Tests.Fighters.Player;

public sealed class PlayerMovementTests : IDisposable
{
    /// <summary>
    /// Frames run after a push so that the input has arrived and the pace is steady before anything
    /// is measured.
    /// </summary>
    private const int SettleFrames = 10;
    private const int MeasuredFrames = 30;

    private readonly PlayerArena arena = new();

    public PlayerMovementTests() => arena.Play();

    public void Dispose() => arena.Dispose();

    private PlayerController Player => arena.Player;

    /// <summary>0.08² + 0.44² is exactly 0.2 in single precision.</summary>
    [Theory]
    [InlineData(0.08f, 0.44f, false)]
    [InlineData(0.08f, 0.45f, true)]
    public void A_stick_pushed_to_a_squared_length_of_exactly_0_2_counts_as_centred(float x, float y, bool walks)
    {
        var start = arena.Position;
        arena.Stick(x, y);

        arena.Frames(SettleFrames);

        // The comparison is strict: 0.08² + 0.45² = 0.2089 walks, the exact limit does not. State,
        // power bar and position must all agree with it.
        Assert.Equal(walks, Player.inputSqrMagnitude > PushedPast);
        Assert.Equal(walks, Player.state == STATE.MOVING);
        Assert.Equal(walks, Player.powerBar!.Value > 0f);
        Assert.Equal(walks, Vector3.Distance(start, arena.Position) > 0.1f);
    }

    [Fact]
    public void Walking_fills_the_power_bar_up_to_full()
    {
        arena.Stick(1f, 0f);

        // FullBar / powerIncreaseValue is the time to fill an empty bar, so half of it should land
        // near the middle.
        arena.Seconds(FullBar / Player.powerIncreaseValue * 0.5f);
        Assert.InRange(Player.powerBar!.Value, 40f, 60f);

        // In total 1.5 filling times have now passed; exact equality shows that the bar stops at
        // FullBar instead of overshooting.
        arena.Seconds(FullBar / Player.powerIncreaseValue);
        Assert.Equal(FullBar, Player.powerBar.Value);
    }

    [Fact]
    public void Letting_go_after_walking_throws_one_attack()
    {
        arena.Stick(1f, 0f);
        arena.Frames(SettleFrames);

        arena.ReleaseStick();
        arena.Frames(2);

        Assert.Equal(STATE.ATTACKING, Player.state);
        Assert.Equal("Combat11", Player.playerModelling!.modelAnimator!.CurrentStateName);
        Assert.True(arena.RunUntil(() => Player.state == STATE.IDLE), "the attack never ended");
        // Another second in idle shows that a single release starts no second attack.
        arena.Seconds(1f);
        Assert.Equal(STATE.IDLE, Player.state);
        Assert.Equal("_Fight1", Player.playerModelling.modelAnimator.CurrentStateName);
    }

    [Fact]
    public void Letting_go_on_the_kart_throws_nothing_and_puts_the_run_over_box_away()
    {
        var car = Player.Car!;
        // Ten seconds of ride outlast the test, so the box goes away because of the release and
        // not the ride's end.
        Player.GoKartCD = 10f;
        Player.EnableGoCart();
        arena.Stick(1f, 0f);
        arena.Seconds(Player.goKartSmothDamp + 0.2f);
        Assert.True(car.carHitBox!.IsLive);
        Assert.True(Player.CarController!.GetBool(GAME_ANIM.Move));

        arena.ReleaseStick();
        arena.Frames(3);

        Assert.NotEqual(STATE.ATTACKING, Player.state);
        Assert.False(car.carHitBox.GameObject.ActiveSelf);
        Assert.False(Player.CarController.GetBool(GAME_ANIM.Move));
    }

    [Fact]
    public void The_ride_ends_with_its_time_and_the_fighter_walks_on_from_idle()
    {
        Player.GoKartCD = 0.5f;
        Player.EnableGoCart();
        arena.Stick(1f, 0f);
        Assert.True(Player.Car!.GameObject.ActiveSelf);
        Assert.False(Player.fov!.GameObject.ActiveSelf);

        // Outlasts the 0.5 s ride by 0.1 s. The stick stays pushed, so walking must resume without
        // a new push.
        arena.Seconds(0.6f);

        Assert.False(Player.isDrivingCar);
        Assert.False(Player.Car.GameObject.ActiveSelf);
        Assert.True(Player.fov.GameObject.ActiveSelf);
        arena.Frames(2);
        Assert.Equal(STATE.MOVING, Player.state);
        Assert.Equal(Player.walkspeed, Player.moveSpeed);
    }

    /// <summary>Speed over the ground relative to the scene's walking speed.</summary>
    [Theory]
    [InlineData(false, false, 0, 1f)]
    [InlineData(true, false, 0, 0.5f)]
    [InlineData(false, true, 0, 2f)]
    [InlineData(true, true, 0, 2f)]
    [InlineData(false, false, 2, 1.44f)]
    public void Lava_halves_the_pace_the_kart_doubles_it_and_boosts_compound(bool lava, bool riding, int boosts, float factor)
    {
        // Read before any boost so that the factor is measured against the unboosted pace.
        var baseSpeed = Player.walkspeed;
        if (lava)
        {
            arena.Pool(arena.Position, new Vector3(40f, 1f, 40f));
        }
        if (riding)
        {
            Player.GoKartCD = 10f;
            Player.EnableGoCart();
        }
        for (var i = 0; i < boosts; i++)
        {
            // Two boosts of 0.2 multiply: 1.2 × 1.2 = 1.44 of the starting pace.
            Player.IncreaseSpeed(0.2f);
        }
        arena.Stick(1f, 0f);
        arena.Frames(SettleFrames);

        var from = arena.Position.X;
        arena.Frames(MeasuredFrames);

        var speed = (arena.Position.X - from) / (MeasuredFrames * arena.FrameTime);
        Assert.Equal(factor * baseSpeed, speed, 0.05f * baseSpeed);
        Assert.Equal(lava && !riding, Player.inLavar);
    }

    /// <summary>Out of lava on foot or on the kart, the pace after it is the full one.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_lava_restores_the_pace_and_the_animation_speed(bool onKart)
    {
        var animator = Player.playerModelling!.modelAnimator!;
        arena.Pool(arena.Position, new Vector3(3f, 1f, 3f));
        arena.Frames(3);
        Assert.Equal(0.5f, animator.GetFloat(FighterAnimations.SpeedMultiplier));
        if (onKart)
        {
            // A one-second ride ends within the 1.5 s walk, so the final checks see the fighter on
            // foot.
            Player.GoKartCD = 1f;
            Player.EnableGoCart();
        }

        arena.Stick(1f, 0f);
        arena.Seconds(1.5f);

        Assert.False(Player.isDrivingCar);
        Assert.False(Player.inLavar);
        Assert.Equal(1f, animator.GetFloat(FighterAnimations.SpeedMultiplier));
        Assert.Equal(Player.walkspeed, Player.moveSpeed);
    }

    [Fact]
    public void The_view_widens_only_while_walking_and_narrows_only_when_it_closes()
    {
        var view = Player.fov!;
        arena.Stick(1f, 0f);
        arena.Seconds(0.6f);
        Assert.True(view.Enabled && view.drawFov);

        // Held near the centre without letting go; the widget hands the new deflection on next frame.
        arena.Stick(0.3f, 0f);
        arena.Frames(2);
        var widened = view.viewRadius;
        Assert.True(widened > StartViewRadius);
        // A deflection of 0.3 squares to 0.09, below the 0.2 walking limit, yet is no release: the
        // view stays open at its radius and no attack closes it.
        arena.Seconds(1f);
        Assert.Equal(widened, view.viewRadius);
        Assert.True(view.Enabled);

        arena.ReleaseStick();
        arena.Frames(2);
        Assert.Equal(STATE.ATTACKING, Player.state);
        arena.Seconds(ViewCloseDelay + 0.1f);
        Assert.Equal(StartViewRadius, view.viewRadius);
        Assert.False(view.Enabled);
        Assert.False(view.drawFov);
    }

    [Fact]
    public void Walking_long_never_widens_the_view_past_its_limit_by_more_than_a_frame()
    {
        arena.Stick(0f, 1f);

        arena.Seconds(3f);

        // The lower bound shows the limit was reached; the upper one allows the single step of
        // fovIncreaseValue × frame time that may carry the radius past it.
        Assert.InRange(Player.fov!.viewRadius, Player.maxFovValue, Player.maxFovValue + (Player.fovIncreaseValue * arena.FrameTime));
    }

    [Fact]
    public void A_bot_walking_into_the_open_view_turns_it_red_and_draws_an_attack()
    {
        var bot = arena.BotBody(arena.Position + new Vector3(0f, 0f, 3f));
        arena.Stick(0.2f, 1f);

        Assert.True(arena.RunUntil(() => Player.state == STATE.ATTACKING, 120), "no attack came");

        Assert.Same(bot.Transform, Player.fov!.currentTarget);
        Assert.Equal(PlayerViewTemplate.Red, Player.visualMat!.Color);
        var toBot = bot.Transform.Position - arena.Position;
        toBot.Y = 0f;
        // The stick's slant of (0.2, 1) gives a heading whose dot product with straight ahead is
        // about 0.98, so passing 0.99 takes a turn to the bot.
        Assert.True(Vector3.Dot(Player.Transform.Forward, Vector3.Normalize(toBot)) > 0.99f, "not facing the bot");
    }
}

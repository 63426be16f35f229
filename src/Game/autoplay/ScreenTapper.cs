using Engine.Input;
using Engine.UI;

/// <summary>
/// Taps buttons the way a person does: only a button that can take the tap and is not covered, and only after it has
/// been on screen for a moment of reaction time (real time, so a paused match does not stall it).
/// </summary>
public sealed class ScreenTapper
{
    private const float ReactionMin = 0.4f;
    private const float ReactionMax = 1.1f;

    private const int SwipeFrames = 8;

    private Selectable? waitingFor;
    private double tapAt;
    private int swipeFrame = -1;

    public ScriptedInput Input { get; set; } = new();

    /// <summary>The scripted player's own dice: the game's sequence stays the same with or without it.</summary>
    public GameRandom Random { get; set; } = new(1);

    /// <summary>What the tapper waits for, for the report of a stuck run.</summary>
    public string Describe(GameRuntime runtime) => waitingFor is { } button
        ? $"waiting to tap {button.GameObject.Name} in {tapAt - runtime.Time.UnscaledElapsed:0.00} s"
        : "waiting for nothing";

    /// <summary>Lets go of a button whose screen has gone: held, it would keep that screen alive.</summary>
    public void ForgetGone()
    {
        if (waitingFor is { IsDestroyed: true })
        {
            waitingFor = null;
        }
    }

    /// <summary>Drags the pointer from one point to the other over a few frames, as a finger swipes a list; true on the frame it lets go.</summary>
    public bool Swipe(System.Numerics.Vector2 from, System.Numerics.Vector2 to)
    {
        swipeFrame++;
        if (swipeFrame >= SwipeFrames)
        {
            Input.PointerTo(to, isDown: false);
            swipeFrame = -1;
            return true;
        }
        Input.PointerTo(System.Numerics.Vector2.Lerp(from, to, swipeFrame / (float)(SwipeFrames - 1)), isDown: true);
        return false;
    }

    /// <summary>Taps <paramref name="button"/> once it has been tappable for a reaction time; true on the tap.</summary>
    public bool TryTap(Selectable? button, GameRuntime runtime)
    {
        // A covered button is not tapped: the tap would land on what covers it. A video covers the whole screen.
        if (button is null || AdsManager.Instance.IsVideoOpen || TapReach.TapPoint(button, runtime) is not { } point)
        {
            return false;
        }
        if (swipeFrame >= 0)
        {
            // A swipe left half done holds the pointer down, and a held pointer taps nothing: let go first.
            swipeFrame = -1;
            Input.PointerTo(point, isDown: false);
            return false;
        }
        var now = runtime.Time.UnscaledElapsed;
        if (!ReferenceEquals(button, waitingFor))
        {
            waitingFor = button;
            tapAt = now + Random.Range(ReactionMin, ReactionMax);
            return false;
        }
        if (now < tapAt)
        {
            return false;
        }
        Input.Click(point);
        waitingFor = null;
        return true;
    }
}

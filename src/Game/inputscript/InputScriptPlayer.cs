using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Plays an input script into the input the host polls, on real time so a paused match does not
/// stall it. A named button that is not on screen is waited for (and logged once); the script
/// moves on when it shows.
/// </summary>
public sealed class InputScriptPlayer : Behaviour
{
    private readonly List<Button> buttons = [];
    private IReadOnlyList<InputStep> steps = [];
    private ScriptedInput input = new();
    private int next;
    private double resumeAt;
    private Vector2 pointer;
    private bool held;
    private Key keyHeld;
    private bool stickHeld;
    private int waitingLogged = -1;

    /// <summary>Every step has been played and its wait is over.</summary>
    public bool Finished => next >= steps.Count && Time.UnscaledElapsed >= resumeAt;

    /// <summary>Where the script stands, for the report of one that did not end.</summary>
    public string Describe() => next < steps.Count
        ? $"at line {steps[next].Line}{(steps[next].Button is { } name ? $", waiting for the button {name}" : "")}"
        : "at its end";

    public void Play(IReadOnlyList<InputStep> script, ScriptedInput into)
    {
        steps = script;
        input = into;
        next = 0;
    }

    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);

    protected override void Update()
    {
        var now = Time.UnscaledElapsed;
        if (now < resumeAt)
        {
            return;
        }
        if (keyHeld != Key.None)
        {
            input.Release(keyHeld);
            keyHeld = Key.None;
        }
        if (stickHeld)
        {
            input.GamepadStick = Vector2.Zero;
            stickHeld = false;
        }
        if (next < steps.Count && Run(steps[next]))
        {
            resumeAt = now + steps[next].Seconds;
            next++;
        }
    }

    /// <summary>True once the step is done; false while its button is not on screen yet.</summary>
    private bool Run(InputStep step)
    {
        if (step.Kind == InputStepKind.Key)
        {
            keyHeld = step.Key;
            input.Hold(step.Key);
            return true;
        }
        if (step.Kind == InputStepKind.Stick)
        {
            stickHeld = true;
            input.GamepadStick = step.At;
            return true;
        }
        if (step.Kind == InputStepKind.Wait)
        {
            return true;
        }
        if (step.Kind == InputStepKind.Until)
        {
            return Where(step) is not null;
        }
        if (step.Kind == InputStepKind.Up)
        {
            held = false;
        }
        else if (Where(step) is Vector2 at)
        {
            pointer = at;
            held |= step.Kind == InputStepKind.Down;
        }
        else
        {
            return false;
        }
        if (step.Kind == InputStepKind.Tap)
        {
            input.Click(pointer);
        }
        else
        {
            input.PointerTo(pointer, held);
        }
        return true;
    }

    private Vector2? Where(InputStep step)
    {
        if (step.Button is null)
        {
            return UiScale.Compute(UiSystem.Of(Runtime).ScreenSize).ToScreen(step.At);
        }
        GameObject.FindObjectsOfType(buttons);
        Vector2? centre = null;
        foreach (var button in buttons)
        {
            if (button.GameObject.Name == step.Button && TapReach.CanTap(button, Runtime))
            {
                centre = button.Rect.ScreenCentre;
                break;
            }
        }
        buttons.Clear();
        if (centre is null && waitingLogged != step.Line)
        {
            waitingLogged = step.Line;
            Runtime.Log.Info($"input script line {step.Line}: waiting for the button {step.Button} to show");
        }
        return centre;
    }
}

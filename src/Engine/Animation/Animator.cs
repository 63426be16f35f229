using Engine.Core;
using Engine.Timing;

namespace Engine.Animation;

/// <summary>
/// Plays a controller's states on the rig below its object. Each frame the clip advances by the
/// frame's (scaled) time × <see cref="Speed"/> × state speed × clip speed × the state's speed
/// parameter; events between the old and new time fire in order, once per pass (a frame that
/// crosses the loop end fires the rest of the pass, then the start of the next); then the pose
/// and switch windows are applied. Switched off, it freezes: no time, no events, no pose.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>Passes one frame may play; a very short clip on a long frame drops the rest.</summary>
    private const int MaxPassesPerFrame = 16;

    private readonly Dictionary<AnimationClip, ClipBinding> bindings = [];
    private readonly EventReceivers receivers = new();
    private AnimationSystem? system;
    private AnimatorController? controller;
    private float[] values = [];
    private AnimatorState? state;
    private ClipBinding? binding;
    private float time;
    private bool finished;
    private int entries;
    private float fadeElapsed;
    private float fadeDuration;

    /// <summary>Setting a controller starts over in its default state on the next frame.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            binding?.SwitchOff();
            controller = value;
            state = null;
            binding = null;
            values = [];
        }
    }

    /// <summary>Playback speed of this animator; negative counts as 0.</summary>
    public float Speed { get; set; } = 1f;

    public bool Enabled { get; set; } = true;

    /// <summary>Plays on real time, so it goes on while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    public string? CurrentStateName => state?.Name;

    /// <summary>How far through the current pass, 0 to 1 (1 once a non-looping clip has ended).</summary>
    public float NormalizedTime => state is null ? 0f : time / state.Clip.Length;

    /// <summary>The state is current and has not reached the end of a non-looping clip.</summary>
    public bool IsPlaying(string stateName) => state is not null && !finished && state.Name == stateName;

    /// <summary>
    /// Switches to a state from its start. Asking for the current state keeps it running unless
    /// restart is asked or its non-looping clip has ended.
    /// </summary>
    public void Play(string stateName, bool restart = false) => Enter(stateName, restart, 0f);

    /// <summary>Like <see cref="Play"/>, blending bones from their current pose over the duration (in seconds, at this animator's speed).</summary>
    public void CrossFade(string stateName, float duration) => Enter(stateName, false, duration);

    public void SetFloat(string name, float value) => Set(name, value);

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f);

    public void SetInteger(string name, int value) => Set(name, value);

    public void SetTrigger(string name) => Set(name, 1f);

    public void ResetTrigger(string name) => Set(name, 0f);

    public float GetFloat(string name) => Get(name);

    public bool GetBool(string name) => Get(name) != 0f;

    public int GetInteger(string name) => (int)Get(name);

    internal override void OnAttached()
    {
        system = AnimationSystem.Of(GameObject.Runtime);
        system.Add(this);
    }

    internal void Tick(GameTime gameTime)
    {
        if (state is null && controller?.DefaultState is { } first)
        {
            BindEveryState(controller);
            Enter(first, false, 0f);
        }
        if (state is null)
        {
            return;
        }
        TakeTransition(state);
        var seconds = (UnscaledTime ? gameTime.UnscaledDeltaTime : gameTime.DeltaTime) * MathF.Max(0f, Speed);
        fadeElapsed += seconds;
        Advance(seconds);
        var weight = fadeElapsed >= fadeDuration ? 1f : fadeElapsed / fadeDuration;
        binding!.Pose(time, weight);
        binding.Switch(time);
    }

    private void Enter(string stateName, bool restart, float fade)
    {
        var next = controller?.GetState(stateName);
        if (next is null)
        {
            if (system!.FirstWarning((object?)controller ?? this, stateName))
            {
                system.Log.Warning($"animator on {Name}: no state \"{stateName}\"");
            }
            return;
        }
        if (next == state && !restart && !finished)
        {
            return;
        }
        var nextBinding = Bind(next.Clip);
        if (binding != nextBinding)
        {
            binding?.SwitchOff();
        }
        state = next;
        binding = nextBinding;
        time = 0f;
        finished = false;
        entries++;
        fadeElapsed = 0f;
        fadeDuration = fade;
        if (fade > 0f)
        {
            binding.CaptureFadeStart();
        }
    }

    /// <summary>At the start, so the first strike or hurt of a match does not build its binding mid-fight.</summary>
    private void BindEveryState(AnimatorController states)
    {
        foreach (var each in states.States)
        {
            Bind(each.Clip);
        }
    }

    private ClipBinding Bind(AnimationClip clip)
    {
        if (!bindings.TryGetValue(clip, out var found))
        {
            found = new ClipBinding(Transform, clip, system!.Log);
            bindings.Add(clip, found);
        }
        return found;
    }

    private void TakeTransition(AnimatorState current)
    {
        // By index: a foreach over the read-only list would box its enumerator every frame.
        var transitions = current.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            var index = IndexOf(transition.Parameter);
            if (index < 0 || values[index] == 0f)
            {
                continue;
            }
            if (controller!.Parameters[index].Type == AnimatorParameterType.Trigger)
            {
                values[index] = 0f;
            }
            Enter(transition.ToState, true, transition.FadeDuration);
            return;
        }
    }

    /// <summary>Plays on through pass ends; stops early when an event switched state.</summary>
    private void Advance(float seconds)
    {
        for (var pass = 0; pass < MaxPassesPerFrame && seconds > 0f && !finished; pass++)
        {
            var current = state!;
            var rate = Rate(current);
            if (rate <= 0f)
            {
                return;
            }
            var length = current.Clip.Length;
            var target = time + (seconds * rate);
            var entry = entries;
            if (target < length)
            {
                Fire(current.Clip, time, target, false);
                if (entry == entries)
                {
                    time = target;
                }
                return;
            }
            Fire(current.Clip, time, length, true);
            if (entry != entries)
            {
                return;
            }
            seconds -= (length - time) / rate;
            EndPass(current);
        }
    }

    private void EndPass(AnimatorState current)
    {
        if (current.Clip.Loop)
        {
            time = 0f;
            return;
        }
        time = current.Clip.Length;
        finished = true;
        if (current.NextState is { } next)
        {
            Enter(next, true, 0f);
        }
    }

    /// <summary>Events from 'from' (included) to 'to' (included only at the end of a pass).</summary>
    private void Fire(AnimationClip clip, float from, float to, bool toIncluded)
    {
        var events = clip.Events;
        var entry = entries;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time < from)
            {
                continue;
            }
            if (e.Time > to || (e.Time == to && !toIncluded))
            {
                return;
            }
            receivers.Send(GameObject, e.Operation, system!);
            if (entry != entries)
            {
                return;
            }
        }
    }

    private float Rate(AnimatorState current)
    {
        var multiplier = current.SpeedParameter is { } parameter ? Get(parameter) : 1f;
        return MathF.Max(0f, current.Speed * current.Clip.Speed * multiplier);
    }

    private void Set(string name, float value)
    {
        var index = IndexOf(name);
        if (index >= 0)
        {
            values[index] = value;
        }
    }

    private float Get(string name)
    {
        var index = IndexOf(name);
        return index >= 0 ? values[index] : 0f;
    }

    /// <summary>The parameter's slot, values filled from the controller's defaults on first use; -1 (warned once) when missing.</summary>
    private int IndexOf(string name)
    {
        var index = controller?.IndexOf(name) ?? -1;
        if (index < 0)
        {
            if (system!.FirstWarning((object?)controller ?? this, name))
            {
                system.Log.Warning($"animator on {Name}: no parameter \"{name}\"");
            }
            return -1;
        }
        if (index >= values.Length)
        {
            FillDefaults();
        }
        return index;
    }

    private void FillDefaults()
    {
        var parameters = controller!.Parameters;
        var old = values.Length;
        Array.Resize(ref values, parameters.Count);
        for (var i = old; i < values.Length; i++)
        {
            values[i] = parameters[i].DefaultValue;
        }
    }
}

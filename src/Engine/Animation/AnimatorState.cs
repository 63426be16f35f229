namespace Engine.Animation;

/// <summary>A clip as the controller plays it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = [];

    public AnimatorState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    public float Speed { get; set; } = 1f;

    /// <summary>Played when a non-looping clip reaches its end; looping clips ignore it.</summary>
    public string? NextState { get; set; }

    /// <summary>A float parameter multiplied into the playback rate (attack speed, run cadence).</summary>
    public string? SpeedParameter { get; set; }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public AnimatorState AddTransition(string parameter, string toState, float fadeDuration = 0f)
    {
        transitions.Add(new AnimatorTransition(parameter, toState, fadeDuration));
        return this;
    }
}

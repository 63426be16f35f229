namespace Engine.Animation;

/// <summary>Leaves a state for another while a parameter is set (a trigger, a true bool, a non-zero number).</summary>
public readonly record struct AnimatorTransition(string Parameter, string ToState, float FadeDuration);

namespace Engine.Animation;

/// <summary>Calls the named parameterless operation on the animated object's behaviours at a clip time.</summary>
public readonly record struct AnimationEvent(float Time, string Operation);

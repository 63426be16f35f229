namespace Engine.Animation;

/// <summary>A parameter a controller declares; every animator keeps its own value.</summary>
public readonly record struct AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue);

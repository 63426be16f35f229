namespace Engine.Animation;

/// <summary>
/// States by name and the parameters they read; shared by every animator that uses it (values
/// live on each animator).
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorParameter> parameters = [];

    /// <summary>Entered when an animator starts; the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    public AnimatorState AddState(string name, AnimationClip clip)
    {
        var state = new AnimatorState(name, clip);
        states.Add(name, state);
        DefaultState ??= name;
        return state;
    }

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        parameterIndex.Add(name, parameters.Count);
        parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    public AnimatorState? GetState(string name) => states.GetValueOrDefault(name);

    internal Dictionary<string, AnimatorState>.ValueCollection States => states.Values;

    /// <summary>-1 when there is no such parameter.</summary>
    public int IndexOf(string parameter) => parameterIndex.GetValueOrDefault(parameter, -1);
}

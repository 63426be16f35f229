using Engine.Core;

namespace Engine.Tests.Core.Fixtures;

/// <summary>A behaviour that writes every callback it gets into the journal as "Name.Callback".</summary>
public sealed class Probe : Behaviour
{
    private readonly Dictionary<string, Action> once = new(StringComparer.Ordinal);

    /// <summary>Runs the action right after the next time this callback (or entry) is recorded.</summary>
    public void Once(string callback, Action action) => once[callback] = action;

    public void Record(string what)
    {
        CallbackJournal.Of(Runtime).Add($"{Name}.{what}");
        if (once.Remove(what, out var action))
        {
            action();
        }
    }

    /// <summary>Operations for delayed calls by name.</summary>
    public void Ping() => Record(nameof(Ping));

    public void Pong() => Record(nameof(Pong));

    protected override void Awake() => Record(nameof(Awake));

    protected override void OnEnable() => Record(nameof(OnEnable));

    protected override void Start() => Record(nameof(Start));

    protected override void FixedUpdate() => Record(nameof(FixedUpdate));

    protected override void Update() => Record(nameof(Update));

    protected override void LateUpdate() => Record(nameof(LateUpdate));

    protected override void OnDisable() => Record(nameof(OnDisable));

    protected override void OnDestroy() => Record(nameof(OnDestroy));
}

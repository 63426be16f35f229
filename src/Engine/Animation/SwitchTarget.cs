using Engine.Core;

namespace Engine.Animation;

/// <summary>A named child a clip switches: its switchable components, or its active flag when it has none.</summary>
internal sealed class SwitchTarget
{
    private readonly List<SwitchWindow> windows = [];
    private readonly List<ISwitchable> switches = [];

    public SwitchTarget(GameObject target)
    {
        Target = target;
        target.GetComponents(switches);
    }

    public GameObject Target { get; }

    public void Add(SwitchWindow window) => windows.Add(window);

    /// <summary>On while any of its windows holds the time.</summary>
    public void Apply(float time)
    {
        var on = false;
        foreach (var window in windows)
        {
            on |= window.Contains(time);
        }
        Set(on);
    }

    public void Set(bool on)
    {
        if (Target.IsDestroyed)
        {
            return;
        }
        if (switches.Count == 0)
        {
            Target.SetActive(on);
            return;
        }
        foreach (var s in switches)
        {
            s.Enabled = on;
        }
    }
}

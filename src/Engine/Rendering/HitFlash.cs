using Engine.Core;

namespace Engine.Rendering;

/// <summary>Flashes every renderer under the object white for a moment when it is hit.</summary>
public sealed class HitFlash : Behaviour
{
    private readonly List<MeshRenderer> renderers = [];
    private float remaining;

    public float Duration { get; set; } = 0.1f;

    public bool IsFlashing => remaining > 0f;

    /// <summary>Starts (or restarts) the flash.</summary>
    public void Flash()
    {
        // Gathered on every hit, since parts may have been added since the last one.
        renderers.Clear();
        GameObject.GetComponentsInChildren(renderers, includeInactive: true);
        remaining = Duration;
        Apply(1f);
    }

    protected override void Update()
    {
        if (remaining <= 0f)
        {
            return;
        }
        remaining -= Runtime.Time.DeltaTime;
        Apply(remaining > 0f ? 1f : 0f);
    }

    protected override void OnDisable()
    {
        remaining = 0f;
        Apply(0f);
    }

    private void Apply(float amount)
    {
        foreach (var renderer in renderers)
        {
            renderer.Flash = amount;
        }
    }
}

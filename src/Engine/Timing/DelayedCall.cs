using Engine.Core;

namespace Engine.Timing;

/// <summary>A pooled record of one pending call by operation name.</summary>
internal sealed class DelayedCall
{
    public Behaviour? Owner { get; set; }

    public string Operation { get; set; } = "";

    public Action<Behaviour>? Action { get; set; }

    public double Due { get; set; }

    /// <summary>Seconds between repeats; 0 for a single call.</summary>
    public float Rate { get; set; }

    public bool Cancelled { get; set; }
}

using Engine.Core;

namespace Game.Bench.Frame;

/// <summary>A behaviour with trivial per-frame work.</summary>
public sealed class Spinner : Behaviour
{
    public float Angle { get; private set; }

    protected override void Update() => Angle += 90f * Runtime.Time.DeltaTime;
}

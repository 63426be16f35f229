using Engine.Tweens;

namespace Engine.Tests.Tweens;

/// <summary>A fillable that is no component: only a target set by hand ties it to an object.</summary>
internal sealed class GaugeProbe : IFillable
{
    public float FillAmount { get; set; }
}

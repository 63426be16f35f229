using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace WindowBench;

/// <summary>Rebuilds a view-cone fan every frame, as the fighters' cones are.</summary>
internal sealed class ConeSweep : Behaviour
{
    private static readonly Color Centre = new(90, 255, 110, 150);
    private static readonly Color Rim = new(90, 255, 110, 40);

    public DynamicMesh? Mesh { get; set; }

    protected override void Update() =>
        Mesh?.BuildFan(4f, 70f + (10f * MathF.Sin((float)Runtime.Time.Elapsed * 2f)), 24, Centre, Rim);
}

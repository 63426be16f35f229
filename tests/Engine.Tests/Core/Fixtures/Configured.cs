using Engine.Core;

namespace Engine.Tests.Core.Fixtures;

/// <summary>A behaviour its factory sets up; it notes what it saw when it woke.</summary>
public sealed class Configured : Behaviour
{
    public int Power { get; set; }

    public int PowerAtAwake { get; private set; } = -1;

    public int ChildCountAtAwake { get; private set; } = -1;

    protected override void Awake()
    {
        PowerAtAwake = Power;
        ChildCountAtAwake = Transform.ChildCount;
    }
}

using Engine.Core;

namespace Game.Tests.Fixtures;

/// <summary>Stands in for the window's drawer, so what is only worked out for a drawn frame runs headless too.</summary>
public sealed class BlankDrawer : IFrameDrawer
{
    public int Frames { get; private set; }

    public void Draw(GameRuntime runtime) => Frames++;
}

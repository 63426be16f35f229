using Engine.Core;

namespace Engine.UI;

/// <summary>Runs several drawers in order each frame (the scene, then the UI over it).</summary>
public sealed class DrawerChain(params IFrameDrawer[] drawers) : IFrameDrawer
{
    public void Draw(GameRuntime runtime)
    {
        foreach (var drawer in drawers)
        {
            drawer.Draw(runtime);
        }
    }
}

namespace Engine.Core;

/// <summary>The drawing stage of a frame; the window host provides one.</summary>
public interface IFrameDrawer
{
    void Draw(GameRuntime runtime);
}

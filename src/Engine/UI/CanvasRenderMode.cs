namespace Engine.UI;

/// <summary>Where a canvas lives.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over everything, scaled from the reference resolution to the window.</summary>
    ScreenOverlay,

    /// <summary>Fills the view at a distance in front of the camera; drawn under every overlay.</summary>
    CameraSpace,

    /// <summary>A panel at the canvas object's world position, facing the camera (health bars, names).</summary>
    WorldSpace,
}

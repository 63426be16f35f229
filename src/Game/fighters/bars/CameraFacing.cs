using Engine.Rendering;

/// <summary>Turns billboards to look the way the main camera looks.</summary>
internal static class CameraFacing
{
    /// <summary>The camera is looked up only when the remembered one is gone.</summary>
    public static void Face(Transform transform, ref Camera? camera)
    {
        if (camera.IsMissing())
        {
            camera = GameObject.FindObjectOfType<Camera>();
        }
        if (camera is not null)
        {
            // Same forward and same up as the camera: exactly the camera's rotation.
            transform.Rotation = camera.Transform.Rotation;
        }
    }
}

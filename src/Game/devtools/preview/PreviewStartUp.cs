/// <summary>What a preview scene, entered without the start-up scene, does so it stays on screen.</summary>
public static class PreviewStartUp
{
    /// <summary>
    /// Screens name themselves to analytics, which creates its helper on the spot; that helper must
    /// not then hand over to the first real scene and replace the preview.
    /// </summary>
    public static void KeepScene() => RemoteConfig.Instance.onLoaded -= AnalyticHelper.Instance.Initialize;
}

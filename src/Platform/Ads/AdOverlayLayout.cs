using Platform.Shared;

namespace Platform.Ads;

/// <summary>Where the parts of a full-screen ad and the banner sit on the reference canvas.</summary>
public static class AdOverlayLayout
{
    public static readonly ReferenceRect CloseButton = new(940f, 60f, 110f, 110f);

    /// <summary>The advertiser card; a press anywhere on it counts as a click on the ad.</summary>
    public static readonly ReferenceRect ClickArea = new(90f, 520f, 900f, 1000f);

    /// <summary>A 320×50 banner scaled to the full reference width, at the bottom centre.</summary>
    public static readonly ReferenceRect Banner = new(0f, 1751f, 1080f, 169f);
}

using Platform.Shared;

namespace Platform.Ads;

/// <summary>The banner as a drawer sees it: drawn when visible and loaded.</summary>
public readonly record struct BannerState(string UnitId, bool Visible, bool Loaded, Color Background, ReferenceRect Rect);

namespace Platform.Haptics;

public enum HapticKind
{
    /// <summary>A short, firm pulse (the player takes a hit).</summary>
    MediumImpact,

    /// <summary>The plain default vibration.</summary>
    Vibration,
}

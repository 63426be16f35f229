namespace Platform.Haptics;

/// <summary>One pulse and when it fired, in unscaled seconds since start.</summary>
public readonly record struct HapticPulse(HapticKind Kind, double At);

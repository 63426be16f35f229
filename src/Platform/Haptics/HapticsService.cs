using Engine.Diagnostics;
using Engine.Timing;

namespace Platform.Haptics;

/// <summary>The stand-in haptics library: no motor here, so every pulse is recorded and logged.</summary>
public sealed class HapticsService
{
    private readonly GameTime time;
    private readonly DebugLog log;
    private readonly List<HapticPulse> pulses = [];

    public HapticsService(GameTime time, DebugLog log)
    {
        this.time = time;
        this.log = log;
    }

    public IReadOnlyList<HapticPulse> Pulses => pulses;

    public void MediumImpact() => Fire(HapticKind.MediumImpact);

    public void Vibrate() => Fire(HapticKind.Vibration);

    private void Fire(HapticKind kind)
    {
        pulses.Add(new HapticPulse(kind, time.UnscaledElapsed));
        log.Info($"haptics: {(kind == HapticKind.MediumImpact ? "medium impact" : "vibration")}");
    }
}

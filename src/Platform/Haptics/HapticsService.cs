using Engine.Diagnostics;
using Engine.Timing;

namespace Platform.Haptics;

/// <summary>The stand-in haptics library: no motor here, so every pulse is recorded and logged.</summary>
public sealed class HapticsService
{
    /// <summary>Pulses kept; past this the older half is dropped, so a long session does not grow.</summary>
    public const int RecordCapacity = 256;

    private readonly GameTime time;
    private readonly DebugLog log;
    private readonly List<HapticPulse> pulses = new(RecordCapacity);

    public HapticsService(GameTime time, DebugLog log)
    {
        this.time = time;
        this.log = log;
    }

    /// <summary>The latest pulses, oldest first.</summary>
    public IReadOnlyList<HapticPulse> Pulses => pulses;

    public void MediumImpact() => Fire(HapticKind.MediumImpact);

    public void Vibrate() => Fire(HapticKind.Vibration);

    private void Fire(HapticKind kind)
    {
        if (pulses.Count == RecordCapacity)
        {
            pulses.RemoveRange(0, RecordCapacity / 2);
        }
        pulses.Add(new HapticPulse(kind, time.UnscaledElapsed));
        log.Info(kind == HapticKind.MediumImpact ? "haptics: medium impact" : "haptics: vibration");
    }
}

using Engine.Diagnostics;
using Engine.Timing;

namespace Platform.Haptics;

/// <summary>The stand-in haptics library: no motor here, so every pulse is recorded and logged.</summary>
public sealed class HapticsService
{
    /// <summary>The most recent pulses are kept; a long session would otherwise grow the record with every hit.</summary>
    public const int KeptPulses = 64;

    private readonly GameTime time;
    private readonly DebugLog log;
    private readonly List<HapticPulse> pulses = new(KeptPulses);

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
        if (pulses.Count == KeptPulses)
        {
            pulses.RemoveAt(0);
        }
        pulses.Add(new HapticPulse(kind, time.UnscaledElapsed));
        log.Info(kind == HapticKind.MediumImpact ? "haptics: medium impact" : "haptics: vibration");
    }
}

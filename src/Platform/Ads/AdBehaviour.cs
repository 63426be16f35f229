/*
 * Turns a short comma-separated text into an immutable set of ad settings, then uses those
 * settings to draw the outcome of each load and each showing. Parsing starts from the shared
 * defaults and folds the parts in from left to right, each one producing a changed copy. The draw
 * methods take the random source from the caller and only read the settings, so one instance can
 * serve many draws.
 */
using System.Globalization;
using Engine.Diagnostics;

namespace Platform.Ads;

/// <summary>
/// How the stand-in network behaves when no script says otherwise: fill rate, load latency,
/// ad length and display failures. Written as text like
/// <c>fill=0.8,latency=1.5,duration=5,fail-display=0.1</c>, or <c>off</c> (no fill) or <c>fail</c>
/// (every load fails with a network error).
/// </summary>
public sealed record AdBehaviour
{
    public const string Syntax = "fill=0..1, latency=SECONDS, duration=SECONDS, fail-display=0..1, off or fail";

    private static readonly string[] NetworkNames = [AdLoadOutcome.DefaultNetwork, "Local Bidder"];

    public static AdBehaviour Default { get; } = new();

    public double Fill { get; init; } = 1;

    public double Latency { get; init; } = AdLoadOutcome.DefaultLatency;

    /// <summary>Seconds a full-screen ad runs; a rewarded ad pays out at the end.</summary>
    public double Duration { get; init; } = 5;

    public double DisplayFailRate { get; init; }

    /// <summary>
    /// Checked before the fill rate, and no later part of the text can switch it back off.
    /// </summary>
    public bool AlwaysFail { get; init; }

    /// <summary>
    /// Null or blank text succeeds with the defaults. A later part overrides an earlier one, so
    /// "off,fill=0.5" ends with a fill of 0.5. One unreadable part discards the whole text,
    /// including parts already applied.
    /// </summary>
    public static bool TryParse(string? text, out AdBehaviour behaviour, out string error)
    {
        behaviour = Default;
        error = "";
        foreach (var part in (text ?? "").Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (!TryApply(behaviour, part, out var next))
            {
                error = $"ad behaviour \"{text}\": cannot read \"{part}\" (expected {Syntax})";
                behaviour = Default;
                return false;
            }
            behaviour = next;
        }
        return true;
    }

    /// <summary>The parsed behaviour, or the defaults after one error line.</summary>
    public static AdBehaviour ParseOrDefault(string? text, DebugLog log)
    {
        if (TryParse(text, out var behaviour, out var error))
        {
            return behaviour;
        }
        log.Error($"{error}; using the defaults");
        return behaviour;
    }

    internal AdLoadOutcome DrawLoad(GameRandom random)
    {
        if (AlwaysFail)
        {
            return AdLoadOutcome.Fail(AdErrorCode.NetworkError, Latency);
        }
        // With a fill of 0.8, a draw of 0.85 gives no ad and 0.5 gives one. A fill of 1 skips this
        // draw, so it takes nothing from the random source.
        if (Fill < 1 && random.Value >= Fill)
        {
            return AdLoadOutcome.NoFill(Latency);
        }
        var revenue = Math.Round(random.Range(0.002f, 0.03f), 5);
        return AdLoadOutcome.Fill(Latency, revenue, NetworkNames[random.Range(0, NetworkNames.Length)]);
    }

    /// <summary>
    /// A rate of 0 short-circuits before a random value is drawn.
    /// </summary>
    internal AdShowOutcome DrawShow(GameRandom random) =>
        DisplayFailRate > 0 && random.Value < DisplayFailRate ? AdShowOutcome.FailDisplay() : AdShowOutcome.Watch;

    private static bool TryApply(AdBehaviour behaviour, string part, out AdBehaviour next)
    {
        next = behaviour;
        switch (part)
        {
            case "off":
                next = behaviour with { Fill = 0 };
                return true;
            case "fail":
                next = behaviour with { AlwaysFail = true };
                return true;
        }
        var equals = part.IndexOf('=', StringComparison.Ordinal);
        // Rejects a missing "=" (index -1) and an empty key (index 0). The invariant culture keeps
        // "." as the decimal point on every machine.
        if (equals <= 0 || !double.TryParse(part.AsSpan(equals + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            || !double.IsFinite(value) || value < 0)
        {
            return false;
        }
        return TrySet(behaviour, part[..equals].Trim(), value, out next);
    }

    private static bool TrySet(AdBehaviour behaviour, string key, double value, out AdBehaviour next)
    {
        // An unknown key or an out-of-range value, such as "fill=1.5" or "duration=0", falls
        // through to the unchanged instance.
        next = key switch
        {
            "fill" when value <= 1 => behaviour with { Fill = value },
            "latency" => behaviour with { Latency = value },
            "duration" when value > 0 => behaviour with { Duration = value },
            "fail-display" when value <= 1 => behaviour with { DisplayFailRate = value },
            _ => behaviour,
        };
        // A with-expression creates a new object even when the value is the same, so "fill=1" on
        // the defaults still counts as set. Comparing by record equality would reject it.
        return !ReferenceEquals(next, behaviour);
    }
}

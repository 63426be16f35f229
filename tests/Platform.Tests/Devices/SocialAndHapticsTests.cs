/*
 * Drives the social and haptics services through a headless host and compares the calls and pulses
 * they record with the expected sequence. Social initialization finishes after
 * SocialService.InitializeDelay and reports through a callback, so frames must run before its
 * effects are checked. Haptic pulses are recorded at once, in a list of limited length.
 */
using Engine.Diagnostics;
using Platform.Haptics;
using Platform.Social;
using Platform.Tests.Fixtures;

namespace Platform.Tests.Devices;

public sealed class SocialAndHapticsTests
{
    [Fact]
    public void The_social_sdk_initializes_once_then_records_each_activation()
    {
        using var host = new PlatformHost();
        var social = host.Services.Social;
        // Comes too early: it must leave one warning and appear neither in Calls nor in
        // Activations.
        social.ActivateApp();
        var completions = 0;

        social.Initialize(() =>
        {
            completions++;
            social.ActivateApp();
        });
        Assert.False(social.IsInitialized);
        host.Seconds(SocialService.InitializeDelay);
        // The service is already initialized, so this runs its callback without a second
        // "initialize" entry. Together with the activation in the first callback that makes two.
        social.Initialize(social.ActivateApp);
        host.Frames(1);

        Assert.Equal((1, 2), (completions, social.Activations));
        Assert.Equal(["initialize", "initialized", "activate-app", "activate-app"], social.Calls);
        Assert.Equal(1, host.LogLines.Count(LogLevel.Warning, "before initialization"));
    }

    [Fact]
    public void Haptic_pulses_are_recorded_and_logged()
    {
        using var host = new PlatformHost();
        host.Frames(60);

        host.Services.Haptics.Vibrate();
        host.Services.Haptics.MediumImpact();

        Assert.Equal([HapticKind.Vibration, HapticKind.MediumImpact], host.Services.Haptics.Pulses.Select(p => p.Kind));
        // A pulse is stamped with the elapsed running time: the 60 frames run above amount to 1.0
        // second, compared to three decimals.
        Assert.Equal(1.0, host.Services.Haptics.Pulses[0].At, 3);
        Assert.Equal(1, host.LogLines.Count(LogLevel.Info, "haptics: medium impact"));
    }

    [Fact]
    public void A_long_session_keeps_only_the_latest_pulses_in_order()
    {
        using var host = new PlatformHost();
        var haptics = host.Services.Haptics;

        // Three times the capacity makes the list discard old entries repeatedly, not just once.
        for (var i = 0; i < HapticsService.KeptPulses * 3; i++)
        {
            haptics.MediumImpact();
        }
        haptics.Vibrate();

        Assert.Equal(HapticsService.KeptPulses, haptics.Pulses.Count);
        Assert.Equal(HapticKind.Vibration, haptics.Pulses[^1].Kind);
        // With the vibration last and medium impacts before it, the list must still read from
        // oldest to newest after discarding.
        Assert.All(haptics.Pulses.Take(HapticsService.KeptPulses - 1), p => Assert.Equal(HapticKind.MediumImpact, p.Kind));
    }
}

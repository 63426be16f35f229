/*
 * Checks that an interstitial shown after a win loads Home only when it was requested as one, and
 * not when it stands in for a rewarded video. Both rows win a match first, then differ only in the
 * call made on the ads service.
 */
using Game.Tests.Monetization;
using Platform.Ads;

namespace Game.Tests.Match;

public sealed class MatchAdsTests : IDisposable
{
    private readonly AdsTestHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true, "Home", new[] { "iad_game_clear" })]
    [InlineData(false, "Untitled", new string[0])]
    public void After_a_won_match_only_an_interstitial_the_policy_asked_for_takes_the_player_home(bool askedByPolicy, string scene, string[] events)
    {
        host.Game.Runtime.Scenes.Register(SCENE_NAME.Home, _ => { });
        // One fill, then none: the video that follows the win has only the backup interstitial.
        host.Ads.Script.Load([AdLoadOutcome.Fill(), .. Enumerable.Repeat(AdLoadOutcome.NoFill(), 20)]);
        var ads = host.StartAds();
        var match = MatchScene.Build().Manager;
        host.Seconds(0.1);
        match.GameStart();
        match.GameCompleted();
        var answers = new List<bool>();

        if (askedByPolicy)
        {
            ads.ShowInterstitial(null, null, "match end");
        }
        else
        {
            // With no video to load, the backup interstitial plays and the caller is still
            // answered true. The scene stays "Untitled" and no "iad_" event is stored.
            ads.ShowRewardedVideo(AD_PLACEMENT.SecretBox, answers.Add);
        }
        host.Seconds(AdBehaviour.Default.Duration + 3);

        Assert.Equal(scene, host.Game.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(askedByPolicy ? [] : [true], answers);
        Assert.Equal(events, host.StoredEvents("analytics").Select(e => e.Name).Where(name => name.StartsWith("iad_", StringComparison.Ordinal)));
    }
}

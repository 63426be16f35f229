using Engine.Core;

namespace Platform.Ads.View;

/// <summary>
/// The words the stand-in ad network's views show. They are its own (Chinese) unless the game
/// hands in a lookup that gives them in the language the game shows.
/// </summary>
public static class AdViewTexts
{
    public const string TagKey = "ads.tag";
    public const string RewardBeforeKey = "ads.rewardBefore";
    public const string RewardAfterKey = "ads.rewardAfter";

    private static readonly RunLocal<Func<string, string>?> LookupOfRun = new();

    /// <summary>This run's text by key, read each time a view is built.</summary>
    public static Func<string, string>? Lookup
    {
        get => LookupOfRun.Value;
        set => LookupOfRun.Value = value;
    }

    internal static string Get(string key, string own) => Lookup?.Invoke(key) ?? own;
}

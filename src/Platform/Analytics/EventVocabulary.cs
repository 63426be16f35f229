namespace Platform.Analytics;

/// <summary>The event names the report looks for; the one place to change when the game renames them.</summary>
public sealed record EventVocabulary(
    string FunnelPrefix,
    string FunnelResultKey,
    string CheckpointPrefix,
    IReadOnlyList<RewardVideoPlacement> RewardVideos,
    string WinEvent,
    string LossEvent,
    string LevelKey)
{
    public static EventVocabulary Default { get; } = new(
        "level_0",
        "level",
        "CheckPoint_",
        [
            RewardVideoPlacement.Conventional("rad_free_currency"),
            // The upgrade video logs its request under the bare name.
            RewardVideoPlacement.Conventional("rad_upgrade_lv") with { Request = "rad_upgrade_lv" },
            RewardVideoPlacement.Conventional("rad_shop_ads_buy"),
            RewardVideoPlacement.Conventional("rad_shop_currency_buy"),
            RewardVideoPlacement.Conventional("rad_gw_collect"),
            RewardVideoPlacement.Conventional("rad_gl_retry"),
            RewardVideoPlacement.Conventional("rad_gw_unlock"),
            RewardVideoPlacement.Conventional("rad_revived"),
        ],
        "game_clear",
        "game_over",
        "level");
}

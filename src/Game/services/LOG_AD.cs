/// <summary>Reward-video events and their keys.</summary>
public static class LOG_AD
{
    /// <summary>
    /// The offers below follow one pattern: a bare name for the offer, then the same name with
    /// _request, _complete and _fail for the stages of its video. The values are the names that
    /// reach the log, so changing one splits its history there.
    /// </summary>
    public const string rad_free_currency = "rad_free_currency";
    public const string rad_free_currency_request = "rad_free_currency_request";
    public const string rad_free_currency_complete = "rad_free_currency_complete";
    public const string rad_free_currency_fail = "rad_free_currency_fail";
    public const string rad_upgrade_lv = "rad_upgrade_lv";
    public const string rad_upgrade_lv_request = "rad_upgrade_lv_request";
    public const string rad_upgrade_lv_complete = "rad_upgrade_lv_complete";
    public const string rad_upgrade_lv_fail = "rad_upgrade_lv_fail";
    public const string rad_shop_ads_buy = "rad_shop_ads_buy";
    public const string rad_shop_ads_buy_request = "rad_shop_ads_buy_request";
    public const string rad_shop_ads_buy_complete = "rad_shop_ads_buy_complete";
    public const string rad_shop_ads_buy_fail = "rad_shop_ads_buy_fail";
    public const string rad_shop_currency_buy = "rad_shop_currency_buy";
    public const string rad_shop_currency_buy_request = "rad_shop_currency_buy_request";
    public const string rad_shop_currency_buy_complete = "rad_shop_currency_buy_complete";
    public const string rad_shop_currency_buy_fail = "rad_shop_currency_buy_fail";
    public const string rad_gw_collect = "rad_gw_collect";
    public const string rad_gw_collect_request = "rad_gw_collect_request";
    public const string rad_gw_collect_complete = "rad_gw_collect_complete";
    public const string rad_gw_collect_fail = "rad_gw_collect_fail";
    public const string rad_gl_retry = "rad_gl_retry";
    public const string rad_gl_retry_request = "rad_gl_retry_request";
    public const string rad_gl_retry_complete = "rad_gl_retry_complete";
    public const string rad_gl_retry_fail = "rad_gl_retry_fail";
    public const string rad_gw_unlock = "rad_gw_unlock";
    public const string rad_gw_unlock_request = "rad_gw_unlock_request";
    public const string rad_gw_unlock_complete = "rad_gw_unlock_complete";
    public const string rad_gw_unlock_fail = "rad_gw_unlock_fail";
    /// <summary>
    /// A parameter key, not an event, so it has neither the rad_ prefix nor the stage endings.
    /// </summary>
    public const string id_item = "id_item";
    /// <summary>
    /// Revival has the three stage names but no bare offer name.
    /// </summary>
    public const string rad_revived_request = "rad_revived_request";
    public const string rad_revived_complete = "rad_revived_complete";
    public const string rad_revived_fail = "rad_revived_fail";
    /// <summary>
    /// BoosterKind hands this to GamePanel, which logs it with the level as a video is asked for,
    /// both in play and before the start.
    /// </summary>
    public const string rad_add_booster_freeze = "rad_add_booster_freeze";

    // The completion is logged under the request's own name.
    public const string rad_add_booster_freeze_completed = "rad_add_booster_freeze";
    public const string rad_add_booster_car = "rad_add_booster_car";
    /// <summary>
    /// Equal to the request's name, as with the freeze booster, so a count of this event cannot
    /// separate requests from completions.
    /// </summary>
    public const string rad_add_booster_car_completed = "rad_add_booster_car";
    /// <summary>
    /// GamePanel logs this right after asking for a booster video; its "where" parameter is
    /// GamePlay for a video in play and GamePrepare for one from the add-more button.
    /// </summary>
    public const string rad_call_where = "rad_call_where";
    public const string what_item_to_buy = "what_item_to_buy";
    public const string rad_secret_item = "rad_secret_item";
}

using System.Globalization;

/// <summary>
/// Player-facing lines of the match cues and the loading cover, kept together so they move into
/// a string table in one piece.
/// </summary>
public static class UiTexts
{
    /// <summary>The secret box's rewards, named with what they do and for how long.</summary>
    public static readonly string BoxCoins = "神秘宝箱：金币 +" + OnGameManager.SecretBoxCoins.ToString(CultureInfo.InvariantCulture);

    public static readonly string BoxAttack = "神秘宝箱：攻击 +" + OnGameManager.SecretBoxAtk.ToString(CultureInfo.InvariantCulture) + "，本局有效";

    public static readonly string BoxSpeed = "神秘宝箱：速度 +" + (OnGameManager.SecretBoxSpeed * 100f).ToString(CultureInfo.InvariantCulture) + "%，本局有效";

    /// <summary>One of these shows under the loading bar.</summary>
    public static readonly string[] LoadingTips =
    [
        "小贴士：走得越久，出拳连击越强",
        "小贴士：冰冻能让所有敌人停下几秒",
        "小贴士：开着赛车能直接撞飞敌人",
        "小贴士：打开发光的宝箱会有惊喜",
    ];
}

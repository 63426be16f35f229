/// <summary>Offer and upgrade events.</summary>
public static class LOG_GAME
{
    public const string offer_skin_unlock = "offer_skin_unlock";
    public const string offer_x3_gold = "offer_x3_gold";
    /// <summary>
    /// Each upgrade has a pair of names, bare and with _completed, which keeps its two stages apart
    /// in the log.
    /// </summary>
    public const string upgrade_atk = "upgrade_atk";
    public const string upgrade_atk_completed = "upgrade_atk_completed";
    public const string upgrade_hp = "upgrade_hp";
    public const string upgrade_hp_completed = "upgrade_hp_completed";
}

/// <summary>Application events.</summary>
public static class LOG_APP
{
    /// <summary>
    /// The text differs from the constant's name: search recorded events for first_visit.
    /// </summary>
    public const string first_open = "first_visit";
    public const string open_game = "open_game";
    public const string version = "version";
}

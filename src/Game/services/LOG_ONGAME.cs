/// <summary>Match events and their parameter keys.</summary>
public static class LOG_ONGAME
{
    public const string stage = "stage";
    /// <summary>
    /// The checkpoint events send the current screen under this key, and its value is null until a
    /// screen has set it.
    /// </summary>
    public const string scene = "scene";
    public const string where = "where";
    public const string status = "status";
    /// <summary>
    /// Usually carries the level number, but the first-play event sends the text "other" here, so
    /// readers must accept both kinds of value.
    /// </summary>
    public const string level = "level";

    // The result of a funnel step travels under the "level" key.
    public const string result = "level";
    public const string time = "time";
    public const string hero_id = "hero_id";
    public const string hero_using = "hero_using";
    /// <summary>
    /// OnGameAnalytic sends this and the start, over, clear and revival events with the level as
    /// their one parameter.
    /// </summary>
    public const string game_prepare = "game_prepare";
    public const string game_start = "game_start";
    public const string game_over = "game_over";
    public const string iad_game_over = "iad_game_over";
    public const string game_clear = "game_clear";
    public const string iad_game_clear = "iad_game_clear";
    public const string game_revival = "game_revival";
    public const string game_play_level = "game_play_level";
    public const string tutorial = "tutorial";
    public const string tutorial_completed = "tutorial_completed";
}

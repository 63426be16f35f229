public sealed partial class OnGameManager
{
    /// <summary>Where the match stands; the values are stored and compared by number.</summary>
    public enum GAME_STATE
    {
        GAME_PREPARE = 0,
        GAME_PLAY = 1,
        GAME_PAUSE = 2,
        GAME_REVIVAL = 3,
        GAME_COMPLETE = 4,
        GAME_OVER = 5,
    }
}

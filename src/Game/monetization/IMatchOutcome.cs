/// <summary>How the match on screen has ended, as far as the ad policy needs to know; the match hub provides it.</summary>
public interface IMatchOutcome
{
    /// <summary>The match state is <c>GAME_COMPLETE</c>.</summary>
    bool IsGameComplete { get; }

    /// <summary>The match state is <c>GAME_OVER</c>.</summary>
    bool IsGameOver { get; }
}

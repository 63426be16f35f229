/// <summary>The session cannot start or go on; the message is one line for the player.</summary>
public sealed class SessionException(string message, bool badInput = false) : Exception(message)
{
    /// <summary>The player asked for something the game does not have (a scene, a level); otherwise the game could not start.</summary>
    public bool BadInput { get; } = badInput;
}

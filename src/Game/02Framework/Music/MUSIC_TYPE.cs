namespace TekoSDK.Utility;

/// <summary>Which of the two tracks the music player is set up with.</summary>
public enum MUSIC_TYPE
{
    HOME = 0,
    GAME = 1,
}

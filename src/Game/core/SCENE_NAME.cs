/// <summary>The three scenes; every switch goes through the loading panel.</summary>
public static class SCENE_NAME
{
    public const string Init = "Init";
    public const string Home = "Home";
    public const string Game = "Game";
}

/// <summary>The go-kart animation controller's boolean parameter.</summary>
public static class GAME_ANIM
{
    public const string Move = "Move";
}

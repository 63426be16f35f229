public sealed partial class OnGameManager
{
    /// <summary>The body part a bonus item sits on.</summary>
    public enum HUMAN_BODY_PART
    {
        HEAD = 0,
        BODY = 1,
        ARM = 2,
        LEG = 3,
    }
}

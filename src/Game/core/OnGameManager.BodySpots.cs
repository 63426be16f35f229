public sealed partial class OnGameManager
{
    /// <summary>Where on the body a bonus item sits.</summary>
    public enum HUMAN_BODY_PART
    {
        HEAD = 0,
        BODY = 1,
        ARM = 2,
        LEG = 3,
    }
}

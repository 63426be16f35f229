/// <summary>The body region a bonus item sits on.</summary>
public enum HUMAN_BODY_REGION
{
    HEAD = 0,
    BODY = 1,
    ARM = 2,
    LEG = 3,
}

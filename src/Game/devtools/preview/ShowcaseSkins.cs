/*
 * Holds the fixed looks that ShowcaseScene passes to FighterBuilder, one per body shape used
 * there. The skins are created once and the same instances are handed out on every read, so a
 * change made to one through a reference is seen by all its users. Settings left out of an
 * initialiser keep the defaults of FighterSkin.
 */
using Engine.Rendering.Textures;

/// <summary>One skin of every build, in saturated team colours.</summary>
public static class ShowcaseSkins
{
    /// <summary>
    /// The static initialisers run together, so the first use of any skin also generates this
    /// striped texture. Proportions, skin tone and hair are left at their defaults.
    /// </summary>
    public static FighterSkin Player { get; } = new()
    {
        Name = "Player",
        Body = BodyShape.Chunky,
        Primary = new Color(235, 64, 52),
        Secondary = new Color(40, 70, 160),
        Accent = new Color(255, 210, 40),
        Pattern = GeneratedTexture.Stripes(Color.White, new Color(225, 225, 235), 6, diagonal: true, size: 32),
    };

    public static FighterSkin Wind { get; } = new()
    {
        Name = "Wind",
        Body = BodyShape.Slim,
        Proportions = new FighterProportions(HeadSize: 0.95f, LimbLength: 1.1f, Height: 1.05f),
        Primary = new Color(40, 150, 240),
        Secondary = new Color(30, 50, 90),
        SkinTone = new Color(240, 190, 150),
        Hair = new Color(250, 210, 70),
        Accent = new Color(255, 255, 255),
    };

    public static FighterSkin Bun { get; } = new()
    {
        Name = "Bun",
        Body = BodyShape.Round,
        Proportions = new FighterProportions(HeadSize: 1.1f, Height: 0.9f, Bulk: 1.1f),
        Primary = new Color(120, 210, 60),
        Secondary = new Color(250, 150, 40),
        SkinTone = new Color(255, 214, 170),
        Hair = new Color(240, 90, 40),
        Accent = new Color(240, 60, 120),
    };

    /// <summary>
    /// Sets neither skin tone nor hair, so both stay at their defaults for the robot body.
    /// </summary>
    public static FighterSkin Iron { get; } = new()
    {
        Name = "Iron",
        Body = BodyShape.Robot,
        Proportions = new FighterProportions(LimbThickness: 1.15f, Height: 1.1f),
        Primary = new Color(190, 196, 210),
        Secondary = new Color(90, 96, 112),
        Accent = new Color(60, 240, 255),
    };

    public static FighterSkin Shadow { get; } = new()
    {
        Name = "Shadow",
        Body = BodyShape.Ninja,
        Primary = new Color(120, 60, 200),
        Secondary = new Color(50, 30, 80),
        SkinTone = new Color(245, 200, 160),
        Accent = new Color(240, 40, 60),
    };
}

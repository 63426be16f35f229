/// <summary>The procedural fighter of a bot look: the build its mesh names, colours by its material variant.</summary>
public static class BotSkinLook
{
    private static readonly (Color Primary, Color Secondary)[] Variants =
    [
        (new(200, 48, 48), new(70, 30, 30)),
        (new(48, 96, 210), new(28, 40, 90)),
        (new(60, 170, 70), new(30, 80, 40)),
    ];

    public static FighterSkin Of(EnemySkinMesh look, int variant)
    {
        var (primary, secondary) = Variants[(int)((uint)variant % Variants.Length)];
        return new FighterSkin
        {
            Name = variant < look.material.Count ? look.material[variant] : look.mesh,
            Body = Enum.TryParse<BodyShape>(look.mesh, ignoreCase: false, out var body) ? body : BodyShape.Chunky,
            Primary = primary,
            Secondary = secondary,
        };
    }
}

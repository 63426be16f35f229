/// <summary>The procedural fighter of a character skin: the build its mesh names, colours by its id.</summary>
public static class PlayerSkinLook
{
    /// <summary>
    /// Position matters: an id picks its row by remainder, so reordering rows recolours existing
    /// skins, and adding one shifts the colours of ids past the old end.
    /// </summary>
    private static readonly (Color Primary, Color Secondary, Color Accent)[] Palettes =
    [
        (new(235, 64, 52), new(40, 70, 160), new(255, 210, 40)),
        (new(40, 150, 240), new(30, 50, 90), new(255, 255, 255)),
        (new(120, 210, 60), new(250, 150, 40), new(240, 60, 120)),
        (new(190, 196, 210), new(90, 96, 112), new(60, 240, 255)),
        (new(120, 60, 200), new(50, 30, 80), new(240, 40, 60)),
        (new(250, 170, 40), new(120, 70, 40), new(60, 200, 120)),
    ];

    /// <summary>
    /// The mesh name must match a BodyShape member with exact case; a null or unknown name falls
    /// back to Chunky instead of failing.
    /// </summary>
    public static FighterSkin Of(CharacterSkin skin)
    {
        // Ids beyond the table wrap round, so with six rows id 7 takes row 1. The unsigned cast
        // keeps a negative id from giving a negative index.
        var (primary, secondary, accent) = Palettes[(int)((uint)skin.id % Palettes.Length)];
        return new FighterSkin
        {
            Name = skin.characterSkinName,
            Body = Enum.TryParse<BodyShape>(skin.playerMesh, ignoreCase: false, out var body) ? body : BodyShape.Chunky,
            Primary = primary,
            Secondary = secondary,
            Accent = accent,
        };
    }
}

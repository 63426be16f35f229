using Engine.Rendering.Textures;

/// <summary>
/// The colours of one arena theme: the floor's generated texture and the world size one copy of
/// it covers, walls, sky and sun, and the land around the walls: ground, water and two hill tones.
/// </summary>
public sealed record ArenaLook(GeneratedTexture Floor, float FloorTileSize, Color Wall, Color WallTop, Color Sky, Color Horizon, Color Ambient)
{
    public Color Ground { get; init; } = new(92, 170, 70);

    public Color Water { get; init; } = new(70, 160, 230);

    public Color Hill { get; init; } = new(80, 150, 66);

    public Color FarHill { get; init; } = new(110, 168, 96);

    public static ArenaLook Of(ArenaTheme theme) => theme switch
    {
        ArenaTheme.sand => new(FloorTextures.Sand, 10f, new(214, 160, 96), new(236, 196, 130), new(120, 190, 245), new(250, 228, 190), new(140, 128, 118)) { Ground = new(226, 190, 128), Hill = new(206, 150, 92), FarHill = new(222, 176, 120) },
        ArenaTheme.snow => new(FloorTextures.Snow, 10f, new(150, 190, 230), new(235, 245, 255), new(150, 190, 235), new(230, 240, 252), new(140, 150, 175)) { Ground = new(226, 236, 248), Water = new(120, 180, 230), Hill = new(200, 214, 236), FarHill = new(236, 244, 255) },
        // Few wide slabs: close cracks turn the floor into a net.
        ArenaTheme.lava => new(FloorTextures.Lava, 16f, new(70, 56, 60), new(120, 80, 70), new(60, 30, 40), new(230, 110, 60), new(120, 90, 96)) { Ground = new(60, 46, 50), Water = new(250, 110, 30), Hill = new(84, 60, 62), FarHill = new(110, 70, 64) },
        ArenaTheme.city => new(FloorTextures.City, 10f, new(120, 128, 150), new(190, 196, 210), new(110, 170, 230), new(215, 230, 245), new(128, 132, 150)) { Ground = new(96, 150, 84), Hill = new(150, 156, 176), FarHill = new(176, 184, 204) },
        _ => new(FloorTextures.Grass, 12f, new(150, 156, 172), new(196, 200, 212), new(96, 180, 250), new(205, 236, 255), new(128, 132, 150)),
    };
}

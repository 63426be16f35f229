using Engine.UI;
using Engine.UI.Sprites;

/// <summary>The game's own sprites, painted into the engine's sprite atlas beside its panels and buttons.</summary>
public static class GameIcons
{
    public static readonly SpriteKind Coin = Icon(nameof(Coin), IconArt.Coin);

    public static readonly SpriteKind Heart = Icon(nameof(Heart), IconArt.Heart);

    public static readonly SpriteKind Lock = Icon(nameof(Lock), IconArt.Lock);

    /// <summary>A white play triangle on a purple-blue rounded badge.</summary>
    public static readonly SpriteKind VideoBadge = Icon(nameof(VideoBadge), IconArt.VideoBadge);

    /// <summary>The tutorial pointer: a hand with its index finger up.</summary>
    public static readonly SpriteKind Hand = Icon(nameof(Hand), IconArt.Hand);

    /// <summary>A six-armed ice crystal: the freeze.</summary>
    public static readonly SpriteKind Snowflake = Icon(nameof(Snowflake), IconArt.Snowflake);

    /// <summary>A go-kart seen from the side.</summary>
    public static readonly SpriteKind Kart = Icon(nameof(Kart), IconArt.Kart);

    /// <summary>A frosted frame, clear in the middle, stretched over the whole screen.</summary>
    public static readonly SpriteKind FrostEdge = SpriteKind.Register(nameof(FrostEdge), IconArt.FrostEdge, keepsShape: false);

    private static readonly SpriteKind[] All = [Coin, Heart, Lock, VideoBadge, Hand, Snowflake, Kart, FrostEdge];

    /// <summary>Registers the icons now, before a window paints the atlas (reading a field runs the initialisers).</summary>
    public static int Register() => All.Length;

    private static SpriteKind Icon(string name, Func<int, SpriteBitmap> paint) => SpriteKind.Register(name, () => paint(SpriteArt.IconSize));
}

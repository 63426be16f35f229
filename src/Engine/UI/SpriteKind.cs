using Engine.UI.Sprites;

namespace Engine.UI;

/// <summary>
/// A sprite painted at start-up and packed into the UI's atlas: the engine's own below, or one a
/// game added with <see cref="Register"/>. Sliced sprites stretch their middle and keep their
/// corners; icons keep their shape.
/// </summary>
public readonly record struct SpriteKind
{
    /// <summary>A plain white square.</summary>
    public static readonly SpriteKind Solid = Register(nameof(Solid), SpriteArt.Solid, keepsShape: false);

    /// <summary>A rounded rectangle without border or shadow (bars, tracks). Sliced.</summary>
    public static readonly SpriteKind RoundedRect = Register(nameof(RoundedRect), SpriteArt.RoundedRect, keepsShape: false);

    /// <summary>A rounded panel with a darker border and a soft drop shadow. Sliced.</summary>
    public static readonly SpriteKind Panel = Register(nameof(Panel), SpriteArt.Panel, keepsShape: false);

    /// <summary>A chunky rounded button: a lighter top, a darker lip below and a drop shadow. Sliced.</summary>
    public static readonly SpriteKind Button = Register(nameof(Button), SpriteArt.Button, keepsShape: false);

    /// <summary>A title ribbon with folded tails. Sliced.</summary>
    public static readonly SpriteKind Ribbon = Register(nameof(Ribbon), SpriteArt.Ribbon, keepsShape: false);

    public static readonly SpriteKind Circle = Register(nameof(Circle), SpriteArt.Circle);

    /// <summary>A white circle outline.</summary>
    public static readonly SpriteKind Ring = Register(nameof(Ring), SpriteArt.Ring);

    public static readonly SpriteKind Arrow = Register(nameof(Arrow), SpriteArt.Arrow);

    public static readonly SpriteKind Star = Register(nameof(Star), SpriteArt.Star);

    public static readonly SpriteKind Check = Register(nameof(Check), SpriteArt.Check);

    // Declared so that any use of the type, such as Count, first registers the sprites above.
    static SpriteKind()
    {
    }

    private SpriteKind(int id) => Id = id;

    /// <summary>Place in the registration order; the atlas packs sprites by it.</summary>
    public int Id { get; }

    public string Name => SpriteCatalog.At(Id).Name;

    /// <summary>Icons are fitted and centred in their rectangle rather than stretched.</summary>
    public bool KeepsShape => SpriteCatalog.At(Id).KeepsShape;

    /// <summary>Every sprite registered so far.</summary>
    public static int Count => SpriteCatalog.Count;

    /// <summary>
    /// Adds a sprite of the game's own, painted by <paramref name="paint"/> (on a worker thread,
    /// before the window opens) into the same atlas as the engine's. Registering a name again
    /// returns the sprite it already has.
    /// </summary>
    public static SpriteKind Register(string name, Func<SpriteBitmap> paint, bool keepsShape = true) =>
        new(SpriteCatalog.Add(name, paint, keepsShape));

    /// <summary>The sprite registered under <paramref name="name"/>, or null when there is none.</summary>
    public static SpriteKind? Find(string name) => SpriteCatalog.IndexOf(name) is var id and >= 0 ? new SpriteKind(id) : null;

    /// <summary>The sprite at a place in the registration order (0 to <see cref="Count"/> − 1).</summary>
    public static SpriteKind At(int id) => id >= 0 && id < Count ? new SpriteKind(id) : throw new ArgumentOutOfRangeException(nameof(id), id, "no sprite there");

    /// <summary>Paints this sprite's bitmap (pure CPU work).</summary>
    public SpriteBitmap Paint() => SpriteCatalog.At(Id).Paint();

    public override string ToString() => Name;
}

namespace Engine.UI;

/// <summary>
/// The sprites generated at start-up. Sliced kinds stretch their middle and keep their corners;
/// the icons, from <see cref="Circle"/> on, keep their shape.
/// </summary>
public enum SpriteKind
{
    /// <summary>A plain white square.</summary>
    Solid,

    /// <summary>A rounded rectangle without border or shadow (bars, tracks). Sliced.</summary>
    RoundedRect,

    /// <summary>A rounded panel with a darker border and a soft drop shadow. Sliced.</summary>
    Panel,

    /// <summary>A chunky rounded button: a lighter top, a darker lip below and a drop shadow. Sliced.</summary>
    Button,

    /// <summary>A title ribbon with folded tails. Sliced.</summary>
    Ribbon,

    Circle,

    /// <summary>A white circle outline.</summary>
    Ring,
    Coin,
    Heart,
    Lock,

    /// <summary>A white play triangle on a purple-blue rounded badge.</summary>
    VideoBadge,

    /// <summary>The tutorial pointer: a hand with its index finger up.</summary>
    Hand,
    Arrow,
    Star,
    Check,

    /// <summary>A six-armed ice crystal: the freeze.</summary>
    Snowflake,

    /// <summary>A go-kart seen from the side.</summary>
    Kart,

    /// <summary>A frosted frame, clear in the middle, stretched over the whole screen.</summary>
    FrostEdge,
}

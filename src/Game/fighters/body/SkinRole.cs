/// <summary>Which of the skin's colours a part wears.</summary>
internal enum SkinRole
{
    Primary,
    Secondary,
    Skin,
    Accent,
    Hair,

    /// <summary>Shoes and eyes: near black whatever the skin.</summary>
    Dark,

    /// <summary>The accent colour, unlit: lamps and visors.</summary>
    Glow,
}

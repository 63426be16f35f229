namespace Platform.Ads;

/// <summary>The made-up advertiser an ad shows: a card with a name, a line and a button.</summary>
public sealed record AdCreative(string Advertiser, string Headline, string CallToAction, Color Accent)
{
    public static readonly IReadOnlyList<AdCreative> Samples =
    [
        new("Tile Orchard", "Match three, grow a garden", "Play free", Color.Green),
        new("Rocket Rally", "Race the moon in 60 seconds", "Install", Color.Orange),
        new("Sudoku Cats", "A purr-fect puzzle a day", "Get it", Color.Blue),
        new("Deep Fish", "Catch the legendary goldfin", "Dive in", Color.Yellow),
    ];
}

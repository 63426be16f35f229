using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// What one scripted match came to; printed as one JSON line when the match ends. The fight
/// counts: blows that landed on the player and of the player, solid strikes on objects and boxes,
/// camera shakes.
/// </summary>
public sealed record MatchSummary(string Result, int Level, double Seconds, int Knockouts, int Coins, int Errors,
    int HitsTaken = 0, int HitsGiven = 0, int ObjectsStruck = 0, int Shakes = 0)
{
    /// <summary>Who played it; first on the line.</summary>
    [JsonPropertyOrder(-1)]
    public string Persona { get; init; } = "default";

    public string ToJson() => JsonSerializer.Serialize(this with { Seconds = Math.Round(Seconds, 2) }, SummaryJson.Default.MatchSummary);
}

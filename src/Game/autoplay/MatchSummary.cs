using System.Text.Json;

/// <summary>What one scripted match came to; printed as one JSON line when the match ends.</summary>
public sealed record MatchSummary(string Result, int Level, double Seconds, int Knockouts, int Coins, int Errors)
{
    public string ToJson() => JsonSerializer.Serialize(this with { Seconds = Math.Round(Seconds, 2) }, SummaryJson.Options);
}

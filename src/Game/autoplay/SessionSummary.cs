using System.Text.Json;

/// <summary>What a scripted session of many matches came to; printed as one JSON line at its end.</summary>
public sealed record SessionSummary(
    int Matches,
    int Wins,
    int Losses,
    int Revives,
    int StartCoins,
    int Coins,
    long Rewards,
    long Spent,
    int Level,
    int LevelInGame,
    int HomeObjectsMin,
    int HomeObjectsMax,
    int HomeDelayedCallsMax,
    int HomeRoutinesMax,
    double? HeapAtMatch50Mb,
    double? HeapAtEndMb,
    int Errors,
    int HitsTaken = 0,
    int HitsGiven = 0,
    int ObjectsStruck = 0,
    int Shakes = 0)
{
    public string ToJson() => JsonSerializer.Serialize(this, SummaryJson.Options);
}

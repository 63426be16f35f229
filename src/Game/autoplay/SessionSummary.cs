using System.Text.Json;

/// <summary>What a scripted session of many matches came to; printed as one JSON line at its end.</summary>
/// <param name="Rewards">Coins earned: win popups, chests, free coins, the not-enough-coins offer and any other payout.</param>
/// <param name="Cheats">Coins the admin panel added (or, negative, took).</param>
/// <param name="Spent">Coins paid; a purchase by video pays none.</param>
/// <param name="Purchases">Upgrade steps and skins bought, with coins or videos.</param>
/// <param name="Screens">Names of the screens shown.</param>
/// <param name="Buttons">Distinct buttons pressed.</param>
public sealed record SessionSummary(
    string Persona,
    int Matches,
    int Wins,
    int Losses,
    int Revives,
    int StartCoins,
    int Coins,
    long Rewards,
    long Cheats,
    long Spent,
    int VideosWatched,
    int Purchases,
    IReadOnlyList<string> Screens,
    int Buttons,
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
    public string ToJson() => JsonSerializer.Serialize(this, SummaryJson.Default.SessionSummary);
}

using System.Globalization;
using System.Text;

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
    int Errors)
{
    public string ToJson()
    {
        var json = new StringBuilder(192).Append('{');
        Field(json, "matches", Matches, first: true);
        Field(json, "wins", Wins);
        Field(json, "losses", Losses);
        Field(json, "revives", Revives);
        Field(json, "startCoins", StartCoins);
        Field(json, "coins", Coins);
        Field(json, "rewards", Rewards);
        Field(json, "spent", Spent);
        Field(json, "level", Level);
        Field(json, "levelInGame", LevelInGame);
        Field(json, "errors", Errors);
        return json.Append('}').ToString();
    }

    private static void Field(StringBuilder json, string name, long value, bool first = false)
    {
        if (!first)
        {
            json.Append(',');
        }
        json.Append('"').Append(name).Append("\":").Append(value.ToString(CultureInfo.InvariantCulture));
    }
}

using System.Globalization;
using System.Text;

/// <summary>What one scripted match came to; printed as one JSON line when the match ends.</summary>
public sealed record MatchSummary(string Result, int Level, double Seconds, int Knockouts, int Coins, int Errors)
{
    public string ToJson()
    {
        var json = new StringBuilder(128);
        json.Append("{\"result\":\"").Append(Result).Append('"');
        json.Append(",\"level\":").Append(Level.ToString(CultureInfo.InvariantCulture));
        json.Append(",\"seconds\":").Append(Math.Round(Seconds, 2).ToString(CultureInfo.InvariantCulture));
        json.Append(",\"knockouts\":").Append(Knockouts.ToString(CultureInfo.InvariantCulture));
        json.Append(",\"coins\":").Append(Coins.ToString(CultureInfo.InvariantCulture));
        json.Append(",\"errors\":").Append(Errors.ToString(CultureInfo.InvariantCulture));
        return json.Append('}').ToString();
    }
}

using System.Text.Json;

/// <summary>How the scripted runs write their summary lines: one line, camel-case names.</summary>
public static class SummaryJson
{
    public static readonly JsonSerializerOptions Options = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };
}

using System.Text.Json.Serialization;

/// <summary>How the scripted runs write their summary lines: one line, camel-case names; made at build time, as a precompiled build has no reflection to make them with.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(MatchSummary))]
[JsonSerializable(typeof(SessionSummary))]
[JsonSerializable(typeof(ProgressSnapshot))]
[JsonSerializable(typeof(InputScriptEnd))]
internal sealed partial class SummaryJson : JsonSerializerContext;

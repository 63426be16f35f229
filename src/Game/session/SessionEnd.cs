/// <summary>How a headless run ended: its summary line for standard output, or why it failed, and a note beside it.</summary>
public sealed record SessionEnd(string? Summary = null, string? Failure = null, string? Warning = null);

namespace Game.Tests.Match;

/// <summary>Who heard which announcement, in the order they heard it.</summary>
internal sealed class HeardLog
{
    public List<string> Lines { get; } = [];

    public void Add(string who, string announcement) => Lines.Add(who + ":" + announcement);

    public int Count(string announcement) => Lines.Count(line => line.EndsWith(":" + announcement, StringComparison.Ordinal));
}

namespace GameApp;

/// <summary>
/// One word of the command line: its name, the value it takes (null for a switch), what it sets
/// in the options, what a wrong value lacks ("--NAME needs …") and its help line.
/// </summary>
/// <param name="Set">The options with the value applied; null for a value that cannot be used.</param>
/// <param name="Help">The help text (its later lines are continued under the first); null leaves the word out of the list.</param>
public sealed record CommandFlag(string Name, string? Value, Func<LaunchOptions, string, LaunchOptions?> Set, string Needs, string? Help)
{
    /// <summary>Another name the flag answers to, not shown in the help.</summary>
    public string? Alias { get; init; }

    public string Error => $"{Name} needs {Needs}";
}

using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.Tests.Core.Fixtures;

/// <summary>
/// Everything the engine called in one runtime, in call order ("A.Update", "physics", ...).
/// Keyed by runtime so objects made anywhere (templates, scene builders, mid-frame) find it.
/// </summary>
public sealed class CallbackJournal
{
    private static readonly ConditionalWeakTable<GameRuntime, CallbackJournal> Journals = [];

    private readonly List<string> entries = [];

    public IReadOnlyList<string> Entries => entries;

    public static CallbackJournal Of(GameRuntime runtime) => Journals.GetValue(runtime, static _ => new CallbackJournal());

    public void Add(string entry) => entries.Add(entry);

    /// <summary>The entries so far; the journal starts empty again.</summary>
    public string[] Take()
    {
        var taken = entries.ToArray();
        entries.Clear();
        return taken;
    }
}

namespace GameApp;

/// <summary>What a run prints when it ends, besides a recording's state line.</summary>
public enum RunSummary
{
    None,

    /// <summary>Headless autoplay of one match.</summary>
    Match,

    /// <summary>Headless autoplay of a number of matches.</summary>
    Session,
}

/*
 * Checks how command-line words become launch options or a single error line. CommandLine.Parse
 * returns a pair: bad input gives null options and a message, good input gives options and a null
 * error. Most tests pass words to Parse and compare one side of that pair. The last two work from
 * the CommandFlags table itself, so a flag added there is covered without a new row here.
 */
using GameApp;

namespace Game.Tests.App;

public sealed class CommandLineTests
{
    /// <summary>
    /// The rows cover three kinds of mistake: a word that is no flag, a value that is missing or
    /// out of range, and flags that do not go together although each is well formed, as in
    /// "--frames 10" without --headless. The expected text is only a part of the message, so the
    /// rest of the wording may change. Lines are split at single spaces, so a value in a row cannot
    /// contain one.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option \"--bogus\"")]
    [InlineData("--frames", "--frames needs")]
    [InlineData("--headless --frames ten", "--frames needs")]
    [InlineData("--headless --frames -3", "--frames needs")]
    [InlineData("--seed -1", "--seed needs")]
    [InlineData("--seed 1e3", "--seed needs")]
    [InlineData("--data-dir", "--data-dir needs")]
    [InlineData("--scene", "--scene needs")]
    [InlineData("--frames 10", "--frames goes with --headless")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs the window")]
    [InlineData("--after 3", "--after goes with --screenshot")]
    [InlineData("--screenshot a.png --after soon", "--after needs")]
    [InlineData("--screenshot a.png --after NaN", "--after needs")]
    [InlineData("--antialias", "--antialias needs")]
    [InlineData("--antialias yes", "--antialias needs")]
    [InlineData("--render-scale 0.4", "--render-scale needs")]
    [InlineData("--render-scale 1.5", "--render-scale needs")]
    [InlineData("--render-scale half", "--render-scale needs")]
    [InlineData("--ads", "--ads needs")]
    [InlineData("--ads fill=2", "--ads needs")]
    [InlineData("--ads latency=soon", "--ads needs")]
    [InlineData("--remote-config", "--remote-config needs")]
    [InlineData("--level", "--level needs")]
    [InlineData("--level 0", "--level needs")]
    [InlineData("--level five", "--level needs")]
    [InlineData("--player-level", "--player-level needs")]
    [InlineData("--player-level 0", "--player-level needs")]
    [InlineData("--replay a.rec --player-level 3", "leave out --player-level")]
    [InlineData("--autoplay --matches 0", "--matches needs")]
    [InlineData("--autoplay --matches many", "--matches needs")]
    [InlineData("--matches 3", "--matches goes with --autoplay")]
    [InlineData("--autoplay --persona", "--persona needs one of default, idle, circler")]
    [InlineData("--autoplay --persona Idle", "--persona needs")]
    [InlineData("--persona idle", "--persona and --coverage go with --autoplay")]
    [InlineData("--coverage c.txt", "--persona and --coverage go with --autoplay")]
    [InlineData("--autoplay --coverage", "--coverage needs")]
    [InlineData("--input", "--input needs")]
    [InlineData("--input a.input --autoplay", "--input plays instead of the scripted player")]
    [InlineData("--report", "--report needs")]
    [InlineData("--report everything", "--report needs")]
    [InlineData("--html", "--html needs")]
    [InlineData("--html a.html --report save", "leave out --report save")]
    [InlineData("--record", "--record needs")]
    [InlineData("--replay", "--replay needs")]
    [InlineData("--record a.rec --replay b.rec", "cannot go together")]
    [InlineData("--replay a.rec --seed 2", "leave out --seed")]
    [InlineData("--replay a.rec --autoplay", "leave out --autoplay")]
    [InlineData("--replay a.rec --headless --frames 10", "leave out --frames")]
    [InlineData("--record a.rec --remote-config https://example.org/remote.json", "--record needs remote values from a file")]
    public void Bad_input_gives_one_readable_line(string line, string expected)
    {
        var (options, error) = CommandLine.Parse(line.Split(' '));

        Assert.Null(options);
        Assert.Contains(expected, error, StringComparison.Ordinal);
        // The launcher prints the error as one line, which a line break inside the message would
        // spoil.
        Assert.DoesNotContain('\n', error!);
    }

    [Fact]
    public void Good_input_is_read_into_options()
    {
        var (options, error) = CommandLine.Parse(
            ["--headless", "--frames", "600", "--seed", "42", "--data-dir", "saves", "--level", "5", "--player-level", "4", "--autoplay", "--matches", "3", "--persona", "explorer", "--coverage", "c.txt"]);

        Assert.Null(error);
        // The options are compared as a whole by value, so a flag that also changed some other
        // setting would fail here too. DataDir sits on the launch options themselves, the rest in
        // the nested session.
        Assert.Equal(
            new LaunchOptions { DataDir = "saves", Session = new() { Headless = true, Frames = 600, Seed = 42, Level = 5, PlayerLevel = 4, Autoplay = true, Matches = 3, Persona = "explorer", CoveragePath = "c.txt" } },
            options);
    }

    /// <summary>
    /// A bare "report" means the events report, but --html turns it into the html one, whether it
    /// comes before or after the word.
    /// </summary>
    [Theory]
    [InlineData("report", "events")]
    [InlineData("notifications", "notifications")]
    [InlineData("--report events", "events")]
    [InlineData("--report save", "save")]
    [InlineData("--report html", "html")]
    [InlineData("report --html a.html", "html")]
    [InlineData("--html a.html report", "html")]
    public void Reports_are_asked_for_by_word_or_flag(string line, string report) =>
        Assert.Equal(report, CommandLine.Parse(line.Split(' ')).Options!.Report);

    /// <summary>
    /// Null is a third state: no flag was given, so the choice stays with the window. Parsing a
    /// missing flag as false would lose that.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--antialias", "on" }, true)]
    [InlineData(new[] { "--antialias", "off" }, false)]
    public void Antialiasing_is_left_to_the_window_unless_asked(string[] args, bool? expected) =>
        Assert.Equal(expected, CommandLine.Parse(args).Options!.Antialiasing);

    /// <summary>
    /// Without the flag the scale is 1. The lowest accepted value tested is 0.5, while the rows for
    /// bad input refuse 0.4 and 1.5.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 1f)]
    [InlineData(new[] { "--render-scale", "0.5" }, 0.5f)]
    [InlineData(new[] { "--render-scale", "0.75" }, 0.75f)]
    public void The_render_scale_defaults_to_the_full_window(string[] args, float expected) =>
        Assert.Equal(expected, CommandLine.Parse(args).Options!.RenderScale);

    [Fact]
    public void Screenshot_defaults_its_delay()
    {
        var (options, _) = CommandLine.Parse(["--screenshot", "shot.png"]);

        // The delay is 2 seconds when --after is not given.
        Assert.Equal(("shot.png", 2f), (options!.ScreenshotPath, options.ScreenshotAfterSeconds));
    }

    /// <summary>
    /// Takes the flags that expect a value from the table; switches without one are left out, since
    /// they are complete on their own.
    /// </summary>
    public static TheoryData<string> FlagsWithValues => [.. CommandFlags.All.Where(f => f.Value is not null).Select(f => f.Name)];

    [Theory]
    [MemberData(nameof(FlagsWithValues))]
    public void A_flag_without_its_value_says_what_it_needs(string flag)
    {
        var (options, error) = CommandLine.Parse([flag]);

        Assert.Null(options);
        // The message has to equal the table's text exactly. The flag stands alone here, so one
        // that also depends on another flag, such as --after, must report its missing value before
        // the missing partner.
        Assert.Equal(CommandFlags.Find(flag)!.Error, error);
    }

    [Fact]
    public void Every_name_in_the_table_reaches_one_flag()
    {
        // Collects names and aliases in one list, because an alias equal to another flag's name
        // would make a lookup ambiguous. Any repeat makes the distinct count smaller than the full
        // count.
        var names = CommandFlags.All.SelectMany(f => f.Alias is null ? [f.Name] : new[] { f.Name, f.Alias }).ToList();

        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
    }
}

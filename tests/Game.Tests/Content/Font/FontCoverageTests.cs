/*
 * Checks that the shipped font can draw the game's text, and that the collector which lists that
 * text reads sources correctly. The coverage tests compare the font's codepoints with those the
 * collector finds in the repository and with each language of the text table. The collector tests
 * write small files into a SourceTree, run the collector on it and look for given characters in
 * the result.
 */
using System.Globalization;
using System.Text;
using Engine.Rendering;
using Game.Tests.Fixtures;

namespace Game.Tests.Content.Font;

public sealed class FontCoverageTests
{
    private static readonly string ShippedFont = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", "GameFont.ttf");

    [Fact]
    public void Every_character_in_game_and_engine_text_has_a_glyph_in_the_shipped_font()
    {
        var glyphs = FontCharacterMap.ReadCodepoints(File.ReadAllBytes(ShippedFont)).ToHashSet();

        var missing = CharsetCollector.Collect(RepositoryFolder.Root).Where(c => !glyphs.Contains(c)).Order().ToList();

        Assert.True(
            missing.Count == 0,
            $"the font has no glyph for {Describe(missing)}: run tools/font/build-font-subset.sh");
    }

    [Theory]
    [InlineData("zh")]
    [InlineData("en")]
    public void Every_character_of_each_language_of_the_text_table_has_a_glyph(string language)
    {
        var glyphs = FontCharacterMap.ReadCodepoints(File.ReadAllBytes(ShippedFont)).ToHashSet();
        using var table = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(RepositoryFolder.Root, "src", "Game", "content", "texts.json")));

        var texts = table.RootElement.EnumerateObject().Select(e => e.Value.GetProperty(language).GetString()!).ToList();
        // Spaces, line breaks and other control characters need no glyph, so they are left out.
        var missing = texts.SelectMany(Codepoints).Where(c => c > ' ' && !glyphs.Contains(c)).Distinct().Order().ToList();

        // Without this an empty table would pass, having nothing to miss.
        Assert.NotEmpty(texts);
        Assert.True(missing.Count == 0, $"the font has no glyph for {Describe(missing)}: run tools/font/build-font-subset.sh");
    }

    /// <summary>
    /// Each case gives a source, the characters that must be found and those that must not; an
    /// empty string checks nothing. In an interpolated string {{ stands for one brace, while after
    /// $$ a single brace is plain text, so {单} is expected whole. Literals nested in a hole count
    /// as text too.
    /// </summary>
    [Theory]
    [InlineData("var a = \"甲\";", "甲", "")]
    [InlineData("// \"乙\" in a comment\n/* \"丙\" */ var a = 1;", "", "乙丙")]
    [InlineData("var a = $\"{x}丁{{\";", "丁{", "")]
    [InlineData("var a = $\"{(ok ? \"戊\" : '己')}\";", "戊己", "")]
    [InlineData("var a = \"\"\"\n    庚\"引\"\n    \"\"\";", "庚\"", "")]
    [InlineData("var a = $$\"\"\"{{x}}辛{单}\"\"\";", "辛{单}", "")]
    [InlineData("var a = @\"壬\"\"\";", "壬", "")]
    [InlineData("var a = \"\\u7678\\U0001F600\";", "癸😀", "")]
    public void The_collector_reads_every_kind_of_literal_and_skips_comments(string source, string present, string absent)
    {
        using var tree = new SourceTree();
        tree.Write("src/Game/Sample.cs", source);

        var found = CharsetCollector.Collect(tree.Root);

        Assert.All(Codepoints(present), c => Assert.Contains(c, found));
        Assert.All(Codepoints(absent), c => Assert.DoesNotContain(c, found));
    }

    [Fact]
    public void The_collector_reads_string_values_of_content_files_but_not_their_keys()
    {
        using var tree = new SourceTree();
        tree.Write("src/Engine/Empty.cs", "");
        // Values must be found at any depth, here in an array and in an object inside it, and in a
        // subfolder of the content.
        tree.Write("src/Game/content/levels/one.json", "{\"子\": [\"丑\", {\"name\": \"寅\"}], \"count\": 3}");

        var found = CharsetCollector.Collect(tree.Root);

        Assert.Contains((int)'丑', found);
        Assert.Contains((int)'寅', found);
        Assert.DoesNotContain((int)'子', found);
    }

    /// <summary>
    /// Goes by runes, not chars: 😀 is two chars but one codepoint, 1F600, and its halves would
    /// never match a glyph.
    /// </summary>
    private static IEnumerable<int> Codepoints(string text) => text.EnumerateRunes().Select(r => r.Value);

    private static string Describe(List<int> codepoints) =>
        string.Join(", ", codepoints.Select(c => string.Create(CultureInfo.InvariantCulture, $"U+{c:X4} {new Rune(c)}")));
}

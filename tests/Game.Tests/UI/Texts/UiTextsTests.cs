/*
 * Guards the game's text table and the choice of language. One test scans the game's source for
 * the keys it asks for, one checks how the stored choice and the system culture are weighed, and
 * one switches the language in a running game and reads the rebuilt screens. The stored language
 * lives in the game's store, but the culture belongs to the running thread and has to be put back.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Core;
using Engine.UI;
using Game.Tests.Fixtures;
using Game.Tests.Scenes;

namespace Game.Tests.UI.Texts;

public sealed partial class UiTextsTests
{
    [Fact]
    public void Every_key_the_code_asks_for_is_in_the_table_with_both_languages()
    {
        // The keys are read from the source text, so the test needs the repository's folders at
        // run time.
        var source = Path.Combine(RepositoryFolder.Root, "src", "Game");
        var asked = Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .SelectMany(f => KeyUse().Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value))
            .ToHashSet(StringComparer.Ordinal);

        // Without this, a wrong folder or pattern would find no keys and the next check would pass
        // on nothing.
        Assert.NotEmpty(asked);
        var table = UiTexts.Keys.ToHashSet(StringComparer.Ordinal);
        Assert.DoesNotContain(asked, k => !table.Contains(k));
        // This covers the whole table, including keys that the scan did not find.
        Assert.All(table, k => Assert.False(string.IsNullOrWhiteSpace(UiTexts.Get(k, UiTexts.English)) || string.IsNullOrWhiteSpace(UiTexts.Get(k, UiTexts.Chinese)), k));
    }

    [Theory]
    [InlineData("", "", "zh")] // no language named: the original texts
    [InlineData("zh-CN", "", "zh")]
    [InlineData("en-GB", "", "en")]
    [InlineData("de-DE", "", "en")]
    [InlineData("zh-CN", "en", "en")] // the player's choice wins
    [InlineData("en-US", "zh", "zh")]
    [InlineData("en-US", "fr", "en")] // a damaged choice falls back to the system's
    public void The_language_is_the_players_choice_else_the_systems(string culture, string stored, string expected)
    {
        var before = CultureInfo.CurrentUICulture;
        using var game = new GameTestHost();
        try
        {
            // An empty name stands for the invariant culture, which the first row expects to give
            // Chinese.
            CultureInfo.CurrentUICulture = culture.Length == 0 ? CultureInfo.InvariantCulture : new CultureInfo(culture);
            if (stored.Length > 0)
            {
                game.Store.SetString(GLOBAL_DATA.Language, stored);
            }

            Assert.Equal(expected, UiTexts.Language);
            Assert.Equal(expected == "en" ? "Play" : "开始游戏", HomeScreenLayout.PlayLabel);
        }
        finally
        {
            // Restored even when an assertion fails, so that later tests on this thread do not
            // inherit the culture.
            CultureInfo.CurrentUICulture = before;
        }
    }

    [Fact]
    public void The_language_switch_at_home_stores_the_other_language_and_builds_home_again_in_it()
    {
        using var run = new MatchSceneRun();
        run.Game.Store.SetString(GLOBAL_DATA.Language, UiTexts.Chinese);
        run.Load(SCENE_NAME.Init, 3, frames: 3000);
        Assert.Equal("开始游戏", PlayButtonText());

        var language = TopUI.Instance.btnLanguage!;
        // The button names the language it would switch to, so it reads "EN" while the game is in
        // Chinese.
        Assert.Equal("EN", language.GetComponentInChildren<Text>(includeInactive: true)!.Value);
        TopUI.Instance.OnLanguageButtonClicked();
        // Leaves time for home to be loaded again before the new scene is read.
        run.Game.Frames(400);

        Assert.Equal(UiTexts.English, run.Game.Store.GetString(GLOBAL_DATA.Language, ""));
        Assert.Equal(SCENE_NAME.Home, run.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal("Play", PlayButtonText());
        Assert.Equal("中文", GameObject.FindObjectOfType<TopUI>()!.btnLanguage!.GetComponentInChildren<Text>(includeInactive: true)!.Value);
        // The loading cover outlives the switch, and was raised in the new language.
        var cover = new List<Text>();
        LoadingPanel.Instance.canvas!.GameObject.GetComponentsInChildren(cover, includeInactive: true);
        Assert.Contains(cover, t => t.Value == "Brawl Arena");
    }

    private static string? PlayButtonText() =>
        GameObject.FindObjectOfType<InGameUpgradeSystem>()?.btnPlay?.GetComponentInChildren<Text>()?.Value;

    /// <summary>
    /// Captures the key of a call with one literal argument: UiTexts.Get("skin.owned") gives
    /// skin.owned. A key held in a variable, or a call that also names a language, does not match.
    /// </summary>
    [GeneratedRegex("""UiTexts\.Get\("([^"]+)"\)""")]
    private static partial Regex KeyUse();
}

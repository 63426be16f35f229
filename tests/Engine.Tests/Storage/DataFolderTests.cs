/*
 * Checks the order in which a data folder is chosen: an explicit override, an absolute
 * XDG_DATA_HOME, .local/share under HOME, and finally the temp folder. Variables are supplied
 * through a lookup function, so the process environment is never changed. The shared assertion
 * also requires the chosen folder to exist afterwards.
 */
using Engine.App;

namespace Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder home = new();
    /// <summary>
    /// The temp fallback lands in a folder shared with other processes, so a random name keeps runs
    /// from meeting each other's folders.
    /// </summary>
    private readonly string product = "arena-test-" + Guid.NewGuid().ToString("N");

    public void Dispose() => home.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative/data")]
    public void Unusable_xdg_data_home_falls_back_to_home(string? xdgDataHome)
    {
        var resolved = DataFolder.Resolve(null, product, Env(home.Path, xdgDataHome));

        AssertAbsoluteAndCreated(Path.Combine(home.Path, ".local", "share", product), resolved);
    }

    [Fact]
    public void Absolute_xdg_data_home_is_used()
    {
        var xdg = Path.Combine(home.Path, "xdg");

        var resolved = DataFolder.Resolve(null, product, Env(home.Path, xdg));

        AssertAbsoluteAndCreated(Path.Combine(xdg, product), resolved);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not/absolute")]
    public void Without_a_usable_home_the_temp_folder_is_used(string? homeValue)
    {
        var expected = Path.Combine(Path.GetFullPath(Path.GetTempPath()), product);
        try
        {
            var resolved = DataFolder.Resolve(null, product, Env(homeValue, null));

            AssertAbsoluteAndCreated(expected, resolved);
        }
        finally
        {
            // This folder lies outside home, so Dispose would not remove it. The delete is not
            // recursive and thus succeeds only if Resolve left the folder empty.
            Directory.Delete(expected);
        }
    }

    [Fact]
    public void Override_is_honoured_and_made_absolute()
    {
        var target = Path.Combine(home.Path, "chosen");
        // Resolving this against the current directory must lead back to target.
        var relative = Path.GetRelativePath(Environment.CurrentDirectory, target);

        var resolved = DataFolder.Resolve(relative, product, Env(home.Path, null));

        AssertAbsoluteAndCreated(target, resolved);
    }

    private static Func<string, string?> Env(string? homeValue, string? xdgDataHome) => name => name switch
    {
        "HOME" => homeValue,
        "XDG_DATA_HOME" => xdgDataHome,
        _ => null,
    };

    private static void AssertAbsoluteAndCreated(string expected, string resolved)
    {
        Assert.Equal(expected, resolved);
        Assert.True(Path.IsPathFullyQualified(resolved));
        Assert.True(Directory.Exists(resolved));
    }
}

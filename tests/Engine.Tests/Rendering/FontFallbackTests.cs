/*
 * Checks that a font path that cannot be baked still loads, through the built-in font, with one
 * logged error. The bake comes first and its result is what the loader judges.
 */
using Engine.Diagnostics;
using Engine.Rendering.Backend;

namespace Engine.Tests.Rendering;

public sealed class FontFallbackTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("font-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not a font at all, just text")]
    public void A_missing_or_unreadable_font_falls_back_to_the_built_in_one_with_one_error(string? content)
    {
        var path = Path.Combine(dir, "GameFont.ttf");
        // Null leaves the path without a file; the other rows write text there.
        if (content is not null)
        {
            File.WriteAllText(path, content);
        }
        var log = new DebugLog();
        var lines = new MemoryLogSink();
        log.AddSink(lines);

        using var baked = BakedFont.Bake(path, 32);
        FontLoader.Load(baked, default, log, out var owned);

        // False tells the caller that the font it got is not its own to unload.
        Assert.False(owned);
        Assert.Equal(1, lines.Count(LogLevel.Error, "cannot read the font " + path));
    }
}

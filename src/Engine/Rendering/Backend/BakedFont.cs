using Raylib_cs;

namespace Engine.Rendering.Backend;

/// <summary>
/// A font's glyphs rasterised in memory, each its own image until the atlas packs them: all of a
/// font's loading that needs no window, so it can run on a worker thread while the window opens.
/// </summary>
internal sealed unsafe class BakedFont : IDisposable
{
    /// <summary>Clear pixels round every glyph in the atlas, as raylib's own atlases keep, so filtering never reaches a neighbour.</summary>
    public const int Padding = 4;

    private readonly int count;
    private GlyphInfo* glyphs;
    private Rectangle* recs;

    private BakedFont(string path, string problem)
    {
        Path = path;
        Problem = problem;
    }

    private BakedFont(string path, int baseSize, GlyphInfo* glyphs, int count)
    {
        Path = path;
        BaseSize = baseSize;
        this.glyphs = glyphs;
        this.count = count;
        recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
    }

    public string Path { get; }

    public int BaseSize { get; }

    /// <summary>Why the font cannot be used; null when it baked.</summary>
    public string? Problem { get; }

    /// <summary>Metrics and, until <see cref="FreePixels"/>, each glyph's greyscale image.</summary>
    public ReadOnlySpan<GlyphInfo> Glyphs => new(glyphs, count);

    /// <summary>Where each glyph lies in the atlas, padding excluded, as the packer placed it.</summary>
    public Span<Rectangle> Rectangles => new(recs, count);

    /// <summary>Every character the font has, at <paramref name="baseSize"/> pixels; never throws.</summary>
    public static BakedFont Bake(string path, int baseSize)
    {
        byte[] data;
        int[] codepoints;
        try
        {
            data = File.ReadAllBytes(path);
            codepoints = FontCharacterMap.ReadCodepoints(data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentOutOfRangeException)
        {
            return new BakedFont(path, e.Message);
        }
        fixed (byte* file = data)
        fixed (int* characters = codepoints)
        {
            var glyphs = Raylib.LoadFontData(file, data.Length, baseSize, characters, codepoints.Length, FontType.Default);
            return glyphs is null ? new BakedFont(path, "not a TrueType font") : new BakedFont(path, baseSize, glyphs, codepoints.Length);
        }
    }

    /// <summary>
    /// The font drawing from <paramref name="texture"/>, the atlas its glyphs were packed into;
    /// the font owns the glyph data from then on. Call once.
    /// </summary>
    public Font HandOver(Texture2D texture)
    {
        if (Problem is not null)
        {
            throw new InvalidOperationException($"the font {Path} did not bake: {Problem}");
        }
        FreePixels();
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
        glyphs = null;
        recs = null;
        return font;
    }

    /// <summary>Frees the glyph images once they are copied into the atlas.</summary>
    public void FreePixels()
    {
        for (var i = 0; glyphs is not null && i < count; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
    }

    /// <summary>Frees what was not handed to a font.</summary>
    public void Dispose()
    {
        if (glyphs is not null)
        {
            Raylib.UnloadFontData(glyphs, count);
            glyphs = null;
        }
        Raylib.MemFree(recs);
        recs = null;
    }
}

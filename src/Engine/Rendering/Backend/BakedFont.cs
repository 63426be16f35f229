using Raylib_cs;

namespace Engine.Rendering.Backend;

/// <summary>
/// A font's glyphs rasterised into one image in memory: all of a font's loading that needs no
/// window, so it can run on a worker thread while the window opens.
/// </summary>
internal sealed unsafe class BakedFont : IDisposable
{
    // raylib's padding for TrueType atlases, so glyphs sample exactly as raylib's own loader lays them out.
    private const int Padding = 4;

    private readonly int count;
    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Image atlas;

    private BakedFont(string path, string problem)
    {
        Path = path;
        Problem = problem;
    }

    private BakedFont(string path, int baseSize, GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas)
    {
        Path = path;
        BaseSize = baseSize;
        this.glyphs = glyphs;
        this.recs = recs;
        this.count = count;
        this.atlas = atlas;
    }

    public string Path { get; }

    public int BaseSize { get; }

    /// <summary>Why the font cannot be used; null when it baked.</summary>
    public string? Problem { get; }

    /// <summary>The glyphs laid out at this font's size (no mipmaps), until <see cref="FreePixels"/>.</summary>
    public Image Atlas => atlas;

    public ReadOnlySpan<GlyphInfo> Glyphs => new(glyphs, count);

    public ReadOnlySpan<Rectangle> Rectangles => new(recs, count);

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
            if (glyphs is null)
            {
                return new BakedFont(path, "not a TrueType font");
            }
            Rectangle* recs;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, baseSize, Padding, 0);
            // The atlas holds every glyph now; the per-glyph copies would only sit in memory.
            for (var i = 0; i < codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }
            return new BakedFont(path, baseSize, glyphs, recs, codepoints.Length, atlas);
        }
    }

    /// <summary>
    /// The font drawing from <paramref name="texture"/>, which holds the glyph block at its top
    /// left; the font owns the glyph data from then on. Call once.
    /// </summary>
    public Font HandOver(Texture2D texture)
    {
        if (Problem is not null)
        {
            throw new InvalidOperationException($"the font {Path} did not bake: {Problem}");
        }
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

    /// <summary>Frees the glyph image once it is copied elsewhere.</summary>
    public void FreePixels()
    {
        Raylib.UnloadImage(atlas);
        atlas = default;
    }

    /// <summary>Frees what was not handed to a font: the image, and the glyph data if never handed over.</summary>
    public void Dispose()
    {
        FreePixels();
        if (glyphs is not null)
        {
            Raylib.UnloadFontData(glyphs, count);
            glyphs = null;
        }
        Raylib.MemFree(recs);
        recs = null;
    }
}

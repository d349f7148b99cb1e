using FontStashSharp;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Sorbeline.Engine;

/// <summary>The game's fonts, used by every label to measure and draw: the shipped Noto Sans CJK KR subset, system fallbacks and a box for the rest.</summary>
/// <remarks>
/// System fonts (through fontconfig) serve characters the subset lacks; a visible box stands for characters
/// no font has. Measuring needs no GraphicsDevice. Sizes are pixel sizes (the em height).
/// </remarks>
public sealed class FontService : IDisposable
{
    /// <summary>Edge of one glyph atlas page in pixels.</summary>
    public const int DefaultAtlasSize = 1024;
    /// <summary>Atlas pages kept before all glyphs are dropped and rasterized again on demand.</summary>
    public const int MaxAtlasPages = 8;
    /// <summary>File names of the shipped faces under assets/Font.</summary>
    public const string RegularFile = "NotoSansCJKkr-Regular.otf", BoldFile = "NotoSansCJKkr-Bold.otf";

    private static FontService? _shared;

    private readonly FontSystem[] _systems;
    private readonly FontChainSource[] _chains;
    private readonly SystemFontFallback? _fallback;
    private readonly float _maxRasterSize;
    private readonly Dictionary<long, int> _advances = new();
    private readonly List<Texture2D> _retired = new();
    private GraphicsDevice? _device;
    private bool _resetPending;
    private int _retiredFrame;

    /// <summary>Builds the service from font file bytes (TTF or OTF; a collection's first face).</summary>
    public FontService(byte[] regular, byte[]? bold = null, bool systemFallback = true, int atlasSize = DefaultAtlasSize)
    {
        var loader = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings());
        _fallback = systemFallback ? new SystemFontFallback(loader) : null;
        AtlasSize = atlasSize;
        // A glyph larger than a page cannot be placed at all; bigger text is drawn scaled up instead.
        _maxRasterSize = MathF.Min(256f, atlasSize / 2.5f);
        var faces = bold == null ? new[] { regular } : new[] { regular, bold };
        _chains = new FontChainSource[faces.Length];
        _systems = new FontSystem[faces.Length];
        for (var i = 0; i < faces.Length; i++)
        {
            var face = FontCollection.ExtractFace(faces[i], 0) ?? throw new InvalidDataException("not a font file");
            _chains[i] = new FontChainSource(loader.Load(face), _fallback);
            var chain = _chains[i];
            var system = new FontSystem(new FontSystemSettings
            {
                TextureWidth = atlasSize,
                TextureHeight = atlasSize,
                FontLoader = new FixedLoader(chain),
            })
            {
                // Measuring sums our own advances, so drawing must not add kerning on top.
                UseKernings = false,
                // The chain answers every printable character (box for unknown ones); controls draw nothing.
                DefaultCharacter = null,
            };
            system.AddFont(Array.Empty<byte>());
            system.CurrentAtlasFull += OnAtlasFull;
            _systems[i] = system;
        }
    }

    /// <summary>The service over the shipped fonts, loaded on first use.</summary>
    public static FontService Shared => _shared ??= LoadShipped();

    /// <summary>Edge of each atlas page in pixels.</summary>
    public int AtlasSize { get; }

    /// <summary>Atlas pages in use over all styles.</summary>
    public int AtlasPageCount => _systems.Sum(s => s.Atlases.Count);

    /// <summary>Times the atlases were dropped (they reached MaxAtlasPages, or the device changed).</summary>
    public int AtlasResets { get; private set; }

    /// <summary>Changes whenever glyphs may have moved to other textures; quads kept from an older generation must be made again.</summary>
    public int AtlasGeneration { get; private set; }

    /// <summary>Why the bytes are not a whole font file (cut off, a damaged table), or null; check before loading a file that may be broken.</summary>
    public static string? ProblemOf(byte[] data) => FontCollection.Damage(data);

    /// <summary>Finds a file under assets/Font, looking beside the program and then up the directory tree.</summary>
    public static string? FindShippedFont(string fileName)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "assets", "Font", fileName);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    private static FontService LoadShipped()
    {
        var regular = FindShippedFont(RegularFile) ?? throw new FileNotFoundException("assets/Font/" + RegularFile + " is missing");
        var bold = FindShippedFont(BoldFile);
        return new FontService(File.ReadAllBytes(regular), bold == null ? null : File.ReadAllBytes(bold));
    }

    /// <summary>Height of one line of text at a size.</summary>
    public float LineHeight(float size, FontStyle style = FontStyle.Regular)
    {
        var raster = RasterSize(size, out var scale);
        Chain(style).GetMetricsForSize(raster, out _, out _, out var lineHeight);
        return lineHeight * scale;
    }

    /// <summary>Distance from the top of a line to its baseline at a size.</summary>
    public float Ascent(float size, FontStyle style = FontStyle.Regular)
    {
        var raster = RasterSize(size, out var scale);
        Chain(style).GetMetricsForSize(raster, out var ascent, out _, out _);
        return ascent * scale;
    }

    /// <summary>Horizontal advance of one character at a size (0 for control characters).</summary>
    public float Advance(int codepoint, float size, FontStyle style = FontStyle.Regular)
    {
        var raster = RasterSize(size, out var scale);
        var key = ((long)style << 48) | ((long)raster << 24) | (uint)codepoint;
        if (!_advances.TryGetValue(key, out var advance))
        {
            var chain = Chain(style);
            advance = 0;
            if (chain.GetGlyphId(codepoint) is { } id) chain.GetGlyphMetrics(id, raster, out advance, out _, out _, out _, out _);
            _advances[key] = advance;
        }
        return advance * scale;
    }

    /// <summary>True when the loaded face itself draws the character (not a system fallback, not the box).</summary>
    public bool HasOwnGlyph(int codepoint, FontStyle style = FontStyle.Regular) =>
        Chain(style).GetGlyphId(codepoint) is { } id && FontChainSource.FaceOf(id) == 0;

    /// <summary>Width of a one-line piece of text (a newline counts as nothing).</summary>
    public float MeasureWidth(string text, int start, int length, float size, FontStyle style = FontStyle.Regular)
    {
        var width = 0f;
        var end = start + length;
        for (var i = start; i < end; i++)
        {
            width += Advance(ReadCodepoint(text, ref i, end), size, style);
        }
        return width;
    }

    /// <summary>Size of a text laid out without wrapping: widest line by the number of lines times the line height.</summary>
    public Vector2 Measure(string text, float size, FontStyle style = FontStyle.Regular)
    {
        var widest = 0f;
        var lines = 1;
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            widest = MathF.Max(widest, MeasureWidth(text, start, i - start, size, style));
            if (i < text.Length) lines++;
            start = i + 1;
        }
        return new Vector2(widest, lines * LineHeight(size, style));
    }

    /// <summary>The lines a plain text breaks into at a width (words kept whole where they fit; CJK breaks between characters).</summary>
    public IReadOnlyList<string> Wrap(string text, float size, float maxWidth, FontStyle style = FontStyle.Regular)
    {
        var layout = new TextLayout();
        layout.Build(this, RichText.Plain(text), size, style, maxWidth);
        return layout.LineTexts();
    }

    /// <summary>Draws one line of text with its top-left at position; color is premultiplied (see ColorF.ToPremultiplied).</summary>
    public void Draw(SpriteBatch batch, string text, Vector2 position, Color color, float size, FontStyle style = FontStyle.Regular) =>
        Draw(batch, text, 0, text.Length, position, color, size, style);

    /// <summary>Draws part of a text with its top-left at position; color is premultiplied.</summary>
    public void Draw(SpriteBatch batch, string text, int start, int length, Vector2 position, Color color, float size, FontStyle style = FontStyle.Regular)
    {
        if (length <= 0) return;
        Repair(ref text, ref start, length);
        PrepareDevice(batch.GraphicsDevice);
        var font = Font(size, style, out var scale);
        try
        {
            font.DrawText(batch, new StringSegment(text, start, length), position, color, 0f, Vector2.Zero, new Vector2(scale));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GlyphFailed(e);
        }
    }

    /// <summary>Draws part of a text through a quad renderer such as DrawContext (color premultiplied), in a draw pass.</summary>
    /// <remarks>With yUp the space's y axis points up: position is still the top-left and lines run downwards from it.</remarks>
    public void Draw(IFontStashRenderer2 renderer, string text, int start, int length, Vector2 position, Color color, float size,
        FontStyle style = FontStyle.Regular, bool yUp = false)
    {
        if (length <= 0) return;
        Repair(ref text, ref start, length);
        PrepareDevice(renderer.GraphicsDevice);
        var font = Font(size, style, out var scale);
        try
        {
            font.DrawText(renderer, new StringSegment(text, start, length), position, color, 0f, Vector2.Zero, new Vector2(scale, yUp ? -scale : scale));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GlyphFailed(e);
        }
    }

    /// <summary>The character at i (moving i onto the second half of a surrogate pair); U+FFFD for a lone surrogate.</summary>
    internal static int ReadCodepoint(string text, ref int i, int end)
    {
        var c = text[i];
        if (!char.IsSurrogate(c)) return c;
        if (char.IsHighSurrogate(c) && i + 1 < end && char.IsLowSurrogate(text[i + 1])) return char.ConvertToUtf32(c, text[++i]);
        return 0xFFFD;
    }

    /// <summary>
    /// The rasterizer throws on a lone surrogate (a string cut in the middle of a character); such text is
    /// drawn from a copy with U+FFFD in its place, as measuring counts it. Whole text is used as it is.
    /// </summary>
    private static void Repair(ref string text, ref int start, int length)
    {
        var end = start + length;
        for (var i = start; i < end; i++)
        {
            if (!char.IsSurrogate(text[i]) || ReadCodepoint(text, ref i, end) != 0xFFFD) continue;
            var sb = new System.Text.StringBuilder(length);
            for (var j = start; j < end; j++)
            {
                var at = j;
                var cp = ReadCodepoint(text, ref j, end);
                sb.Append(cp == 0xFFFD ? "\uFFFD" : text.AsSpan(at, j - at + 1));
            }
            text = sb.ToString();
            start = 0;
            return;
        }
    }

    private DynamicSpriteFont Font(float size, FontStyle style, out float scale) =>
        _systems[StyleIndex(style)].GetFont(RasterSize(size, out scale));

    // A glyph that cannot be placed even on an empty page: skip it, keep the game running.
    private static void GlyphFailed(Exception e) =>
        Log.WarnOnce("text-draw-" + e.GetType().Name, "Text: a glyph could not be drawn: " + e.Message);

    private void PrepareDevice(GraphicsDevice device)
    {
        if (_device != device)
        {
            // Atlas textures belong to one device; a new device starts with empty atlases.
            if (_device != null) DropAtlases(dispose: false);
            _device = device;
            AtlasGeneration++;
        }
        else if (_resetPending)
        {
            DropAtlases(dispose: true);
        }
    }

    private void OnAtlasFull(object? sender, EventArgs e)
    {
        // The rasterizer opens another page itself; past the limit, start over at the next draw call
        // (not now: pages of the current batch are still to be drawn).
        if (AtlasPageCount >= MaxAtlasPages) _resetPending = true;
    }

    private void DropAtlases(bool dispose)
    {
        _resetPending = false;
        AtlasResets++;
        AtlasGeneration++;
        // Textures dropped in an earlier frame are no longer referenced by any batch.
        if (_retiredFrame != Time.FrameCount)
        {
            foreach (var texture in _retired) texture.Dispose();
            _retired.Clear();
        }
        foreach (var system in _systems)
        {
            if (dispose)
                foreach (var atlas in system.Atlases)
                    if (atlas.Texture != null) _retired.Add(atlas.Texture);
            system.Reset();
        }
        _retiredFrame = Time.FrameCount;
    }

    /// <summary>True when the texture is one of the current atlas pages.</summary>
    internal bool IsCurrentPage(Texture2D texture) => _systems.Any(s => s.Atlases.Any(a => a.Texture == texture));

    private float RasterSize(float size, out float scale)
    {
        // Whole pixel sizes keep the number of cached fonts small; the rest is drawn as a scale.
        var raster = Math.Clamp(MathF.Round(size), 1f, _maxRasterSize);
        scale = size > 0 ? size / raster : 0f;
        return raster;
    }

    private int StyleIndex(FontStyle style) => style == FontStyle.Bold && _systems.Length > 1 ? 1 : 0;

    internal FontChainSource Chain(FontStyle style) => _chains[StyleIndex(style)];

    /// <summary>Frees the atlases and the fonts.</summary>
    public void Dispose()
    {
        foreach (var system in _systems) system.Dispose();
        foreach (var texture in _retired) texture.Dispose();
        _retired.Clear();
        _fallback?.Dispose();
        if (_shared == this) _shared = null;
    }

    private sealed class FixedLoader(IFontSource source) : IFontLoader
    {
        public IFontSource Load(byte[] data) => source;
    }
}

using System.Text;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Sorbeline.Engine;

/// <summary>Lines and placed pieces of a rich text at a size and width: built when the text, size or width changes, drawn every frame.</summary>
/// <remarks>
/// Building reuses its lists. Words stay whole where they fit (Hangul and Latin break at spaces); Han and
/// kana break between characters, except before closing and after opening punctuation; a word longer than
/// the width breaks where it must. Y grows downwards.
/// </remarks>
public sealed class TextLayout
{
    private readonly List<Item> _items = new();
    private readonly List<TextLayoutLine> _lines = new();
    private readonly List<TextLayoutPiece> _pieces = new();
    private readonly QuadRecorder _recorder = new();
    private QuadCacheKey _quadKey;
    private IReadOnlyList<RichTextRun> _runs = Array.Empty<RichTextRun>();

    private enum ItemKind : byte { Char, Space, Newline, Sprite }

    private readonly record struct Item(ItemKind Kind, int Run, int Start, int Length, int Codepoint, float Advance);

    /// <summary>The runs of the last build.</summary>
    public IReadOnlyList<RichTextRun> Runs => _runs;
    /// <summary>The lines, top to bottom.</summary>
    public IReadOnlyList<TextLayoutLine> Lines => _lines;
    /// <summary>All pieces, line by line, left to right.</summary>
    public IReadOnlyList<TextLayoutPiece> Pieces => _pieces;
    /// <summary>Font size of the last build.</summary>
    public float FontSize { get; private set; }
    /// <summary>Style of the last build.</summary>
    public FontStyle Style { get; private set; }
    /// <summary>Distance between line tops.</summary>
    public float LineAdvance { get; private set; }
    /// <summary>Height of a sprite (the font size) and so of the box its width is scaled from.</summary>
    public float SpriteHeight => FontSize;
    /// <summary>The preferred size: the widest line by the height of all lines.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Lays out runs; spriteAspect gives a sprite's width over its height (1 when absent or unknown).</summary>
    public void Build(FontService fonts, IReadOnlyList<RichTextRun> runs, float size, FontStyle style = FontStyle.Regular,
        float maxWidth = float.PositiveInfinity, float lineSpacing = 1f, Func<string, float>? spriteAspect = null)
    {
        _runs = runs;
        FontSize = size;
        Style = style;
        LineAdvance = fonts.LineHeight(size, style) * lineSpacing;
        _items.Clear();
        _lines.Clear();
        _pieces.Clear();
        _recorder.Clear();
        _quadKey = default;
        Flatten(fonts, runs, size, style, spriteAspect);
        BreakLines(maxWidth);
        var widest = 0f;
        foreach (var line in _lines) widest = MathF.Max(widest, line.Width);
        Size = new Vector2(widest, _lines.Count * LineAdvance);
    }

    /// <summary>The plain text of each line (sprites left out).</summary>
    public IReadOnlyList<string> LineTexts()
    {
        var result = new List<string>(_lines.Count);
        var sb = new StringBuilder();
        foreach (var line in _lines)
        {
            sb.Clear();
            for (var p = line.FirstPiece; p < line.FirstPiece + line.PieceCount; p++)
                if (!_pieces[p].IsSprite) sb.Append(_runs[_pieces[p].Run].Text, _pieces[p].Start, _pieces[p].Length);
            result.Add(sb.ToString());
        }
        return result;
    }

    /// <summary>Draws the text through a SpriteBatch with its top-left at origin, each line placed in boxWidth by alignX (0 left, 1 right).</summary>
    /// <remarks>Runs without a colour take color (straight alpha); sprites go to drawSprite with the top-left corner of their box, its width and height.</remarks>
    public void Draw(SpriteBatch batch, FontService fonts, Vector2 origin, float boxWidth, float alignX, ColorF color,
        Action<string, Vector2, float, float>? drawSprite = null) =>
        DrawCore(batch, null, false, fonts, origin, boxWidth, alignX, color, drawSprite);

    /// <summary>Draws the text through a quad renderer such as DrawContext; labels call it every frame they draw.</summary>
    /// <remarks>
    /// With yUp the space's y axis points up: origin is the top-left, lines run downwards, and a sprite's box
    /// extends downwards from the corner given. The glyph quads are kept after the first draw and replayed
    /// while the font's atlas generation, the box and the alignment stay the same.
    /// </remarks>
    public void Draw(IFontStashRenderer2 renderer, FontService fonts, Vector2 origin, float boxWidth, float alignX, ColorF color,
        bool yUp, Action<string, Vector2, float, float>? drawSprite = null)
    {
        var key = new QuadCacheKey(fonts, renderer.GraphicsDevice, fonts.AtlasGeneration, boxWidth, alignX, yUp);
        if (!key.Equals(_quadKey))
        {
            // Record at the origin with white, then replay moved and tinted like every later frame.
            _recorder.Begin(renderer.GraphicsDevice);
            DrawCore(null, _recorder, yUp, fonts, Vector2.Zero, boxWidth, alignX, ColorF.White, null);
            // Glyphs placed after an atlas reset during recording may sit on pages now dropped: record again next time.
            _quadKey = fonts.AtlasGeneration == key.Generation ? key : default;
        }
        _recorder.Replay(renderer, origin, color, _runs);
        if (drawSprite != null) DrawSprites(origin, boxWidth, alignX, yUp, drawSprite);
    }

    private void DrawSprites(Vector2 origin, float boxWidth, float alignX, bool yUp, Action<string, Vector2, float, float> drawSprite)
    {
        var down = yUp ? -1f : 1f;
        var spriteTop = (LineAdvance - SpriteHeight) * 0.5f;
        foreach (var line in _lines)
        {
            var x = origin.X + (boxWidth - line.Width) * alignX;
            for (var p = line.FirstPiece; p < line.FirstPiece + line.PieceCount; p++)
                if (_pieces[p].IsSprite)
                    drawSprite(_runs[_pieces[p].Run].SpriteName!, new Vector2(x + _pieces[p].X, origin.Y + down * (line.Y + spriteTop)), _pieces[p].Width, SpriteHeight);
        }
    }

    /// <summary>The atlas textures the kept quads point at.</summary>
    internal IEnumerable<Texture2D> KeptTextures => _recorder.Textures;

    private readonly record struct QuadCacheKey(FontService? Fonts, GraphicsDevice? Device, int Generation, float BoxWidth, float AlignX, bool YUp);

    /// <summary>Keeps the glyph quads of one draw (with the run each belongs to) and replays them moved and tinted.</summary>
    private sealed class QuadRecorder : IFontStashRenderer2
    {
        private readonly List<Quad> _quads = new();
        private GraphicsDevice? _device;

        private readonly record struct Quad(Texture2D Texture, VertexPositionColorTexture A, VertexPositionColorTexture B, VertexPositionColorTexture C, VertexPositionColorTexture D, int Run);

        public int Run { get; set; }
        public GraphicsDevice GraphicsDevice => _device!;

        public void Begin(GraphicsDevice device) { _device = device; _quads.Clear(); }
        public IEnumerable<Texture2D> Textures => _quads.Select(q => q.Texture).Distinct();
        public void Clear() => _quads.Clear();

        public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
            ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight) =>
            _quads.Add(new Quad(texture, topLeft, topRight, bottomLeft, bottomRight, Run));

        public void Replay(IFontStashRenderer2 target, Vector2 origin, ColorF color, IReadOnlyList<RichTextRun> runs)
        {
            var offset = new Vector3(origin, 0);
            var baseColor = color.ToPremultiplied();
            var lastRun = -1;
            var tint = baseColor;
            foreach (var q in _quads)
            {
                if (q.Run != lastRun)
                {
                    lastRun = q.Run;
                    tint = runs[q.Run].Color is { } c ? (c * new ColorF(1, 1, 1, color.A)).ToPremultiplied() : baseColor;
                }
                var a = q.A; var b = q.B; var c2 = q.C; var d = q.D;
                a.Position += offset; b.Position += offset; c2.Position += offset; d.Position += offset;
                a.Color = b.Color = c2.Color = d.Color = tint;
                target.DrawQuad(q.Texture, ref a, ref b, ref c2, ref d);
            }
        }
    }

    private void DrawCore(SpriteBatch? batch, IFontStashRenderer2? renderer, bool yUp, FontService fonts, Vector2 origin,
        float boxWidth, float alignX, ColorF color, Action<string, Vector2, float, float>? drawSprite)
    {
        var baseColor = color.ToPremultiplied();
        var down = yUp ? -1f : 1f;
        var spriteTop = (LineAdvance - SpriteHeight) * 0.5f;
        foreach (var line in _lines)
        {
            var x = origin.X + (boxWidth - line.Width) * alignX;
            for (var p = line.FirstPiece; p < line.FirstPiece + line.PieceCount; p++)
            {
                var piece = _pieces[p];
                var run = _runs[piece.Run];
                var at = new Vector2(x + piece.X, origin.Y + down * line.Y);
                if (piece.IsSprite)
                {
                    drawSprite?.Invoke(run.SpriteName!, at + new Vector2(0, down * spriteTop), piece.Width, SpriteHeight);
                    continue;
                }
                var tint = run.Color is { } c ? (c * new ColorF(1, 1, 1, color.A)).ToPremultiplied() : baseColor;
                if (renderer is QuadRecorder recorder) recorder.Run = piece.Run;
                if (batch != null) fonts.Draw(batch, run.Text, piece.Start, piece.Length, at, tint, FontSize, Style);
                else fonts.Draw(renderer!, run.Text, piece.Start, piece.Length, at, tint, FontSize, Style, yUp);
            }
        }
    }

    private void Flatten(FontService fonts, IReadOnlyList<RichTextRun> runs, float size, FontStyle style, Func<string, float>? spriteAspect)
    {
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            if (run.IsSprite)
            {
                var aspect = spriteAspect?.Invoke(run.SpriteName!) ?? 1f;
                _items.Add(new Item(ItemKind.Sprite, r, 0, 0, 0, size * (aspect > 0 ? aspect : 1f)));
                continue;
            }
            var text = run.Text;
            for (var i = 0; i < text.Length; i++)
            {
                var start = i;
                var cp = FontService.ReadCodepoint(text, ref i, text.Length);
                var kind = cp switch
                {
                    '\n' => ItemKind.Newline,
                    ' ' or '\t' or 0x3000 => ItemKind.Space,
                    _ => ItemKind.Char,
                };
                var advance = cp == '\t' ? fonts.Advance(' ', size, style) * 4 : fonts.Advance(cp, size, style);
                _items.Add(new Item(kind, r, start, i - start + 1, cp, kind == ItemKind.Newline ? 0 : advance));
            }
        }
    }

    private void BreakLines(float maxWidth)
    {
        if (_items.Count == 0) return;
        var lineStart = 0;
        var lastBreak = -1;
        var width = 0f;
        var i = 0;
        while (i < _items.Count)
        {
            var item = _items[i];
            if (item.Kind == ItemKind.Newline)
            {
                EmitLine(lineStart, i);
                lineStart = i + 1;
                lastBreak = -1;
                width = 0;
                i++;
                continue;
            }
            if (i > lineStart && CanBreakBefore(i)) lastBreak = i;
            // Spaces hang past the edge; they never push a line over.
            if (item.Kind != ItemKind.Space && i > lineStart && width + item.Advance > maxWidth)
            {
                var breakAt = lastBreak > lineStart ? lastBreak : i;
                EmitLine(lineStart, breakAt);
                lineStart = i = breakAt;
                lastBreak = -1;
                width = 0;
                continue;
            }
            width += item.Advance;
            i++;
        }
        EmitLine(lineStart, _items.Count);
    }

    private bool CanBreakBefore(int i)
    {
        var prev = _items[i - 1];
        var next = _items[i];
        if (next.Kind == ItemKind.Space) return false;
        if (prev.Kind == ItemKind.Space) return true;
        if (prev.Kind == ItemKind.Sprite || next.Kind == ItemKind.Sprite) return !NoBreakBefore(next.Codepoint);
        if (NoBreakBefore(next.Codepoint) || NoBreakAfter(prev.Codepoint)) return false;
        return BreaksAnywhere(prev.Codepoint) || BreaksAnywhere(next.Codepoint);
    }

    private void EmitLine(int from, int to)
    {
        // Trailing spaces are neither measured nor drawn.
        while (to > from && _items[to - 1].Kind == ItemKind.Space) to--;
        var first = _pieces.Count;
        var lineIndex = _lines.Count;
        var x = 0f;
        var i = from;
        while (i < to)
        {
            var item = _items[i];
            if (item.Kind == ItemKind.Sprite)
            {
                _pieces.Add(new TextLayoutPiece(item.Run, 0, 0, lineIndex, x, item.Advance, true));
                x += item.Advance;
                i++;
                continue;
            }
            if (item.Codepoint == '\t')
            {
                // The rasterizer draws nothing for a tab, so the text after it starts a piece of its own.
                x += item.Advance;
                i++;
                continue;
            }
            var start = item.Start;
            var pieceX = x;
            var run = item.Run;
            var end = start;
            while (i < to && _items[i].Run == run && _items[i].Kind != ItemKind.Sprite && _items[i].Codepoint != '\t')
            {
                end = _items[i].Start + _items[i].Length;
                x += _items[i].Advance;
                i++;
            }
            _pieces.Add(new TextLayoutPiece(run, start, end - start, lineIndex, pieceX, x - pieceX, false));
        }
        _lines.Add(new TextLayoutLine(first, _pieces.Count - first, lineIndex * LineAdvance, x));
    }

    /// <summary>Han, kana and full-width forms may break between any two characters.</summary>
    private static bool BreaksAnywhere(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF and not (>= 0x3130 and <= 0x318F) // CJK radicals … unified ideographs, kana; not Hangul jamo
        or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x3FFFF;

    private static bool NoBreakBefore(int cp) => cp switch
    {
        '.' or ',' or '!' or '?' or ':' or ';' or ')' or ']' or '}' or '%' or '\'' or '"' => true,
        '、' or '。' or '，' or '．' or '！' or '？' or '：' or '；' or '）' or '」' or '』' or '】' or '〕' or '〉' or '》' or '〟' or '・' or 'ー' or '～' or '…' => true,
        'ぁ' or 'ぃ' or 'ぅ' or 'ぇ' or 'ぉ' or 'っ' or 'ゃ' or 'ゅ' or 'ょ' or 'ゎ' or 'ァ' or 'ィ' or 'ゥ' or 'ェ' or 'ォ' or 'ッ' or 'ャ' or 'ュ' or 'ョ' or 'ヮ' or 'ヵ' or 'ヶ' => true,
        _ => false,
    };

    private static bool NoBreakAfter(int cp) => cp is '(' or '[' or '{' or '（' or '「' or '『' or '【' or '〔' or '〈' or '《' or '〝';
}

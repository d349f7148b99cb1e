using System.Text;

namespace Sorbeline.Engine;

/// <summary>Splits a label's text into colour runs and inline sprites; labels parse when their text changes.</summary>
/// <remarks>
/// Tags: &lt;color=#RRGGBB&gt; (also #RRGGBBAA or a colour name) … &lt;/color&gt;, nestable, and
/// &lt;sprite="NAME" name="NAME"&gt; (also &lt;sprite name="NAME"&gt; and &lt;sprite=NAME&gt;) for an inline icon.
/// Anything else that looks like a tag is kept as text, so stray angle brackets are shown as typed.
/// </remarks>
public static class RichText
{
    private static readonly Dictionary<string, ColorF> _named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = ColorF.White, ["black"] = ColorF.Black, ["red"] = new(1, 0, 0), ["green"] = new(0, 0.5f, 0),
        ["blue"] = new(0, 0, 1), ["yellow"] = new(1, 0.92f, 0.016f), ["orange"] = new(1, 0.5f, 0),
        ["purple"] = new(0.63f, 0.13f, 0.94f), ["grey"] = new(0.5f, 0.5f, 0.5f), ["gray"] = new(0.5f, 0.5f, 0.5f),
    };

    /// <summary>One run holding the whole text, with no tags interpreted.</summary>
    public static IReadOnlyList<RichTextRun> Plain(string? text) => [new RichTextRun(text ?? "")];

    /// <summary>Splits text into runs; empty text gives no runs.</summary>
    public static List<RichTextRun> Parse(string? text)
    {
        var runs = new List<RichTextRun>();
        if (string.IsNullOrEmpty(text)) return runs;
        var colors = new Stack<ColorF>();
        var pending = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out var end, out var kind, out var value))
            {
                Flush(runs, pending, colors);
                switch (kind)
                {
                    case TagKind.Color: colors.Push(value.Color); break;
                    case TagKind.EndColor: if (colors.Count > 0) colors.Pop(); break;
                    case TagKind.Sprite: runs.Add(new RichTextRun("", null, value.Name)); break;
                }
                i = end;
                continue;
            }
            pending.Append(text[i++]);
        }
        Flush(runs, pending, colors);
        return runs;
    }

    /// <summary>The text with all recognised tags removed (sprites dropped).</summary>
    public static string StripTags(string? text)
    {
        var sb = new StringBuilder();
        foreach (var run in Parse(text)) sb.Append(run.Text);
        return sb.ToString();
    }

    private static void Flush(List<RichTextRun> runs, StringBuilder pending, Stack<ColorF> colors)
    {
        if (pending.Length == 0) return;
        runs.Add(new RichTextRun(pending.ToString(), colors.Count > 0 ? colors.Peek() : null));
        pending.Clear();
    }

    private enum TagKind { Color, EndColor, Sprite }

    private readonly record struct TagValue(ColorF Color, string? Name);

    private static bool TryTag(string text, int start, out int end, out TagKind kind, out TagValue value)
    {
        kind = default;
        value = default;
        end = text.IndexOf('>', start + 1);
        if (end < 0) return false;
        var body = text.AsSpan(start + 1, end - start - 1).Trim();
        end++;
        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase)) { kind = TagKind.EndColor; return true; }
        if (body.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var arg = Unquote(body[6..].Trim());
            if (ColorF.TryParseHex(arg.StartsWith('#') ? arg.ToString() : "", out var c) || _named.TryGetValue(arg.ToString(), out c))
            {
                kind = TagKind.Color;
                value = new TagValue(c, null);
                return true;
            }
            return false;
        }
        if (body.StartsWith("sprite", StringComparison.OrdinalIgnoreCase))
        {
            var name = Attribute(body, "sprite") ?? Attribute(body, "name");
            if (string.IsNullOrEmpty(name)) return false;
            kind = TagKind.Sprite;
            value = new TagValue(default, name);
            return true;
        }
        return false;
    }

    /// <summary>The value of name=VALUE or name="VALUE" inside a tag body.</summary>
    private static string? Attribute(ReadOnlySpan<char> body, string name)
    {
        for (var at = 0; at <= body.Length - name.Length - 1; at++)
        {
            var atStart = at == 0 || char.IsWhiteSpace(body[at - 1]);
            if (!atStart || !body[at..].StartsWith(name, StringComparison.OrdinalIgnoreCase) || body[at + name.Length] != '=') continue;
            var rest = body[(at + name.Length + 1)..];
            if (rest.Length > 0 && rest[0] == '"')
            {
                var close = rest[1..].IndexOf('"');
                return close < 0 ? null : rest.Slice(1, close).ToString();
            }
            var space = rest.IndexOfAny(' ', '\t');
            return (space < 0 ? rest : rest[..space]).ToString();
        }
        return null;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> s) =>
        s.Length >= 2 && s[0] == '"' && s[^1] == '"' ? s[1..^1] : s;
}

using System.Text;
using System.Text.Json;
using Sorbeline.Engine;

namespace Qn;

/// <summary>The forbidden words of the word filter ("Config/wordlist": {"words": [...]}); every letter of a match, in any letter case, becomes "*".</summary>
public sealed class WordList
{
    private readonly string[] _words;

    private WordList(string[] words) => _words = words;

    /// <summary>The words, longest first so a longer word is masked whole.</summary>
    public IReadOnlyList<string> Words => _words;

    /// <summary>Reads the list; a missing or malformed one is logged and filters nothing.</summary>
    public static WordList Load(string? json)
    {
        if (json == null)
        {
            Log.Warn("The word list Config/wordlist is missing; no word is filtered.");
            return new WordList([]);
        }
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("words", out var list) || list.ValueKind != JsonValueKind.Array)
                throw new JsonException("no \"words\" array");
            var words = new List<string>();
            foreach (var w in list.EnumerateArray())
            {
                if (w.ValueKind != JsonValueKind.String) throw new JsonException("a word is not text");
                var word = w.GetString()!.Trim();
                if (word.Length > 0) words.Add(word);
            }
            return new WordList(words.Distinct(StringComparer.OrdinalIgnoreCase).OrderByDescending(x => x.Length).ToArray());
        }
        catch (JsonException e)
        {
            Log.Warn($"The word list Config/wordlist is malformed ({e.Message}); no word is filtered.");
            return new WordList([]);
        }
    }

    /// <summary>The text with every forbidden word masked.</summary>
    public string Filter(string text)
    {
        if (string.IsNullOrEmpty(text) || _words.Length == 0) return text ?? "";
        StringBuilder? masked = null;
        foreach (var word in _words)
        {
            var source = masked?.ToString() ?? text;
            var at = source.IndexOf(word, StringComparison.OrdinalIgnoreCase);
            while (at >= 0)
            {
                masked ??= new StringBuilder(text);
                for (var i = at; i < at + word.Length; i++) masked[i] = '*';
                at = source.IndexOf(word, at + word.Length, StringComparison.OrdinalIgnoreCase);
            }
        }
        return masked?.ToString() ?? text;
    }
}

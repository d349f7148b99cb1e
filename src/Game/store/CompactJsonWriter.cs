using System.Globalization;
using System.Text;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Writes the stored records as compact JSON: no white space, members in the order added, only the escapes JSON requires, invariant numbers.</summary>
/// <remarks>
/// Strings keep every character as it is (Hangul, Han and emoji stay readable) except the quotation mark,
/// the backslash and control characters below U+0020, which JSON requires escaped. A lone surrogate,
/// which neither UTF-8 nor the JSON reader accepts, becomes U+FFFD, so the record stays readable.
/// Numbers: integers as digits; floats and doubles in their shortest round-trip form ("R"): 3 for a whole
/// number, 0.1 for 0.1f, 1E+20 where the exponent form is shorter; -0 is written 0. A NaN or infinity,
/// which JSON cannot hold, is written 0 and logged, so a record always stays readable.
/// Misuse (a value where a member name is due, an unclosed container) is a programming error and throws.
/// </remarks>
public sealed class CompactJsonWriter
{
    private readonly StringBuilder _text = new();
    private readonly List<Frame> _frames = new();
    private bool _nameWritten;
    private bool _rootWritten;

    private struct Frame
    {
        public bool IsObject;
        public int Count;
    }

    /// <summary>Opens an object.</summary>
    public CompactJsonWriter BeginObject() { BeforeValue(); _text.Append('{'); _frames.Add(new Frame { IsObject = true }); return this; }

    /// <summary>Closes the innermost object.</summary>
    public CompactJsonWriter EndObject() => End(true, '}');

    /// <summary>Opens an array.</summary>
    public CompactJsonWriter BeginArray() { BeforeValue(); _text.Append('['); _frames.Add(new Frame { IsObject = false }); return this; }

    /// <summary>Closes the innermost array.</summary>
    public CompactJsonWriter EndArray() => End(false, ']');

    /// <summary>Writes a member name; its value comes next.</summary>
    public CompactJsonWriter Name(string name)
    {
        if (_frames.Count == 0 || !_frames[^1].IsObject || _nameWritten)
            throw new InvalidOperationException("A member name belongs directly inside an object.");
        NextItem();
        AppendString(name);
        _text.Append(':');
        _nameWritten = true;
        return this;
    }

    /// <summary>Writes a string (null as null).</summary>
    public CompactJsonWriter Value(string? value)
    {
        BeforeValue();
        if (value == null) _text.Append("null"); else AppendString(value);
        return this;
    }

    /// <summary>Writes an int.</summary>
    public CompactJsonWriter Value(int value) { BeforeValue(); _text.Append(value.ToString(CultureInfo.InvariantCulture)); return this; }

    /// <summary>Writes a long.</summary>
    public CompactJsonWriter Value(long value) { BeforeValue(); _text.Append(value.ToString(CultureInfo.InvariantCulture)); return this; }

    /// <summary>Writes a float in its shortest round-trip form.</summary>
    public CompactJsonWriter Value(float value)
    {
        BeforeValue();
        if (!float.IsFinite(value)) { Log.Warn($"A stored record held the number {value}; written as 0."); value = 0; }
        _text.Append(value == 0 ? "0" : value.ToString("R", CultureInfo.InvariantCulture));
        return this;
    }

    /// <summary>Writes a double in its shortest round-trip form.</summary>
    public CompactJsonWriter Value(double value)
    {
        BeforeValue();
        if (!double.IsFinite(value)) { Log.Warn($"A stored record held the number {value}; written as 0."); value = 0; }
        _text.Append(value == 0 ? "0" : value.ToString("R", CultureInfo.InvariantCulture));
        return this;
    }

    /// <summary>Writes true or false.</summary>
    public CompactJsonWriter Value(bool value) { BeforeValue(); _text.Append(value ? "true" : "false"); return this; }

    /// <summary>Writes a string member.</summary>
    public CompactJsonWriter Member(string name, string? value) => Name(name).Value(value);
    /// <summary>Writes an int member.</summary>
    public CompactJsonWriter Member(string name, int value) => Name(name).Value(value);
    /// <summary>Writes a long member.</summary>
    public CompactJsonWriter Member(string name, long value) => Name(name).Value(value);
    /// <summary>Writes a float member.</summary>
    public CompactJsonWriter Member(string name, float value) => Name(name).Value(value);
    /// <summary>Writes a double member.</summary>
    public CompactJsonWriter Member(string name, double value) => Name(name).Value(value);
    /// <summary>Writes a bool member.</summary>
    public CompactJsonWriter Member(string name, bool value) => Name(name).Value(value);

    /// <summary>The finished text; throws while a container is still open.</summary>
    public override string ToString()
    {
        if (_frames.Count > 0 || _nameWritten) throw new InvalidOperationException("The JSON text is not complete.");
        return _text.ToString();
    }

    private CompactJsonWriter End(bool isObject, char close)
    {
        if (_frames.Count == 0 || _frames[^1].IsObject != isObject || _nameWritten)
            throw new InvalidOperationException(isObject ? "No object to close here." : "No array to close here.");
        _frames.RemoveAt(_frames.Count - 1);
        _text.Append(close);
        return this;
    }

    private void BeforeValue()
    {
        if (_frames.Count == 0)
        {
            if (_rootWritten) throw new InvalidOperationException("A JSON text holds one value.");
            _rootWritten = true;
            return;
        }
        if (_frames[^1].IsObject)
        {
            if (!_nameWritten) throw new InvalidOperationException("A value inside an object needs a member name first.");
            _nameWritten = false;
            return;
        }
        NextItem();
    }

    private void NextItem()
    {
        var frame = _frames[^1];
        if (frame.Count > 0) _text.Append(',');
        frame.Count++;
        _frames[^1] = frame;
    }

    private void AppendString(string s)
    {
        _text.Append('"');
        for (var i = 0; i < s.Length; i++)
        {
            var c = s[i];
            switch (c)
            {
                case '"': _text.Append("\\\""); break;
                case '\\': _text.Append("\\\\"); break;
                case '\n': _text.Append("\\n"); break;
                case '\r': _text.Append("\\r"); break;
                case '\t': _text.Append("\\t"); break;
                case '\b': _text.Append("\\b"); break;
                case '\f': _text.Append("\\f"); break;
                default:
                    if (c < ' ') AppendUnicodeEscape(c);
                    else _text.Append(IsLoneSurrogate(s, i) ? '\uFFFD' : c);
                    break;
            }
        }
        _text.Append('"');
    }

    private static bool IsLoneSurrogate(string s, int i)
    {
        var c = s[i];
        if (char.IsHighSurrogate(c)) return i + 1 >= s.Length || !char.IsLowSurrogate(s[i + 1]);
        if (char.IsLowSurrogate(c)) return i == 0 || !char.IsHighSurrogate(s[i - 1]);
        return false;
    }

    private void AppendUnicodeEscape(char c) => _text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
}

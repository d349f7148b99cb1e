using System.Globalization;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Parses numbers of data text with the en-US convention.</summary>
public static class NumberLoader
{
    /// <summary>The float the text spells ("." decimal separator); 0, logged, for text that is not a number.</summary>
    public static float FloatParse(string _text)
    {
        if (float.TryParse(_text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfoLoader.provider, out var value)) return value;
        Log.Warn($"'{_text}' is not a number; read as 0.");
        return 0;
    }

    /// <summary>The int the text spells; 0, logged, for text that is not a whole number.</summary>
    public static int IntParse(string _text)
    {
        if (int.TryParse(_text, NumberStyles.Integer, CultureInfoLoader.provider, out var value)) return value;
        Log.Warn($"'{_text}' is not a whole number; read as 0.");
        return 0;
    }
}

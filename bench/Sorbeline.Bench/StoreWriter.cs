using System.Globalization;
using System.Text;

namespace Sorbeline.Bench;

/// <summary>Child process of the durability run: commits numbered records as fast as it can and reports each committed number on stdout.</summary>
public static class StoreWriter
{
    /// <summary>Key of the committed number.</summary>
    public const string CounterKey = "n";
    /// <summary>Key of the payload derived from the number.</summary>
    public const string PayloadKey = "payload";
    /// <summary>Key of the float derived from the number.</summary>
    public const string HalfKey = "half";
    /// <summary>Key of the bool derived from the number.</summary>
    public const string OddKey = "odd";

    /// <summary>The payload written with number n: its length varies so that records straddle pages differently.</summary>
    public static string Payload(int n)
    {
        var text = new StringBuilder();
        text.Append(n.ToString(CultureInfo.InvariantCulture)).Append(':');
        var length = 2000 + n * 7919 % 30000;
        while (text.Length < length) text.Append("소르베").Append((char)('a' + n % 26));
        return text.Append(':').Append(n.ToString(CultureInfo.InvariantCulture)).ToString();
    }

    internal static int Run(string path)
    {
        LocalStore.Open(path);
        var n = LocalStore.GetInt(CounterKey, 0);
        var output = Console.Out;
        while (true)
        {
            n++;
            // Four writes, one flush: a kill must leave all four of one number or all four of the one before.
            LocalStore.SetInt(CounterKey, n);
            LocalStore.SetString(PayloadKey, Payload(n));
            LocalStore.SetFloat(HalfKey, n / 2f);
            LocalStore.Store.SetBool(OddKey, n % 2 == 1);
            if (!LocalStore.Flush()) return 1;
            output.Write(n.ToString(CultureInfo.InvariantCulture) + "\n");
        }
    }
}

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
        var store = LocalStore.Store;
        var n = LocalStore.GetInt(CounterKey, 0);
        var output = Console.Out;
        while (true)
        {
            n++;
            var number = n;
            // Four writes, one flush on the store's writer, as the game saves: a kill must leave all four of one
            // number or all four of the one before. The number is reported only once its commit says so.
            LocalStore.SetInt(CounterKey, number);
            LocalStore.SetString(PayloadKey, () => Payload(number));
            LocalStore.SetFloat(HalfKey, number / 2f);
            store.SetBool(OddKey, number % 2 == 1);
            bool? saved = null;
            LocalStore.FlushInBackground(ok => saved = ok);
            // The frames of a game, delivering the commit's result when it comes.
            while (saved == null)
            {
                store.DeliverCommits();
                if (saved == null) Thread.Sleep(1);
            }
            if (saved == false) return 1;
            output.Write(number.ToString(CultureInfo.InvariantCulture) + "\n");
        }
    }
}

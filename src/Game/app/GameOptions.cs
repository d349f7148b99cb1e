/*
 * Turns the command-line arguments into one object that the start of the game reads. Parse walks
 * the arguments, looks each name up in Table, finds its value and hands the pair to Apply, which
 * checks the value and stores it. The first bad option ends the parse with an error text and no
 * object, so a caller never gets half-read options. Table drives both Parse and the Usage text,
 * while Apply switches on the same names separately. Overrides of settings collect in a dictionary
 * that GameFiles.Open passes to AppSettings.Load.
 */
using System.Globalization;

namespace Sorbeline;

/// <summary>The command-line options of one run, parsed once at start.</summary>
public sealed class GameOptions
{
    /// <summary>
    /// Null here, as in the other nullable properties, means the option was not given, because
    /// Parse refuses an empty value.
    /// </summary>
    public string? DataDir { get; private set; }
    public string? Scene { get; private set; }
    public int? Frames { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public float? FixedDelta { get; private set; }
    public (int Width, int Height)? Window { get; private set; }
    public bool Fullscreen { get; private set; }
    public bool Help { get; private set; }
    /// <summary>
    /// The name as typed; Apply sets it together with SystemLanguage, which holds the parsed value.
    /// </summary>
    public string? Language { get; private set; }
    /// <summary>The system language --lang names, taking the place of the locale for this run.</summary>
    public Sorbeline.Engine.SystemLanguage? SystemLanguage { get; private set; }
    public string Sdk { get; private set; } = "desktop";
    public bool DebugMenu { get; private set; }
    public string? MakeThumbsDir { get; private set; }
    public string? ArtSheetsDir { get; private set; }
    /// <summary>Whether a start-up error shows its stack trace as well as its one line.</summary>
    public bool Verbose { get; private set; }

    /// <summary>
    /// Keys are case-sensitive, and a key given twice keeps its last value.
    /// </summary>
    private readonly Dictionary<string, string> _settingOverrides = new(StringComparer.Ordinal);

    /// <summary>Settings given on the command line (--set, and the options that are settings); they override both settings files.</summary>
    public IReadOnlyDictionary<string, string> SettingOverrides => _settingOverrides;

    /// <summary>Every option with its argument name (or null) and its help text, in the order the usage lists them.</summary>
    public static readonly IReadOnlyList<(string Name, string? Arg, string Help)> Table = new[]
    {
        ("--data-dir", "DIR", "keep everything the game writes under DIR"),
        ("--scene", "NAME", "after boot, load the scene NAME (for example Title, Custom, UiGallery)"),
        ("--frames", "N", "quit cleanly after N frames"),
        ("--screenshot", "PATH", "write the game surface as PNG just before quitting"),
        ("--fixed-dt", "SECONDS", "advance every frame by SECONDS (deterministic runs)"),
        ("--window", "WxH", "window client size in pixels, for example 720x1280"),
        ("--fullscreen", null, "start in borderless full screen"),
        ("--lang", "NAME", "use the system language NAME (for example Japanese) for this run"),
        ("--sdk", "plain|desktop", "publisher services backend (default desktop)"),
        ("--debug-menu", null, "answer the publisher debug-menu query with yes"),
        ("--set", "KEY=VALUE", "override the setting KEY for this run (repeatable)"),
        ("--make-thumbs", "DIR", "write one PNG thumbnail per wardrobe item into DIR and quit"),
        ("--art-sheets", "DIR", "write the art review sheets into DIR and quit"),
        ("--verbose", null, "show the full details of a start-up error"),
        ("--help", null, "show this help"),
    };

    /// <summary>The usage text printed by --help and for bad options.</summary>
    public static string Usage
    {
        get
        {
            var w = new System.Text.StringBuilder("Usage: sorbeline [options]\n\nOptions:\n");
            // Pads name and argument to 28 columns so the help texts line up: "--frames N" is 10
            // characters and gets 18 spaces. A longer entry would not be cut but would push its
            // help text to the right.
            foreach (var (name, arg, help) in Table)
                w.Append(CultureInfo.InvariantCulture, $"  {(arg == null ? name : name + " " + arg),-28} {help}\n");
            return w.ToString();
        }
    }

    /// <summary>Parses the arguments; on a bad option returns null and sets the error text.</summary>
    public static GameOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new GameOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string? value = null;
            // Only the first '=' separates name from value, so "--set=a=b" becomes "--set" with
            // the value "a=b". Without an '=' the value stays null, which the checks below tell
            // apart from an empty one.
            var eq = a.IndexOf('=');
            if (a.StartsWith("--", StringComparison.Ordinal) && eq > 0) { value = a[(eq + 1)..]; a = a[..eq]; }
            var entry = Table.FirstOrDefault(t => t.Name == a);
            // A failed lookup yields a default tuple, whose Name is null. The message quotes
            // args[i] because the name may already have been cut off its value.
            if (entry.Name == null) { error = $"unknown option '{args[i]}'"; return null; }
            if (entry.Arg != null && value == null)
            {
                // "--data-dir --scene Custom" forgot the folder; taking "--scene" as one would hide the mistake.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) { error = $"option {a} needs {entry.Arg}"; return null; }
                // Advancing i consumes the value, so the loop does not read it as an option. A
                // value that itself starts with "--" can only be given in the "--name=value" form.
                value = args[++i];
            }
            else if (entry.Arg == null && value != null) { error = $"option {a} takes no value"; return null; }
            // Catches "--scene=" as well as an empty next argument. An option without an argument
            // never gets here with a value, so entry.Arg is not null in the message.
            if (value is { Length: 0 }) { error = $"option {a} needs {entry.Arg}, not an empty value"; return null; }
            if (!o.Apply(a, value, out error)) return null;
        }
        // Reached only when every argument was good: "--help" does not stop the loop, so a bad
        // option after it still gives an error.
        return o;
    }

    /// <summary>
    /// Stores one option and returns false with an error text when its value is refused. Parse has
    /// already made sure that v is present for options with an argument and null for the others.
    /// </summary>
    private bool Apply(string name, string? v, out string? error)
    {
        error = null;
        // There is no default case, so a row added to Table without a case here would be accepted
        // and do nothing.
        switch (name)
        {
            case "--data-dir": DataDir = v; break;
            case "--scene": Scene = v; break;
            case "--frames":
                // NumberStyles.None allows digits only, so "-5", "+5" and " 5" fail to parse, as
                // does a number too big for an int; zero is refused by the second test.
                if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0) { error = "--frames needs a positive whole number"; return false; }
                Frames = n; break;
            case "--screenshot": ScreenshotPath = v; break;
            case "--fixed-dt":
                // Written as !(dt > 0f) so that NaN, which parses but fails every comparison, is
                // refused too. Zero is out, 1 is allowed.
                if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var dt) || !(dt > 0f) || dt > 1f) { error = "--fixed-dt needs seconds between 0 and 1"; return false; }
                FixedDelta = dt; break;
            case "--window":
                // Lower-casing first lets "720X1280" work like "720x1280"; both give (720, 1280).
                var parts = v!.ToLowerInvariant().Split('x');
                if (parts.Length != 2
                    || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
                    || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
                    || w < 64 || h < 64 || w > 16384 || h > 16384) { error = "--window needs WxH, each from 64 to 16384"; return false; }
                Window = (w, h); break;
            case "--fullscreen": Fullscreen = true; break;
            case "--lang":
                if (!Sorbeline.Engine.SystemLanguageInfo.TryParseName(v, out var lang)) { error = "--lang needs a system language name such as Japanese, Korean or English"; return false; }
                Language = v; SystemLanguage = lang; break;
            case "--sdk":
                if (v != "plain" && v != "desktop") { error = "--sdk is plain or desktop"; return false; }
                Sdk = v; break;
            // Sets the property and the setting alike. A later "--set debugMenu=false" replaces
            // only the setting, and DebugMenu stays true.
            case "--debug-menu": DebugMenu = true; _settingOverrides["debugMenu"] = "true"; break;
            case "--set":
                var split = v!.IndexOf('=');
                // Refuses a missing '=' (-1) and an empty key (0). An empty value is allowed:
                // "key=" stores an empty text.
                if (split <= 0) { error = "--set needs KEY=VALUE"; return false; }
                _settingOverrides[v[..split]] = v[(split + 1)..];
                break;
            case "--make-thumbs": MakeThumbsDir = v; break;
            case "--art-sheets": ArtSheetsDir = v; break;
            case "--verbose": Verbose = true; break;
            case "--help": Help = true; break;
        }
        return true;
    }
}

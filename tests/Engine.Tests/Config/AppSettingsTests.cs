/*
 * Checks how AppSettings layers its sources and what it makes of bad ones. The tests parse JSON,
 * mostly from files written to a temporary directory, then read it through typed getters whose
 * second argument is the caller's fallback. Log lines are gathered in _log through Log.Written,
 * which lets a test see warnings and errors. xUnit builds a new instance for each test case, so
 * directory and list start empty, and Dispose removes both directory and subscription.
 */
namespace Sorbeline.Engine.Tests.Config;

public sealed class AppSettingsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sorbeline-settings-").FullName;
    private readonly List<string> _log = new();

    public AppSettingsTests()
    {
        // The host is built before the subscription, so nothing logged during its construction
        // reaches _log.
        _ = new HeadlessHost();
        Log.Written += _log.Add;
    }

    public void Dispose()
    {
        // This second method group conversion makes a new delegate, but it equals the first by
        // target and method, so the removal finds it.
        Log.Written -= _log.Add;
        Directory.Delete(_dir, recursive: true);
    }

    private string Write(string name, string text)
    {
        var path = Path.Combine(_dir, name);
        File.WriteAllText(path, text);
        return path;
    }

    private const string Defaults = """
        { "name": "default", "count": 3, "ratio": 0.5, "on": false, "list": ["a", "b"],
          "ads": { "capSeconds": 180, "strip": true }, "keep": "kept" }
        """;

    [Fact]
    public void OverrideFileThenCommandLineWin()
    {
        var defaults = Write("defaults.json", Defaults);
        // Strict JSON allows neither the comment nor the trailing comma, so the loader has to
        // accept both. The null must not hide the default "kept".
        var overrides = Write("settings.json", """
            // the player's own changes
            { "name": "file", "count": 4, "ads": { "capSeconds": 60 }, "list": ["x"], "keep": null, }
            """);
        // Command-line values are text under dotted paths. count is 3 in the defaults, 4 in the
        // file and 5 here, so 5 wins; yes and off must read as booleans. The file's list replaces
        // the default one whole.
        var s = AppSettings.Load(defaults, overrides, new Dictionary<string, string> { ["count"] = "5", ["on"] = "yes", ["ads.strip"] = "off" });

        Assert.Equal("file", s.GetString("name", ""));
        Assert.Equal(5, s.GetInt("count", 0));
        Assert.True(s.GetBool("on", false));
        Assert.False(s.GetBool("ads.strip", true));
        Assert.Equal(60, s.GetInt("ads.capSeconds", 0));
        Assert.Equal(0.5f, s.GetFloat("ratio", 0));
        Assert.Equal(new[] { "x" }, s.GetStringList("list", []));
        Assert.Equal("kept", s.GetString("keep", ""));
        Assert.Equal("none", s.GetString("absent", "none"));
    }

    /// <summary>
    /// A cut-off object, valid JSON whose root is no object, and empty text all count as malformed.
    /// </summary>
    [Theory]
    [InlineData("{ \"name\": \"broken\", ")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void MalformedOverrideFileIsLoggedAndTheDefaultsApply(string text)
    {
        var s = AppSettings.Load(Write("defaults.json", Defaults), Write("settings.json", text), null);
        Assert.Equal("default", s.GetString("name", ""));
        Assert.Equal(3, s.GetInt("count", 0));
        Assert.Contains(_log, l => l.Contains("WARN") && l.Contains("settings.json") && l.Contains("malformed"));
    }

    [Fact]
    public void MissingFilesLeaveTheCallersDefaults()
    {
        var s = AppSettings.Load(Path.Combine(_dir, "none.json"), Path.Combine(_dir, "also-none.json"), null);
        Assert.Equal(7, s.GetInt("count", 7));
        Assert.Contains(_log, l => l.Contains("ERROR") && l.Contains("none.json"));
    }

    [Fact]
    public void ValuesOfTheWrongKindGiveTheDefault()
    {
        // A fraction is not cut down to an int: 2.5 gives the fallback 1. A bare number is no
        // list, while comma-separated text is split and trimmed with its empty entry dropped.
        var s = AppSettings.FromJson("""{ "n": 2.5, "t": "many", "b": "maybe", "l": 3, "csv": "p, q,,r" }""");
        Assert.Equal(1, s.GetInt("n", 1));
        Assert.Equal(2.5f, s.GetFloat("n", 0));
        Assert.Equal(1, s.GetInt("t", 1));
        Assert.True(s.GetBool("b", true));
        Assert.Equal(new[] { "z" }, s.GetStringList("l", ["z"]));
        Assert.Equal(new[] { "p", "q", "r" }, s.GetStringList("csv", []));
        Assert.Equal("2.5", s.GetString("n", ""));
        Assert.Contains(_log, l => l.Contains("Setting 't'"));
    }

    [Fact]
    public void ShippedDefaultsParse()
    {
        // Climbs five levels from the test's output directory, so a change in the depth of the
        // build output breaks this path.
        var path = Path.Combine(AppContext.BaseDirectory, "../../../../../assets/Config/settings.json");
        AppSettings.Load(path, null, null);
        Assert.DoesNotContain(_log, l => l.Contains("WARN") || l.Contains("ERROR"));
    }
}

/*
 * Starts the built game as a child process and judges it by exit code, output and the files it
 * leaves. The Run helpers start the process and collect both streams; the tests pass them bad
 * options, broken environments, a linked folder or a plain request for help. Tests that need files
 * work below a temporary folder and delete it in a finally block, so a failed check leaves nothing
 * behind.
 */
using System.Diagnostics;

namespace Sorbeline.Game.Tests.app;

public class ProgramTests
{
    internal static (int Code, string Out, string Err) Run(params string[] args) => Run(new Dictionary<string, string?>(), args);

    /// <summary>
    /// The given variables are laid over the environment inherited from the test process; a null
    /// value leaves that variable out for the child.
    /// </summary>
    internal static (int Code, string Out, string Err) Run(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment) psi.Environment[name] = value;
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Sorbeline.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Both streams are read while the game runs. Waiting first could hang, because a child
        // blocked on a full pipe does not exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(60_000), "the game did not exit");
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    [Theory]
    [InlineData("--no-such-option")]
    [InlineData("--frames", "many")]
    [InlineData("--window")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir=")]
    [InlineData("--make-thumbs", "")]
    [InlineData("--data-dir", "--frames", "3")]
    public void BadOptionsPrintTheUsageAndExitWithTwo(params string[] args)
    {
        // The usage of a refused command line is expected on standard error, while --help prints
        // it on standard output and exits with 0.
        var (code, _, err) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains("Usage:", err);
    }

    /// <summary>
    /// Each row holds a case name, the expected exit code and a part of the expected message. The
    /// name selects the set-up in the switch of the test below, so a new row needs a case there
    /// too.
    /// </summary>
    public static TheoryData<string, int, string> Environments => new()
    {
        { "data-dir-is-a-file", 1, "it is a file, not a folder; give --data-dir" },
        { "data-dir-is-dev-null", 1, "'/dev/null': it is a file, not a folder" },
        { "store-is-a-folder", 1, "store.db' is a folder, not a file" },
        { "xdg-data-at-dev-null", 1, "'/dev/null' is a file, not a folder; point XDG_DATA_HOME at a writable folder" },
        { "xdg-state-at-a-file", 1, "is a file, not a folder; point XDG_STATE_HOME" },
        { "name-of-300-characters", 1, "is longer than 255 bytes" },
        { "path-of-4000-characters", 1, "the path is too long" },
        { "home-missing", 2, "the home folder" },
        { "no-display", 1, "no display: neither DISPLAY nor WAYLAND_DISPLAY is set" },
        { "display-without-server", 1, "no display: DISPLAY=:8191 cannot be reached" },
    };

    [Theory]
    [MemberData(nameof(Environments))]
    public void ABrokenEnvironmentEndsWithOneLineAnExitCodeAndNothingMade(string name, int code, string message)
    {
        var root = Directory.CreateTempSubdirectory("sorbeline-env-").FullName;
        try
        {
            var home = Directory.CreateDirectory(Path.Combine(root, "home")).FullName;
            var file = Path.Combine(root, "a-file");
            File.WriteAllText(file, "not a folder");
            // Made for every case but used by "store-is-a-folder" alone: a folder stands where the
            // store file belongs.
            Directory.CreateDirectory(Path.Combine(root, "data", "store.db"));
            var env = new Dictionary<string, string?> { ["HOME"] = home };
            // Without these variables the developer's own folders cannot leak into a run; a case
            // that needs one sets it again below.
            foreach (var v in new[] { "XDG_DATA_HOME", "XDG_STATE_HOME", "XDG_CACHE_HOME", "XDG_CONFIG_HOME" }) env[v] = null;
            var args = new List<string> { "--frames", "2" };
            switch (name)
            {
                case "data-dir-is-a-file": args.AddRange(["--data-dir", file]); break;
                case "data-dir-is-dev-null": args.AddRange(["--data-dir", "/dev/null"]); break;
                case "store-is-a-folder": args.AddRange(["--data-dir", Path.Combine(root, "data")]); break;
                case "xdg-data-at-dev-null": env["XDG_DATA_HOME"] = "/dev/null"; break;
                case "xdg-state-at-a-file": env["XDG_STATE_HOME"] = file; break;
                // One name of 300 characters breaks the 255 byte limit for a single name.
                case "name-of-300-characters": args.AddRange(["--data-dir", Path.Combine(root, new string('n', 300), "x")]); break;
                // 40 parts of 100 characters add 4000 to the root's length, while each name has
                // only 99, so it is the whole path that is too long and not a name.
                case "path-of-4000-characters": args.AddRange(["--data-dir", root + string.Concat(Enumerable.Repeat("/" + new string('p', 99), 40))]); break;
                case "home-missing": env["HOME"] = Path.Combine(root, "gone"); break;
                case "no-display": env["DISPLAY"] = null; env["WAYLAND_DISPLAY"] = null; args.AddRange(["--data-dir", Path.Combine(root, "fresh")]); break;
                case "display-without-server": env["DISPLAY"] = ":8191"; env["WAYLAND_DISPLAY"] = null; args.AddRange(["--data-dir", Path.Combine(root, "fresh")]); break;
            }
            // Taken after the set-up and sorted, so that comparing it with the listing after the
            // run shows any path the game added or removed.
            var before = Directory.GetFileSystemEntries(root, "*", SearchOption.AllDirectories).Order().ToList();
            var clock = Stopwatch.StartNew();
            var (exit, _, err) = Run(env, [.. args]);
            // Tighter than the 60 seconds Run allows: a broken environment has to be noticed
            // promptly, not after a long wait.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), $"took {clock.Elapsed}");
            Assert.Equal(code, exit);
            // Libraries may write to standard error as well, so only lines with the game's own
            // prefix are counted, and there must be exactly one.
            var ours = err.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.StartsWith("sorbeline: ", StringComparison.Ordinal)).ToList();
            Assert.Contains(message, Assert.Single(ours));
            // This is how a .NET stack trace line begins; it may appear only with --verbose.
            Assert.DoesNotContain("   at ", err);
            Assert.Equal(before, Directory.GetFileSystemEntries(root, "*", SearchOption.AllDirectories).Order().ToList());
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    [Fact]
    public void ArtSheetsRefuseTheInstallFolderAlsoThroughALink()
    {
        var root = Directory.CreateTempSubdirectory("sorbeline-sheets-").FullName;
        try
        {
            var link = Path.Combine(root, "shortcut");
            // The path given below lies outside the install folder by its text alone, so the
            // refusal depends on the link being resolved.
            Directory.CreateSymbolicLink(link, AppContext.BaseDirectory);
            var (code, _, err) = Run(["--data-dir", Path.Combine(root, "data"), "--art-sheets", Path.Combine(link, "sheets")]);
            Assert.Equal(2, code);
            Assert.Contains("not into the install folder", err);
            Assert.False(Directory.Exists(Path.Combine(AppContext.BaseDirectory, "sheets")));
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    [Fact]
    public void VerboseAddsTheDetailsOfAStartUpError()
    {
        // GetTempFileName creates the file, so the data folder is an existing file and start-up
        // fails with code 1.
        var file = Path.GetTempFileName();
        try
        {
            var (code, _, err) = Run(["--data-dir", file, "--verbose"]);
            Assert.Equal(1, code);
            Assert.Contains("StartupFileException", err);
            Assert.Contains("   at ", err);
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void HelpPrintsTheUsageAndExitsCleanly()
    {
        var (code, output, _) = Run("--help");
        Assert.Equal(0, code);
        Assert.Contains("--data-dir DIR", output);
    }
}

/*
 * Checks that changes made in the running game reach store.db when SIGTERM ends it. Points builds
 * the same wardrobe headless to learn where the buttons are, Game starts the process and clicks
 * there with xdotool, and the store is opened only after the process has ended. The cases are a
 * plain quit, a disk that was full for a while and a store that stays read-only. The art cache
 * link has to be in place before the game starts, and after the mount where there is one.
 */
using System.Diagnostics;
using Sorbeline.Engine;
using Sorbeline.Game.Tests.custom;

namespace Sorbeline.Game.Tests.app;

/// <summary>
/// The game as its own process in a real window on the test display, driven with xdotool and ended with SIGTERM:
/// what was changed before the signal is in store.db afterwards, also when earlier flushes hit a full disk.
/// </summary>
public sealed class QuitSignalProcessTests : IDisposable, IClassFixture<QuitSignalProcessTests.SharedArtCache>
{
    /// <summary>One art cache for the runs of this class: only the first renders the wardrobe's pictures.</summary>
    public sealed class SharedArtCache : IDisposable
    {
        public readonly string Dir = Directory.CreateTempSubdirectory("sorbeline-signal-art-").FullName;

        public void Dispose() => Directory.Delete(Dir, recursive: true);
    }

    // The window shows the 1242 × 2208 surface at half size.
    private const int WindowWidth = 621, WindowHeight = 1104;
    /// <summary>
    /// Goes with the window constants: 1242 × 0.5 = 621 and 2208 × 0.5 = 1104. Points uses it
    /// without any offset, so all three have to change together.
    /// </summary>
    private const float Scale = 0.5f;

    private readonly string _dir = Directory.CreateTempSubdirectory("sorbeline-signal-").FullName;
    private readonly string _outside;
    /// <summary>
    /// Set only when the full disk test has mounted a file system on _dir; Dispose then has to
    /// unmount it.
    /// </summary>
    private bool _mounted;

    private readonly string _art;

    /// <summary>
    /// xUnit builds a new instance for each test, so the data folders are fresh each time while the
    /// fixture's art folder is shared.
    /// </summary>
    public QuitSignalProcessTests(SharedArtCache art)
    {
        _outside = Directory.CreateTempSubdirectory("sorbeline-signal-outside-").FullName;
        _art = art.Dir;
    }

    // Before the game makes its own cache folder.
    private void ShareArtCache() => Directory.CreateSymbolicLink(Path.Combine(_dir, "cache"), _art);

    public void Dispose()
    {
        LocalStore.UseInMemory();
        // A mount point cannot be removed, so this comes before the delete.
        if (_mounted) Tool("umount", _dir);
        // The recursive delete removes the cache link itself and not its target, so the shared art
        // survives for the next test.
        Directory.Delete(_dir, recursive: true);
        Directory.Delete(_outside, recursive: true);
    }

    private string LogFile => Path.Combine(_dir, "state", "game.log");

    /// <summary>Where the buttons are in the window, taken from the same wardrobe built headless in this process.</summary>
    private static Dictionary<string, (int X, int Y)> Points()
    {
        var run = new CustomRun();
        var points = new Dictionary<string, (int, int)>();
        void Add(string name, Button button)
        {
            var c = ((RectTransform)button.Transform).ScreenCenter();
            // The surface counts y from the bottom and the window from the top, hence the flip. On
            // a surface 2208 high, the point (1000, 2000) becomes (500, 104).
            points[name] = ((int)(c.X * Scale), (int)((Screen.Height - c.Y) * Scale));
        }
        // Single makes a renamed or doubled button fail here instead of sending a click to the
        // wrong place.
        Button Named(string name) => SceneManager.FindObjectsOfType<Button>(includeInactive: true).Single(b => b.GameObject.Name == name);
        Add("settings", Named("SettingsBtn"));
        Add("save", Named("SaveBtn"));
        // The Yes button exists for measuring only once the save dialog is open; the 30 steps let
        // its opening tween finish.
        run.Host.Click(Named("SaveBtn"));
        run.Host.Step(30);
        Add("yes", ((YesOrNoPopUpCanvas)PopUpMgr.Instance!.GetPopUpBaseCanvas(PopUpType.yes_or_no)!).GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "Yes"));
        // The settings overlay holds the pointer, so it opens on a wardrobe of its own.
        run = new CustomRun();
        run.Press("SettingsBtn");
        Add("music", SceneManager.FindObjectsOfType<SoundMuteButton>().Single(s => s.soundType == SoundMuteButton.SoundType.BGM).GetComponent<Button>()!);
        return points;
    }

    private static bool Tool(string tool, params string[] args) => Tool(out _, tool, args);

    /// <summary>
    /// False stands for a tool that is not installed, a non-zero exit code or a timeout. The output
    /// is read to its end first, so the 20 seconds count only from when the tool closes it.
    /// </summary>
    private static bool Tool(out string output, string tool, params string[] args)
    {
        output = "";
        try
        {
            var psi = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            output = p.StandardOutput.ReadToEnd();
            return p.WaitForExit(20_000) && p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    private sealed class Game : IDisposable
    {
        private readonly Process _process;
        private readonly System.Text.StringBuilder _err = new();
        public string Window = "";

        public Game(string dataDir)
        {
            // Checked before the start, so a missing display is reported as such and not as a game
            // that ended early.
            Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "the process tests need the test display (tools/test.sh runs them under xvfb-run)");
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Sorbeline.dll"), "--data-dir", dataDir, "--scene", "Custom", "--window", $"{WindowWidth}x{WindowHeight}" })
                psi.ArgumentList.Add(a);
            _process = Process.Start(psi)!;
            // The lines arrive on other threads while the test reads Errors, so both sides take
            // the lock.
            _process.ErrorDataReceived += (_, e) => { lock (_err) _err.AppendLine(e.Data); };
            // Nothing is kept, but the stream has to be drained or a full pipe would block the
            // game.
            _process.OutputDataReceived += (_, _) => { };
            _process.BeginErrorReadLine();
            _process.BeginOutputReadLine();
        }

        public string Errors { get { lock (_err) return _err.ToString(); } }

        /// <summary>Waits for the wardrobe to have started and its window to be mapped.</summary>
        public void WaitForWardrobe(string logFile)
        {
            // The log line shows that the scene is running; a visible window alone would not prove
            // that.
            Until(() => File.Exists(logFile) && File.ReadAllText(logFile).Contains("UserCharacterLoader"), "the wardrobe to start");
            Assert.True(Tool(out var ids, "xdotool", "search", "--sync", "--onlyvisible", "--pid", _process.Id.ToString()), "xdotool (tools/setup.sh installs it) found no window");
            Window = ids.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
            Thread.Sleep(500);
        }

        /// <summary>
        /// The condition is tried first, then the process, then the clock. A crash is therefore
        /// reported at once with its error output and does not look like a timeout.
        /// </summary>
        public void Until(Func<bool> condition, string what, int seconds = 30)
        {
            var clock = Stopwatch.StartNew();
            while (!condition())
            {
                Assert.False(_process.HasExited, $"the game ended while waiting for {what}: {Errors}");
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(seconds), $"waited in vain for {what}");
                Thread.Sleep(100);
            }
        }

        public void Click((int X, int Y) at)
        {
            // The button is held for 80 ms, so that press and release do not fall together between
            // two frames.
            Assert.True(Tool("xdotool", "mousemove", "--window", Window, at.X.ToString(), at.Y.ToString(), "mousedown", "1"));
            Thread.Sleep(80);
            Assert.True(Tool("xdotool", "mouseup", "1"));
            // the dialogs open with a 0.2 s tween
            Thread.Sleep(450);
        }

        public int Terminate()
        {
            Tool("kill", "-TERM", _process.Id.ToString());
            Assert.True(_process.WaitForExit(30_000), "the game did not quit after SIGTERM");
            // The wait with a timeout can return before the redirected streams are read to their
            // end; this one waits for that too, so Errors is complete for the checks that follow.
            _process.WaitForExit();
            return _process.ExitCode;
        }

        public void Dispose()
        {
            // Reached with a live process only when a check failed before Terminate had finished.
            if (!_process.HasExited) _process.Kill(entireProcessTree: true);
            _process.Dispose();
        }
    }

    [Fact]
    public void A_sound_switch_changed_in_the_wardrobe_is_in_the_store_after_SIGTERM()
    {
        var points = Points();
        ShareArtCache();
        using (var game = new Game(_dir))
        {
            game.WaitForWardrobe(LogFile);
            game.Click(points["settings"]);
            game.Click(points["music"]);
            Assert.Equal(0, game.Terminate());
            Assert.Contains("SIGTERM received", game.Errors);
        }
        using var store = KeyValueStore.Open(Path.Combine(_dir, "store.db"));
        // The default of -1 tells a missing key from a stored volume of 0.
        Assert.Equal(0f, store.GetFloat(SaveKeys.BgmVolume, -1f));
    }

    [Fact]
    public void A_save_refused_by_a_full_disk_is_written_when_SIGTERM_comes_after_the_room_is_back()
    {
        // Only the store lives on the small file system; the art cache and the log stay outside so they keep working.
        // Without the right to mount, the read-only case below still covers a refusal at the quit.
        _mounted = Tool("mount", "-t", "tmpfs", "-o", "size=2m", "tmpfs", _dir);
        // Where mounting is not allowed the test ends here without checking anything.
        if (!_mounted) return;
        // Made after the mount, which would hide whatever the folder held before.
        ShareArtCache();
        Directory.CreateDirectory(Path.Combine(_outside, "state"));
        Directory.CreateSymbolicLink(Path.Combine(_dir, "state"), Path.Combine(_outside, "state"));
        var points = Points();
        var filler = Path.Combine(_dir, "filler");
        using (var game = new Game(_dir))
        {
            game.WaitForWardrobe(LogFile);
            // Filled only once the wardrobe is up, so the game's start still finds room. The file
            // is closed before the clicks.
            using (var f = File.Create(filler))
            {
                // With 2 MiB in all, at most 32 such blocks fit before a write throws and ends the
                // loop.
                var block = new byte[64 * 1024];
                try { while (true) f.Write(block); }
                catch (IOException) { }
            }
            game.Click(points["save"]);
            game.Click(points["yes"]);
            // Without this wait the room could be back before any flush was refused, and the test
            // would prove nothing.
            game.Until(() => game.Errors.Contains("Store flush failed"), "the refused flush");
            // No click follows, so the saved character can reach the store only by a repeated
            // write of the refused changes.
            File.Delete(filler);
            Assert.Equal(0, game.Terminate());
            Assert.DoesNotContain("could not be saved", game.Errors);
        }
        using var store = KeyValueStore.Open(Path.Combine(_dir, "store.db"));
        Assert.Contains("\"idx\":0", store.GetString(UserCharacterLoader.USER_CHARACTER_STATE_IDX, ""));
        // Exactly 1: the repeated write must not count the save twice.
        Assert.Equal(1, store.GetInt(User.KEY_CUSTOMCOMPLETE_COUNT, 0));
    }
    [Fact]
    public void A_save_that_stays_refused_is_named_at_the_quit_and_the_exit_code_says_so()
    {
        var storeFile = Path.Combine(_dir, "store.db");
        using (var first = KeyValueStore.Open(storeFile))
        {
            // Gives the file some content that must outlive the refused save.
            first.SetInt("earlier", 1);
            Assert.True(first.Flush());
        }
        // Root writes through file modes, so root makes the file immutable instead.
        var root = Environment.UserName == "root";
        Assert.True(root ? Tool("chattr", "+i", storeFile) : Tool("chmod", "0444", storeFile), "cannot make store.db read-only");
        try
        {
            var points = Points();
            ShareArtCache();
            // Disposed on leaving the try block, so the game is gone before the finally block
            // makes the file writable again.
            using var game = new Game(_dir);
            game.WaitForWardrobe(LogFile);
            game.Click(points["save"]);
            game.Click(points["yes"]);
            game.Until(() => game.Errors.Contains("Store flush failed"), "the refused flush");
            // Here the changes are lost for good, so the code is 1, where the other tests expect
            // 0.
            Assert.Equal(1, game.Terminate());
            Assert.Contains("changes could not be saved to '" + storeFile + "': it is read-only", game.Errors);
        }
        finally
        {
            // Needed also after a failed check: an immutable file could not be deleted by Dispose.
            if (root) Tool("chattr", "-i", storeFile); else Tool("chmod", "0644", storeFile);
        }
        using var store = KeyValueStore.Open(storeFile);
        Assert.Equal(1, store.GetInt("earlier", 0));
        // The refused save must leave no trace, while the earlier value is still there.
        Assert.False(store.HasKey(UserCharacterLoader.USER_CHARACTER_STATE_IDX));
    }
}

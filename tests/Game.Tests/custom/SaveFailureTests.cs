using System.Diagnostics;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.custom;

/// <summary>
/// A wardrobe save whose store file refuses the write: on a small file system that is full (a tmpfs when this
/// machine lets the tests mount one, else a database that may not grow) and on a store.db made read-only.
/// The player is told why, the screen stays, and the outfit reaches the disk once there is room again.
/// </summary>
public sealed class SaveFailureTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sorbeline-savefail-").FullName;
    private bool _mounted;
    private KeyValueStore? _store;

    public void Dispose()
    {
        LocalStore.UseInMemory();
        if (File.Exists(StorePath)) Run("chattr", "-i", StorePath);
        if (_mounted) Run("umount", _dir);
        Directory.Delete(_dir, recursive: true);
    }

    private string StorePath => Path.Combine(_dir, "store.db");

    private static YesOrNoPopUpCanvas Dialog() => (YesOrNoPopUpCanvas)PopUpMgr.Instance!.GetPopUpBaseCanvas(PopUpType.yes_or_no)!;

    private static string Text(string key) => LanguageManager.TranslateLanguage(key, key);

    private static bool Run(string tool, params string[] args)
    {
        try
        {
            var psi = new ProcessStartInfo(tool) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            p.WaitForExit(10_000);
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    private static void SaveWithYes(CustomRun run)
    {
        run.Host.Click(SceneManager.FindObjectsOfType<CustomSaveBtn>().Single().button!);
        Dialog().OnClickedYes();
        run.Host.Step(4);
    }

    private CustomRun DressedRun()
    {
        var run = new CustomRun(() => LocalStore.Use(_store!));
        run.OpenTab(CustomMenuCategory.top);
        run.Tap("top_6");
        return run;
    }

    [Fact]
    public void On_a_full_disk_the_player_is_told_the_screen_stays_and_the_outfit_is_saved_once_there_is_room()
    {
        // 1 MB of tmpfs, filled up once the store is open; without the right to mount, the database may not grow instead.
        _mounted = Run("mount", "-t", "tmpfs", "-o", "size=1m", "tmpfs", _dir);
        _store = KeyValueStore.Open(StorePath);
        var filler = Path.Combine(_dir, "filler");
        if (_mounted)
        {
            using var f = File.Create(filler);
            var block = new byte[64 * 1024];
            try { while (true) f.Write(block); }
            catch (IOException) { }
        }
        else _store.Pragma($"max_page_count={_store.Pragma("page_count")}");
        var run = DressedRun();

        SaveWithYes(run);
        Assert.Equal(0, run.StudioLoads);
        Assert.NotNull(CustomMgr.Instance);
        Assert.True(Dialog().GameObject.ActiveSelf);
        Assert.Equal(Text(SaveFailureNotice.TitleKey), Dialog().titleText!.Text);
        Assert.Contains(Text("popup_save_failed_disk_full"), Dialog().contentsText!.Text);
        Assert.False(PopUpMgr.Instance!.GetPopUpBaseCanvas(PopUpType.scene_load)!.GameObject.ActiveSelf);

        // Still full: Yes says so again and stays.
        Dialog().OnClickedYes();
        run.Host.Step(2);
        Assert.Equal(0, run.StudioLoads);
        Assert.True(Dialog().GameObject.ActiveSelf);

        if (_mounted) File.Delete(filler); else _store.Pragma("max_page_count=1073741823");
        Dialog().OnClickedYes();
        run.Host.Step(2);
        Assert.Equal(1, run.StudioLoads);
        Assert.Null(LocalStore.LastFailure);
        LocalStore.UseInMemory();
        using var reopened = KeyValueStore.Open(StorePath);
        Assert.Contains("top_6", reopened.GetString(UserCharacterLoader.USER_CHARACTER_STATE_IDX, ""));
    }

    [Fact]
    public void On_a_read_only_store_file_the_player_is_told_and_the_screen_stays()
    {
        using (var first = KeyValueStore.Open(StorePath))
        {
            first.SetInt("earlier", 1);
            Assert.True(first.Flush());
        }
        // Root writes through file modes, so root makes the file immutable instead.
        if (!(Environment.UserName == "root" ? Run("chattr", "+i", StorePath) : Run("chmod", "0444", StorePath)))
            Assert.Fail("cannot make store.db read-only on this machine");
        _store = KeyValueStore.Open(StorePath);
        var run = DressedRun();

        SaveWithYes(run);
        Assert.Equal(0, run.StudioLoads);
        Assert.True(Dialog().GameObject.ActiveSelf);
        Assert.Contains(Text("popup_save_failed_no_permission"), Dialog().contentsText!.Text);
        Assert.Equal(StoreFailureReason.ReadOnly, LocalStore.LastFailure!.Reason);
        Assert.True(LocalStore.Store.HasPendingWrites);

        // No leaves the player in the wardrobe with the save still waiting for the next flush.
        Dialog().OnClickedNo();
        run.Host.Step(2);
        Assert.Equal(0, run.StudioLoads);
        Assert.NotNull(CustomMgr.Instance);
        Assert.True(LocalStore.Store.HasPendingWrites);
    }
}

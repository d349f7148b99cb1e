/*
 * Drives a real store file into a full-database refusal and follows the notice that results. The
 * store has to be in use and watched before the dialogs are built and the first frame runs.
 * Capping the page count makes flushes fail and raising it lets them through, while host.Step
 * gives the game the frame in which a pending write is tried and the dialog appears.
 */
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.ui;

/// <summary>A flush refused anywhere in the game is said once until flushes get through again; Yes tries again.</summary>
public sealed class SaveFailureNoticeTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sorbeline-notice-").FullName;

    public void Dispose()
    {
        // LocalStore is moved off the file before its folder is deleted.
        LocalStore.UseInMemory();
        Directory.Delete(_dir, recursive: true);
    }

    private static YesOrNoPopUpCanvas Dialog() => (YesOrNoPopUpCanvas)PopUpMgr.Instance!.GetPopUpBaseCanvas(PopUpType.yes_or_no)!;

    [Fact]
    public void A_refused_flush_is_said_once_until_one_gets_through_and_Yes_commits_the_kept_writes()
    {
        var host = new HeadlessHost(0.1f);
        var store = KeyValueStore.Open(Path.Combine(_dir, "store.db"));
        LocalStore.Use(store);
        SaveFailureNotice.Watch(store);
        PopUpTemplates.BuildAll();
        host.Step();
        // Caps the database at its present page count, so a write that needs a new page is refused
        // as disk full.
        store.Pragma($"max_page_count={store.Pragma("page_count")}");

        SaveLoader.Instance.SetStr("USER_STUDIO_OBJECT_DATA_IDX", new string('x', 100_000));
        host.Step();
        Assert.True(Dialog().GameObject.ActiveSelf);
        Assert.Contains(LanguageManager.TranslateLanguage("popup_save_failed_disk_full", ""), Dialog().contentsText!.Text);
        Dialog().OnClickedNo();
        // The large text is still pending, so this flush is refused too, yet the dialog must stay
        // closed because the failure was already announced.
        SaveLoader.Instance.SetInt("CUSTOMCOMPLETE_COUNT", 1);
        host.Step();
        Assert.False(Dialog().GameObject.ActiveSelf);

        store.Pragma("max_page_count=1073741823");
        // A flush that gets through re-arms the notice; without it the next refusal would stay
        // silent.
        Assert.True(LocalStore.Flush());
        // The file has grown by now, so the cap is taken again from its new size.
        store.Pragma($"max_page_count={store.Pragma("page_count")}");
        SaveLoader.Instance.SetStr("USER_STUDIO_OBJECT_DATA_IDX", new string('y', 200_000));
        host.Step();
        Assert.True(Dialog().GameObject.ActiveSelf);

        // Room has to be made before Yes is clicked, since the click itself retries the flush.
        store.Pragma("max_page_count=1073741823");
        Dialog().OnClickedYes();
        Assert.False(Dialog().GameObject.ActiveSelf);
        Assert.False(store.HasPendingWrites);
        LocalStore.UseInMemory();
        // Reading from a newly opened store proves that the values reached the file and were not
        // just held in memory.
        using var reopened = KeyValueStore.Open(Path.Combine(_dir, "store.db"));
        Assert.Equal(200_000, reopened.GetString("USER_STUDIO_OBJECT_DATA_IDX", "")!.Length);
        Assert.Equal(1, reopened.GetInt("CUSTOMCOMPLETE_COUNT", 0));
    }
}

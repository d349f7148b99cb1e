using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.custom;

/// <summary>The wardrobe's save is written by the store's writer thread: the screen says it is done (and leaves for the studio) only once the commit reached the disk.</summary>
public sealed class SaveCommitTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private readonly string _dir = Directory.CreateTempSubdirectory("sorbeline-savecommit-").FullName;
    private readonly ManualResetEventSlim _release = new();

    public void Dispose()
    {
        _release.Set();
        LocalStore.UseInMemory();
        Directory.Delete(_dir, recursive: true);
    }

    private string StorePath => Path.Combine(_dir, "store.db");

    // Frames as the window host runs them: results the writer hands back are delivered, never waited for.
    private static void WindowFrames(int n)
    {
        for (var i = 0; i < n; i++) Runtime.Step(1f / 60f);
    }

    [Fact]
    public void The_wardrobe_leaves_for_the_studio_only_after_its_save_was_committed()
    {
        KeyValueStore? store = null;
        var run = new CustomRun(() => LocalStore.Use(store = KeyValueStore.Open(StorePath)));
        run.OpenTab(CustomMenuCategory.top);
        run.Tap("top_6");
        run.Host.Click(SceneManager.FindObjectsOfType<CustomSaveBtn>().Single().button!);

        // A slow disk: the writer is still inside an earlier commit when the save comes.
        var writing = new ManualResetEventSlim();
        store!.SetString("earlier", () => { writing.Set(); _release.Wait(Patience); return "earlier"; });
        store.FlushInBackground();
        Assert.True(writing.Wait(Patience));
        ((YesOrNoPopUpCanvas)PopUpMgr.Instance!.GetPopUpBaseCanvas(PopUpType.yes_or_no)!).OnClickedYes();
        WindowFrames(10);
        Assert.Equal(0, run.StudioLoads);
        Assert.Contains("top_6", LocalStore.GetString(UserCharacterLoader.USER_CHARACTER_STATE_IDX, ""));
        Assert.True(store.HasPendingWrites);

        _release.Set();
        store.WaitForWriter();
        WindowFrames(3);
        Assert.Equal(1, run.StudioLoads);
        using var file = KeyValueStore.Open(StorePath);
        Assert.Contains("top_6", file.GetString(UserCharacterLoader.USER_CHARACTER_STATE_IDX, ""));
    }
}

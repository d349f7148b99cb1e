/*
 * Loads the UI gallery scene and uses it as a broad check of the dialogs and their texts. Errors
 * does the loading and returns the error lines logged meanwhile; the tests then inspect the live
 * scene through PopUpMgr.Instance and SceneManager. The text table is either the default one or a
 * one-row replacement passed to DialogRun.
 */
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.ui;

public class UiGallerySceneTests
{
    private static List<string> Errors(DialogRun run, int seconds)
    {
        var errors = new List<string>();
        void Keep(string line) { if (line.Contains(" ERROR ", StringComparison.Ordinal)) errors.Add(line); }
        // Subscribed before the scene loads so that errors from its start-up are caught too.
        // Log.Written is static, so the handler is removed in the finally block even if loading
        // throws.
        Log.Written += Keep;
        try
        {
            GameScenes.RegisterAll();
            SceneManager.LoadScene(UiGalleryScene.Name);
            run.Host.StepSeconds(seconds);
        }
        finally { Log.Written -= Keep; }
        return errors;
    }

    [Fact]
    public void ShowsEveryDialogKindTheSceneHasAndKeepsTheToastAndTheQuestionComingBack()
    {
        var run = new DialogRun();
        Assert.Empty(Errors(run, 3));
        var mgr = PopUpMgr.Instance!;
        // Comparing the sorted keys with the whole enum makes a newly added kind fail here until
        // the gallery has a canvas for it.
        Assert.Equal(Enum.GetValues<PopUpType>(), mgr.PopUpCanvaseDic.Keys.Order());
        foreach (var (kind, canvas) in mgr.PopUpCanvaseDic)
            Assert.True(canvas.GameObject.ActiveSelf, $"{kind} is showing");
        // The gallery keeps the strip in its header, then hands the services back when it goes.
        Assert.Empty(run.Services.Strip);
        // Leaving the gallery must restore DialogServices.Current to the run's own services, which
        // is checked two frames later.
        SceneManager.LoadScene(GameScenes.UI);
        run.Host.Step(2);
        Assert.Same(run.Services, DialogServices.Current);
    }

    [Fact]
    public void ATableWithoutTheDialogRowsGivesEmptyTextsAndNoException()
    {
        var run = new DialogRun(TextTestSupportTable());
        Assert.Empty(Errors(run, 3));
        var mgr = PopUpMgr.Instance!;
        var yesNo = (YesOrNoPopUpCanvas)mgr.GetPopUpBaseCanvas(PopUpType.yes_or_no)!;
        Assert.Equal("", yesNo.titleText!.Text);
        Assert.Equal("", DialogRun.Child<Label>(yesNo, "Text").Text);
        var newItems = mgr.GetPopUpBaseCanvas(PopUpType.new_items)!;
        Assert.All(newItems.GameObject.GetComponentsInChildren<TranslateTMPro>(), t => Assert.Equal("", ((Label)t.text!).Text));
        // The lookup itself answers a missing key with a marker text, while the labels above must
        // show an empty string instead.
        Assert.Equal("_NOT_FOUND", TextDataContainer.GetEnglish("")!);
    }

    [Fact]
    public void EveryKeyOnTheDialogsAndTheGalleryHasARowInTheShippedTable()
    {
        var run = new DialogRun();
        // Called just to bring the scene up; the returned errors are not looked at here.
        Errors(run, 1);
        var keys = SceneManager.FindObjectsOfType<TranslateTMPro>(includeInactive: true).Select(t => t.key).Distinct().ToList();
        // Assert.All passes on an empty list, so one known key is required first to prove that the
        // search found texts.
        Assert.Contains("btn_yes", keys);
        Assert.All(keys, k => Assert.False(string.IsNullOrEmpty(TextDataContainer.GetText(k)), k));
    }

    /// <summary>
    /// Replaces only the text table; other paths still load from the resources, so the rest of the
    /// scene builds as usual.
    /// </summary>
    private static Func<string, string?> TextTestSupportTable() => path =>
        path == TextDataContainer.TablePath ? """{"data":[{"key":"unrelated","korean":"x","english":"x"}]}""" : Resources.LoadText(path);
}

/*
 * Plays one long path through the game on a headless host, with button clicks and stepped frames
 * in place of a player. The constructor resets the static stores, records and services and
 * registers the scenes, so the run starts without characters. Each scene change is awaited by
 * polling the scene managers' Instance properties, and the test then compares the saved record,
 * the studio's list and the placed object. The steps depend on each other: the second wardrobe
 * visit edits the character that the first one saved.
 */
using Qn;
using QNTOOL;
using Sorbeline.Engine;
using Sorbeline.Game.Tests.catalog;
using Sorbeline.Game.Tests.records;
using Sorbeline.Game.Tests.services;
using Sorbeline.Game.Tests.ui;

namespace Sorbeline.Game.Tests.app;

/// <summary>A player's road through the real scenes: the title, the studio, a new character in the wardrobe, placing it and dressing it again.</summary>
public class StudioRoadTests
{
    private readonly HeadlessHost _host = new(1f / 60f);

    public StudioRoadTests()
    {
        LocalStore.UseInMemory();
        CatalogFixture.UseShipped();
        RecordFixture.Restart();
        AppSettings.Current = AppSettings.FromJson("{}");
        SdkBridge.Backend = new FakeSdkBackend();
        AdManager.Reset();
        TJ.Reset();
        QnPlayerPrefs.SetInt(SaveKeys.PlaqueStartAd, 1);
        DialogServices.Current = new RecordingServices();
        TextDataContainer.FontLoader = () => null;
        GameScenes.RegisterAll();
    }

    /// <summary>
    /// Looked up on each use instead of being kept, because the test leaves the studio and comes
    /// back to it twice.
    /// </summary>
    private StudioCharacterScrollPanel CharacterTab => (StudioCharacterScrollPanel)StudioMgr.Instance!.studioCanvas!.studioScrollMainPanel!.GetPanel(StudioMenuCategory.character)!;

    private List<StudioScrollBaseItemPanel> Listed => CharacterTab.parentTr!.GameObject.GetComponentsInChildren<StudioScrollBaseItemPanel>().ToList();

    /// <summary>
    /// Allows 600 frames, ten seconds of game time at 1/60 second each, and then fails with the
    /// given message.
    /// </summary>
    private void StepUntil(Func<bool> condition, string what) => Assert.True(_host.StepUntil(condition, 600), what);

    private void SaveInTheWardrobe()
    {
        // Single throws unless exactly one save button is in the scene. The click only opens the
        // confirmation, whose yes handler is then called directly.
        _host.Click(SceneManager.FindObjectsOfType<CustomSaveBtn>().Single().button!);
        ((YesOrNoPopUpCanvas)PopUpMgr.Instance!.GetPopUpBaseCanvas(PopUpType.yes_or_no)!).OnClickedYes();
        // Both conditions are needed: a studio that exists while the wardrobe is still there would
        // let later lookups find objects of the scene being left.
        StepUntil(() => StudioMgr.Instance != null && CustomMgr.Instance == null, "the save did not lead back to the studio");
        _host.Step(2);
    }

    [Fact]
    public void TitleToStudioToANewCharacterPlacedAndDressedAgainShowsItsNewPortraitInThePicture()
    {
        SceneManager.LoadScene(GameScenes.Title);
        StepUntil(() => TitleMgr.Instance?.startBtnObj?.ActiveSelf == true, "the title's start button did not show");
        _host.Click(TitleMgr.Instance!.startBtnObj!.GetComponent<Button>()!);
        StepUntil(() => StudioMgr.Instance != null, "the start button did not open the studio");
        _host.Step(2);
        Assert.Equal(StudioMenuCategory.character, StudioMgr.Instance!.studioCanvas!.studioScrollMainPanel!.curCategory);
        // With nothing saved, the add card is the list's only entry.
        Assert.IsType<StudioScrollAddCharacterPanel>(Assert.Single(Listed));

        _host.Click(CharacterTab.addCharacterPanel!.btn!);
        StepUntil(() => CustomMgr.Instance != null, "the new-character button did not open the wardrobe");
        _host.Step(3);
        // The flag tells the two visits apart: it is true for a new character and false when an
        // existing one is edited further down.
        Assert.True(QnGameManager.Instance.IsStartSkin);
        Assert.Equal(0, CustomMgr.CurrentCharacter!.idx);
        SaveInTheWardrobe();

        var listed = Listed;
        Assert.IsType<StudioScrollAddCharacterPanel>(listed[0]);
        // The add card stays in front, so the saved character sits at index 1. The last assertion
        // relies on that position too.
        var card = Assert.IsType<StudioScrollCharacterItemPanel>(Assert.Single(listed.Skip(1)));
        var saved = Assert.Single(UserCharacterLoader.Instance.GetUserCharacterStates());
        Assert.Same(saved, card.userCharacterState);
        Assert.Equal("角色0", card.nameText!.Text);
        // Kept for comparison by reference, since dressing the character again must produce a
        // different sprite object.
        var firstPortrait = saved.charSprite;
        Assert.NotNull(firstPortrait);

        _host.Click(card.btn!);
        var placed = Assert.Single(SceneManager.FindObjectsOfType<StudioObjectCharacter>());
        Assert.Same(firstPortrait, placed.objImg!.Sprite);

        // Filtering on ActiveInHierarchy keeps a hidden button of the same name from making Single
        // throw.
        _host.Click(SceneManager.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == "EditBtn" && b.GameObject.ActiveInHierarchy));
        StepUntil(() => CustomMgr.Instance != null, "the edit button did not open the wardrobe");
        _host.Step(3);
        Assert.False(QnGameManager.Instance.IsStartSkin);
        Assert.Equal(0, CustomMgr.CurrentCharacter!.idx);
        // The item is put on through the loader, not by clicking, so this step does not depend on
        // the wardrobe's item list.
        UserCharacterLoader.Instance.WearItem(CustomMgr.CurrentCharacter, CustomLoader.Instance.GetCustomItemData("top_6")!);
        SaveInTheWardrobe();

        // The record and the placed object are fetched again after the scene change. One single
        // record shows that the edit updated the character and did not add a second.
        saved = Assert.Single(UserCharacterLoader.Instance.GetUserCharacterStates());
        Assert.Equal(["top_6"], saved.GetUserCustomCharacterState(CustomPartsType.top).keys);
        Assert.NotSame(firstPortrait, saved.charSprite);
        placed = Assert.Single(SceneManager.FindObjectsOfType<StudioObjectCharacter>());
        // The placed object and the list card must both show the very sprite the record holds, so
        // a leftover first portrait in either place fails.
        Assert.Same(saved.charSprite, placed.objImg!.Sprite);
        Assert.Same(saved.charSprite, ((StudioScrollCharacterItemPanel)Listed[1]).thumImg!.Sprite);
    }
}

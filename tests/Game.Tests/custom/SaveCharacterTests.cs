/*
 * Checks what the save button's yes/no question does to the stored characters, for an edited one
 * and a new one. Setup passed to CustomRun stores a character and picks the slot, the test then
 * changes the outfit, and Save clicks the button and answers. Results are read from three places:
 * the loader's objects, the raw text in LocalStore, and the StudioLoads count. The loader and User
 * are shared static state, so slot and stored characters have to be set inside the CustomRun
 * setup.
 */
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.custom;

/// <summary>The save button's question, the saved characters and the way back to the studio.</summary>
public class SaveCharacterTests
{
    private static YesOrNoPopUpCanvas Question() => (YesOrNoPopUpCanvas)PopUpMgr.Instance!.GetPopUpBaseCanvas(PopUpType.yes_or_no)!;

    /// <summary>
    /// Calls the popup's handlers directly, then steps four frames so that the save and the scene
    /// change have run before the caller asserts.
    /// </summary>
    private static void Save(CustomRun run, bool yes)
    {
        run.Host.Click(SceneManager.FindObjectsOfType<CustomSaveBtn>().Single().button!);
        var question = Question();
        Assert.True(question.GameObject.ActiveSelf);
        if (yes) question.OnClickedYes(); else question.OnClickedNo();
        run.Host.Step(4);
    }

    /// <summary>A stored character with index 3, name "Mimi", wearing top_4 with pink hair.</summary>
    private static void StoreMimi()
    {
        // The slot set at the end matches idx 3, which is what makes the wardrobe open with this
        // character and its top_4.
        var saved = new UserCharacterState { idx = 3, name = "Mimi" };
        UserCharacterLoader.Instance.WearItem(saved, CustomLoader.Instance.GetCustomItemData("top_4")!);
        UserCharacterLoader.Instance.ChangeColor(saved, CustomPartsType.hair_front, new ColorF(1f, 0.5f, 0.7f, 1f));
        UserCharacterLoader.Instance.AddUserCharState(saved);
        User.Instance!.curCharSlot = 3;
    }

    /// <summary>
    /// Gives the stored text itself, so an edit that lives only in the loader's objects does not
    /// show; a missing key reads as empty.
    /// </summary>
    private static string StoredCharacters() => LocalStore.Store.GetString(UserCharacterLoader.USER_CHARACTER_STATE_IDX, null) ?? "";

    [Fact]
    public void Yes_on_an_edited_character_keeps_its_index_and_name_and_replaces_its_parts_and_portrait()
    {
        var run = new CustomRun(StoreMimi);
        Assert.True(run.Wears("top_4"));
        run.OpenTab(CustomMenuCategory.top);
        run.Tap("top_6");
        Save(run, yes: true);

        var all = UserCharacterLoader.Instance.GetUserCharacterStates();
        var mimi = Assert.Single(all);
        Assert.Equal((3, "Mimi"), (mimi.idx, mimi.name));
        Assert.Equal(["top_6"], mimi.GetUserCustomCharacterState(CustomPartsType.top).keys);
        Assert.NotNull(mimi.charSprite);
        Assert.Equal((512, 512), ((int)mimi.charSprite!.Rect.Width, (int)mimi.charSprite.Rect.Height));
        Assert.Contains("top_6", StoredCharacters());
        Assert.Equal(1, run.StudioLoads);
        Assert.Equal(1, LocalStore.Store.GetInt(User.KEY_CUSTOMCOMPLETE_COUNT, 0));
    }

    [Fact]
    public void No_leaves_the_saved_character_exactly_as_it_was_and_goes_to_the_studio()
    {
        var run = new CustomRun(StoreMimi);
        var stored = StoredCharacters();
        run.OpenTab(CustomMenuCategory.top);
        run.Tap("top_6");
        run.OpenTab(CustomMenuCategory.hair_front);
        // A second kind of edit: No has to drop the colour as well as the top.
        run.Host.Click(run.Canvas.selectPaletePanel!.colorSelectBtns[2].colorBtn!);
        Save(run, yes: false);

        Assert.Equal(stored, StoredCharacters());
        var mimi = UserCharacterLoader.Instance.GetUserCharacterState(3)!;
        Assert.Equal(["top_4"], mimi.GetUserCustomCharacterState(CustomPartsType.top).keys);
        Assert.Equal(new ColorF(1f, 0.5f, 0.7f, 1f), mimi.GetUserCustomCharacterState(CustomPartsType.hair_front).color);
        Assert.Equal(1, run.StudioLoads);
        Assert.Equal(0, LocalStore.Store.GetInt(User.KEY_CUSTOMCOMPLETE_COUNT, 0));
    }

    [Fact]
    public void A_new_character_is_added_once_and_stored()
    {
        var run = new CustomRun(() =>
        {
            StoreMimi();
            // Only index 3 is stored, so slot 4 stands for a new character and the save has to add
            // to the list, giving 3 and 4.
            User.Instance!.curCharSlot = 4;
        });
        Save(run, yes: true);
        var all = UserCharacterLoader.Instance.GetUserCharacterStates();
        Assert.Equal([3, 4], all.Select(c => c.idx).Order());
        // Drops the loader's instance, so the count of 2 below comes from what was stored and not
        // from objects still in memory.
        UserCharacterLoader.Forget();
        Assert.Equal(2, UserCharacterLoader.Instance.GetUserCharacterStates().Count);
    }

    [Theory]
    [InlineData(false, "popup_save_character_contents")]
    [InlineData(true, "")]
    public void The_question_has_an_empty_body_once_ad_removal_is_bought(bool noAd, string bodyKey)
    {
        var run = new CustomRun(() => User.Instance!.isNoAd = noAd);
        run.Host.Click(SceneManager.FindObjectsOfType<CustomSaveBtn>().Single().button!);
        run.Host.Step();
        var body = bodyKey.Length == 0 ? "" : LanguageManager.TranslateLanguage(bodyKey, bodyKey);
        Assert.Equal(body, Question().contentsText!.Text);
        Assert.Equal(LanguageManager.TranslateLanguage(CustomSaveBtn.TitleKey, CustomSaveBtn.TitleKey), Question().titleText!.Text);
    }
}

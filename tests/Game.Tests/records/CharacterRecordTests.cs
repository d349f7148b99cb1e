/*
 * Checks how saved characters are loaded, renumbered, dressed, copied and written back, and how
 * their colours are turned into text. A test starts from an empty store with Fresh, puts JSON in
 * where it needs some, and then reaches the loaders through Instance, which is when the stored
 * text is read. Stored gives the raw text for comparison, and Restart makes the next use of
 * Instance read the store again. Character numbers are shared state: a studio object names its
 * character by number in addInfo, so renumbering has to change both records together.
 */
using Sorbeline.Engine;
using static Sorbeline.Game.Tests.records.RecordFixture;

namespace Sorbeline.Game.Tests.records;

public class CharacterRecordTests
{
    private const string Key = "USER_CHARACTER_STATE_IDX";

    /// <summary>
    /// Written exactly as the game saves it, because the tests compare whole strings: the order of
    /// the properties and the missing spaces matter. With two dollar signs a value needs double
    /// braces, and single braces are plain JSON.
    /// </summary>
    private static string Char(int idx, string name = "a") =>
        $$"""{"idx":{{idx}},"name":"{{name}}","userCharacterCustomItemStates":[{"partsType":"top","keys":[{"key":"top_1"}],"color":"FFFFFFFF"}]}""";

    /// <summary>
    /// addInfo carries the number of the character the object shows, as text.
    /// </summary>
    private static string Obj(string addInfo) =>
        $$"""{"key":"","type":"character","pos_x":1,"pos_y":2,"rot_x":0,"rot_y":0,"rot_z":0,"scale_x":1,"scale_y":1,"siblingIndex":0,"addInfo":"{{addInfo}}"}""";

    [Fact]
    public void LoadRenumbersToPositionsAndWritesBackAtOnce()
    {
        var store = Fresh();
        // Numbers 0, 2 and 5 have gaps and become the positions 0, 1 and 2. The objects must
        // follow: "2" becomes "1", "5" becomes "2" and "0" stays.
        store.SetString(Key, $"[{Char(0, "a")},{Char(2, "b")},{Char(5, "c")}]");
        store.SetString("USER_STUDIO_OBJECT_DATA_IDX", $"[{Obj("2")},{Obj("5")},{Obj("0")}]");
        var chars = UserCharacterLoader.Instance.GetUserCharacterStates();
        Assert.Equal([0, 1, 2], chars.Select(c => c.idx));
        Assert.Equal(["a", "b", "c"], chars.Select(c => c.name));
        // No save was called, so the load itself wrote the new numbers.
        Assert.Equal($"[{Char(0, "a")},{Char(1, "b")},{Char(2, "c")}]", Stored(Key));
        // The picture still shows the same characters under their new numbers.
        Assert.Equal(["1", "2", "0"], UserStudioLoader.Instance.GetStudioObjectDatas().Select(o => o.addInfo));
        Assert.Equal($"[{Obj("1")},{Obj("2")},{Obj("0")}]", Stored("USER_STUDIO_OBJECT_DATA_IDX"));
        // Gaps in the numbering are not corruption, so no backup is made.
        Assert.Null(Stored(Key + ".corrupt"));
    }

    [Fact]
    public void LoadingCharactersAlreadyInOrderWritesNothingBack()
    {
        var store = Fresh();
        // Spaced as the game never writes it: any write-back would show as the compact form.
        var text = $"[ {Char(0, "a")}, {Char(1, "b")} ]";
        store.SetString(Key, text);
        store.SetString("USER_STUDIO_OBJECT_DATA_IDX", $"[ {Obj("1")} ]");
        Assert.Equal(2, UserCharacterLoader.Instance.GetUserCharacterStates().Count);
        Assert.Equal(text, Stored(Key));
        Assert.Equal($"[ {Obj("1")} ]", Stored("USER_STUDIO_OBJECT_DATA_IDX"));
    }

    [Fact]
    public void FreshInstallationHasNoCharactersAndWritesNothing()
    {
        Fresh();
        Assert.Empty(UserCharacterLoader.Instance.GetUserCharacterStates());
        Assert.Null(Stored(Key));
    }

    [Fact]
    public void RemovalRenumbersCharactersAndTheStudioObjectsShowingThem()
    {
        var store = Fresh();
        store.SetString(Key, $"[{Char(0)},{Char(1)},{Char(2)},{Char(3)}]");
        store.SetString("USER_STUDIO_OBJECT_DATA_IDX", $"[{Obj("3")},{Obj("1")},{Obj("2")},{Obj("0")}]");
        var loader = UserCharacterLoader.Instance;
        var studio = UserStudioLoader.Instance;
        var second = loader.GetUserCharacterState(1)!;
        // RemoveChar goes by number, so it runs while 1 still means the character being removed.
        // After both calls the object with "1" is gone, "3" has become "2", "2" has become "1" and
        // "0" is unchanged.
        studio.RemoveChar(1);
        loader.RemoveUserCharState(second);
        Assert.Equal([0, 1, 2], loader.GetUserCharacterStates().Select(c => c.idx));
        Assert.DoesNotContain(second, loader.GetUserCharacterStates());
        Assert.Equal($"[{Obj("2")},{Obj("1")},{Obj("0")}]", Stored("USER_STUDIO_OBJECT_DATA_IDX"));
        Assert.Equal($"[{Char(0)},{Char(1)},{Char(2)}]", Stored(Key));

        // Removing the same object again must change nothing, although another character now has
        // the number 1.
        loader.RemoveUserCharState(second);
        Assert.Equal(3, loader.GetUserCharacterStates().Count);
    }

    /// <summary>
    /// Channels are written in the order red, green, blue, alpha, clamped to 0 to 1, scaled by 255
    /// and rounded: 0.5 gives 127.5 and so 80, 0.25 gives 63.75 and so 40, 0.999 gives 254.7 and so
    /// FF. NaN counts as 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0.25f, 1f, "FF8040FF")]
    [InlineData(0f, 0f, 0f, 0f, "00000000")]
    [InlineData(1.5f, -0.2f, float.NaN, 0.999f, "FF0000FF")]
    [InlineData(0.2f, 0.4f, 0.6f, 0.8f, "336699CC")]
    public void ColoursAreEightUpperCaseHexDigits(float r, float g, float b, float a, string hex)
    {
        Assert.Equal(hex, HexColor.Format(new ColorF(r, g, b, a)));
        // Parsing takes lower case as well, and formatting the result gives the same digits back,
        // so nothing is lost between the two.
        Assert.True(HexColor.TryParse(hex.ToLowerInvariant(), out var back));
        Assert.Equal(hex, HexColor.Format(back));
    }

    /// <summary>
    /// Several of these are eight characters long, so a length check is not enough. A lenient
    /// number parser could also take the leading space or the plus sign.
    /// </summary>
    [Theory]
    [InlineData("FF8040")]
    [InlineData("#FF8040F")]
    [InlineData(" FF8040F")]
    [InlineData("FF8040FG")]
    [InlineData("+F8040FF")]
    [InlineData("")]
    public void OnlyEightHexDigitsAreAColour(string text) => Assert.False(HexColor.TryParse(text, out _));

    [Fact]
    public void AColourAndAQuotedNameSurviveAStoreRoundTripByteForByte()
    {
        Fresh();
        var loader = UserCharacterLoader.Instance;
        // The quote and the backslash must be escaped in the JSON, while the Korean letters are
        // stored as they are and not as escape codes.
        var c = new UserCharacterState { idx = 0, name = "Say \"hi\" \\ 안녕" };
        loader.WearItem(c, Item("hair_front_3"));
        loader.ChangeColor(c, CustomPartsType.hair_front, new ColorF(1f, 0.5f, 0.25f, 1f));
        loader.AddUserCharState(c);
        const string expected = """[{"idx":0,"name":"Say \"hi\" \\ 안녕","userCharacterCustomItemStates":[{"partsType":"hair_front","keys":[{"key":"hair_front_3"}],"color":"FF8040FF"}]}]""";
        Assert.Equal(expected, Stored(Key));

        Restart();
        var back = UserCharacterLoader.Instance.GetUserCharacterState(0)!;
        Assert.Equal("Say \"hi\" \\ 안녕", back.name);
        // Saving keeps 8 bits for each channel, so 0.5 comes back as 128/255 and 0.25 as 64/255,
        // not as the values that were set.
        Assert.Equal(new ColorF(1f, 128 / 255f, 64 / 255f, 1f), back.GetUserCharacterCustomItemState(CustomPartsType.hair_front)!.color);
        Assert.Equal(expected, Stored(Key));
    }

    [Fact]
    public void WearingRules()
    {
        Fresh();
        var loader = UserCharacterLoader.Instance;
        var c = new UserCharacterState();

        // A character with no slots at all already counts as wearing the default top.
        Assert.True(loader.CheckWearItem(c, CustomPartsType.top, "top_0"));
        loader.WearItem(c, Item("top_3"));
        loader.WearItem(c, Item("top_5"));
        // A top replaces the one before it.
        Assert.Equal(["top_5"], c.GetUserCharacterCustomItemState(CustomPartsType.top)!.keys);

        loader.WearItem(c, Item("accessory_2"));
        loader.WearItem(c, Item("accessory_4"));
        loader.WearItem(c, Item("accessory_2"));
        // Accessories stack instead. Wearing accessory_2 a second time neither adds it twice nor
        // moves it to the end.
        Assert.Equal(["accessory_2", "accessory_4"], c.GetUserCharacterCustomItemState(CustomPartsType.on_body_accessory)!.keys);
        loader.RemoveItem(c, Item("accessory_2"));
        Assert.Equal(["accessory_4"], c.GetUserCharacterCustomItemState(CustomPartsType.on_body_accessory)!.keys);

        // Removing by slot goes back to the default item where there is one, as with top_0. The
        // coat has no default, so its slot ends up empty but still exists.
        loader.RemoveItem(c, CustomPartsType.top);
        Assert.Equal(["top_0"], c.GetUserCharacterCustomItemState(CustomPartsType.top)!.keys);
        loader.WearItem(c, Item("coat_4"));
        loader.RemoveItem(c, CustomPartsType.coat);
        Assert.Empty(c.GetUserCharacterCustomItemState(CustomPartsType.coat)!.keys);

        // A slot never used is made with its default item and white.
        Assert.Null(c.GetUserCharacterCustomItemState(CustomPartsType.shoes));
        Assert.True(loader.CheckWearItem(c, CustomPartsType.shoes, "shoes_0"));
        Assert.Equal(ColorF.White, c.GetUserCharacterCustomItemState(CustomPartsType.shoes)!.color);
        // Slots are listed in the order of first use. The top comes first because the check at the
        // start of the test already made its slot.
        Assert.Equal([CustomPartsType.top, CustomPartsType.on_body_accessory, CustomPartsType.coat, CustomPartsType.shoes],
            c.userCharacterCustomItemStates.Select(s => s.partsType));
    }

    /// <summary>
    /// A small catalog with a default item in a slot that stacks, next to an ordinary slot with a
    /// default for comparison.
    /// </summary>
    private const string StackedItems = """
        [{"key":"acc_d","menuCategory":"accessory","partsType":"on_body_accessory","isDefault":true,"currency":"none"},
         {"key":"acc_x","menuCategory":"accessory","partsType":"on_body_accessory","currency":"none"},
         {"key":"top_d","menuCategory":"top","partsType":"top","isDefault":true,"currency":"none"},
         {"key":"top_x","menuCategory":"top","partsType":"top","currency":"none"}]
        """;

    [Fact]
    public void ResetEmptiesAStackedSlotEvenWithADefaultWhileRemoveWearsIt()
    {
        Fresh();
        // Replaces the catalog with one read from the strings below. This has to come before any
        // item is looked up. isMultiParts is what makes the accessory slot stack.
        CustomLoader.Use(CustomSetting.Load(r => r switch
        {
            CustomSetting.PartsInfoResource => """[{"partsType":"on_body_accessory","isMultiParts":true},{"partsType":"top"}]""",
            CustomSetting.MenuInfoResource => """[{"menuCategory":"accessory","colorChange":"False"},{"menuCategory":"top","colorChange":"False"}]""",
            _ => StackedItems,
        }));
        var loader = UserCharacterLoader.Instance;
        var c = new UserCharacterState();
        loader.WearItem(c, CustomLoader.Instance.GetCustomItemData("acc_x")!);
        // ResetParts leaves a stacking slot empty and ignores acc_d. RemoveItem on that same empty
        // slot then puts acc_d on.
        loader.ResetParts(c, CustomPartsType.on_body_accessory);
        Assert.Empty(c.GetUserCharacterCustomItemState(CustomPartsType.on_body_accessory)!.keys);
        loader.RemoveItem(c, CustomPartsType.on_body_accessory);
        Assert.Equal(["acc_d"], c.GetUserCharacterCustomItemState(CustomPartsType.on_body_accessory)!.keys);
        loader.WearItem(c, CustomLoader.Instance.GetCustomItemData("top_x")!);
        loader.ResetParts(c, CustomPartsType.top);
        // In a slot that holds one item, a reset wears the default instead of leaving it empty.
        Assert.Equal(["top_d"], c.GetUserCharacterCustomItemState(CustomPartsType.top)!.keys);
    }

    [Fact]
    public void CopyingKeepsSlotsTheSourceLacksAndIsSafeOntoItself()
    {
        Fresh();
        var loader = UserCharacterLoader.Instance;
        var source = new UserCharacterState { idx = 4, name = "src" };
        loader.WearItem(source, Item("top_7"));
        var target = new UserCharacterState();
        loader.WearItem(target, Item("shoes_3"));
        loader.WearItem(target, Item("top_2"));
        // Number, name and the slots the source has are taken over, so top_7 replaces top_2. The
        // source has no shoes, so shoes_3 stays.
        target.SetUserCharacterState(source);
        Assert.Equal((4, "src"), (target.idx, target.name));
        Assert.Equal(["top_7"], target.GetUserCharacterCustomItemState(CustomPartsType.top)!.keys);
        Assert.Equal(["shoes_3"], target.GetUserCharacterCustomItemState(CustomPartsType.shoes)!.keys);
        // The key lists must be separate objects, or dressing one character later would change the
        // other.
        Assert.NotSame(source.GetUserCharacterCustomItemState(CustomPartsType.top)!.keys, target.GetUserCharacterCustomItemState(CustomPartsType.top)!.keys);
        // Copying onto itself would lose the keys if the target list were cleared before the
        // source list was read.
        target.SetUserCharacterState(target);
        Assert.Equal(["top_7"], target.GetUserCharacterCustomItemState(CustomPartsType.top)!.keys);
    }

    [Fact]
    public void AddingACharacterWhoseIdxIsSavedKeepsTheSavedOneAndSaves()
    {
        Fresh();
        var loader = UserCharacterLoader.Instance;
        loader.AddUserCharState(new UserCharacterState { idx = 0, name = "first" });
        // The number 0 is taken, so this second character is dropped without an error and the
        // first one is kept.
        loader.AddUserCharState(new UserCharacterState { idx = 0, name = "second" });
        Assert.Equal(["first"], loader.GetUserCharacterStates().Select(c => c.name));
        loader.ChangeName(loader.GetUserCharacterState(0)!, "renamed");
        // ChangeName saves by itself; the test makes no save call before reading the stored text.
        Assert.Equal("""[{"idx":0,"name":"renamed","userCharacterCustomItemStates":[]}]""", Stored(Key));
    }
}

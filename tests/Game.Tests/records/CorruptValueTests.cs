/*
 * Feeds damaged JSON and values of the wrong type to the item, character and studio stores, and
 * checks what is loaded, what is backed up and what a later save does. The tests are shared
 * between stores through two helpers that choose by storage key: Summary loads the matching store
 * and boils it down to one string, and Save makes that store write itself back. The text must be
 * set after Fresh and before the first use of a loader's Instance, since that is when it is read.
 * Restart then forces a new read.
 */
using static Sorbeline.Game.Tests.records.RecordFixture;

namespace Sorbeline.Game.Tests.records;

/// <summary>Unreadable stored values: the stores keep what they can read, and the original text is kept byte for byte under the backup key.</summary>
public class CorruptValueTests
{
    private const string Custom = "USER_CUSTOM_ITEM_STATE_IDX";
    private const string Chars = "USER_CHARACTER_STATE_IDX";
    /// <summary>
    /// The space after USER is part of the key under which the studio items are stored, so it must
    /// stay.
    /// </summary>
    private const string StudioItems = "USER USER_STUDIO_ITEM_STATE_IDX";
    private const string Objects = "USER_STUDIO_OBJECT_DATA_IDX";

    /// <summary>
    /// A complete, valid object. The cases place it beside damaged ones to show that it survives.
    /// </summary>
    private const string Obj = """{"key":"sticker_1","type":"sticker","pos_x":1,"pos_y":2,"rot_x":0,"rot_y":0,"rot_z":0,"scale_x":1,"scale_y":1,"siblingIndex":0}""";

    /// <summary>
    /// A row holds the storage key, the stored text and the summary expected after loading. Text
    /// that does not parse, or is not a list, loads as nothing. In a list, bad entries are dropped
    /// one by one: of the six custom items, top_15 and top_16 remain. Smaller damage is repaired:
    /// Ann keeps top_1, loses the unreadable key and the hat slot, and the colour FF00 becomes
    /// white. The entry with nothing but an idx stays as a character without a name, which is the
    /// ":" at the end.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        { Custom, """{"key":"top_15","own":true}""", "" },
        { Custom, """[{"key":"top_15","own":true,"partsType":"top"},{"key":"top_16","own":true,"partsType":"cape"},{"key":"gone","own":true,"partsType":"cape"},{"own":true},{"key":"top_17","own":"yes","partsType":"top"},7]""", "top_15,top_16" },
        { Custom, """[{"key":"top_15","own":tr""", "" },
        { Chars, """[{"idx":0,"name":"Ann","userCharacterCustomItemStates":[{"partsType":"top","keys":[{"key":"top_1"},{"k":2}],"color":"FF00"},{"partsType":"hat","keys":[],"color":"FFFFFFFF"}]},"x",{"idx":1}]""", "Ann:top=top_1@FFFFFFFF,:" },
        { Chars, """{"idx":0}""", "" },
        { Chars, """[{"name":5,"userCharacterCustomItemStates":[{"partsType":"hair_front","keys":[{"key":"hair_front_2"}],"color":"11223344"}]}]""", ":hair_front=hair_front_2@11223344" },
        { StudioItems, """[{"key":"sticker_10","own":true},{"key":"sticker_11"},{"own":true},null]""", "sticker_10" },
        { StudioItems, "true", "" },
        { Objects, $$"""[{{Obj}},{"key":"x","type":"hologram","pos_x":1,"pos_y":2,"rot_x":0,"rot_y":0,"rot_z":0,"scale_x":1,"scale_y":1,"siblingIndex":0},{"key":"sticker_2","type":"sticker","pos_x":"1"},{{Obj.Replace("}", ",\"addInfo\":5}")}}]""", "sticker_1" },
        { Objects, "[", "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void LoadsWhatItCanAndKeepsTheOriginalText(string key, string text, string loaded)
    {
        var store = Fresh();
        store.SetString(key, text);
        // Summary is the first use of the loader here, so the load and the backup both happen
        // inside this call.
        Assert.Equal(loaded, Summary(key));
        Assert.Equal(text, Stored(key + ".corrupt"));
        Assert.True(store.HasKey(key + ".corrupt.time"));

        // The next save replaces the value, never the backup.
        Save(key);
        Assert.NotEqual(text, Stored(key));
        Assert.Equal(text, Stored(key + ".corrupt"));
        Restart();
        // The saved value must load to the same summary, so the repair is stable across a restart.
        Assert.Equal(loaded, Summary(key));
    }

    /// <summary>
    /// The store keeps typed values, and these keys should hold strings. Such a value loads as
    /// nothing, and its text form goes to the backup, for example 42 for the int.
    /// </summary>
    [Theory]
    [InlineData(Chars, "int", "42")]
    [InlineData(Custom, "bool", "true")]
    [InlineData(Objects, "float", "2.5")]
    public void AValueOfAnotherTypeIsBackedUpBeforeTheNextSaveReplacesIt(string key, string type, string text)
    {
        var store = Fresh();
        switch (type)
        {
            case "int": store.SetInt(key, int.Parse(text)); break;
            case "bool": store.SetBool(key, bool.Parse(text)); break;
            // The invariant culture keeps 2.5 from being misread on machines that use a decimal
            // comma.
            default: store.SetFloat(key, float.Parse(text, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
        Assert.Equal("", Summary(key));
        Assert.Equal(text, Stored(key + ".corrupt"));
        Assert.True(store.HasKey(key + ".corrupt.time"));
        Save(key);
        Assert.NotNull(Stored(key));
        Assert.Equal(text, Stored(key + ".corrupt"));
    }

    [Fact]
    public void ASecondDifferentCorruptionGetsItsOwnBackupAndTheSameOneNone()
    {
        var store = Fresh();
        var lines = new List<string>();
        Sorbeline.Engine.Log.Written += lines.Add;
        try
        {
            // Three loads follow. The first backs up {1}. Nothing is saved, so the second finds
            // the same text and names the same backup again. The third finds {2}, which needs a
            // key of its own because the first backup must not be overwritten.
            store.SetString(Custom, "{1}");
            _ = UserCustomLoader.Instance;
            Restart();
            _ = UserCustomLoader.Instance;
            Restart();
            store.SetString(Custom, "{2}");
            _ = UserCustomLoader.Instance;
        }
        finally
        {
            Sorbeline.Engine.Log.Written -= lines.Add;
        }
        // The backup key is the last quoted part of the log line, so after splitting at the quotes
        // it is the second piece from the end.
        var named = lines.Where(l => l.Contains("saved the original text under")).Select(l => l.Split('\'')[^2]).ToList();
        Assert.Equal(3, named.Count);
        Assert.Equal([Custom + ".corrupt", Custom + ".corrupt"], named.Take(2));
        Assert.StartsWith(Custom + ".corrupt.", named[2]);
        Assert.Equal("{1}", Stored(Custom + ".corrupt"));
        Assert.Equal("{2}", Stored(named[2]));
    }

    [Fact]
    public void ReadableValuesMakeNoBackup()
    {
        var store = Fresh();
        store.SetString(Chars, """[{"idx":0,"name":"A","userCharacterCustomItemStates":[]}]""");
        store.SetString(Objects, $"[{Obj}]");
        _ = UserCharacterLoader.Instance;
        _ = UserStudioLoader.Instance;
        Assert.False(store.HasKey(Chars + ".corrupt"));
        Assert.False(store.HasKey(Objects + ".corrupt"));
    }

    /// <summary>
    /// Using Instance here loads the store if that has not happened yet. Characters read as
    /// name:slot=key+key@colour, with semicolons between slots and commas between characters.
    /// </summary>
    private static string Summary(string key) => key switch
    {
        Custom => string.Join(",", UserCustomLoader.Instance.userCustomItemStates.Select(s => s.key)),
        Chars => string.Join(",", UserCharacterLoader.Instance.GetUserCharacterStates().Select(c =>
            c.name + ":" + string.Join(";", c.userCharacterCustomItemStates.Select(s => $"{s.partsType}={string.Join("+", s.keys)}@{HexColor.Format(s.color)}")))),
        StudioItems => string.Join(",", UserStudioLoader.Instance.userStudioItemStates.Select(s => s.key)),
        _ => string.Join(",", UserStudioLoader.Instance.GetStudioObjectDatas().Select(o => o.key)),
    };

    private static void Save(string key)
    {
        switch (key)
        {
            // The custom items are saved by way of a real unlock: wing_6 is added, cleared from
            // the list of new items, and then taken out again by RemoveLast. No case may contain
            // wing_6 itself, or there would be no new record to remove.
            case Custom: UserCustomLoader.Instance.AddCustomItem("wing_6"); UserCustomLoader.Instance.justPurchaseItemList.Clear(); RemoveLast(UserCustomLoader.Instance); break;
            case Chars: UserCharacterLoader.Instance.SaveUserCharState(); break;
            case StudioItems: UserStudioLoader.Instance.SaveUserStudioItemState(); break;
            default: UserStudioLoader.Instance.SaveUserStudioObjectData(); break;
        }
    }

    private static void RemoveLast(UserCustomLoader loader)
    {
        // Undo the unlock in memory and save, so the reloaded summary is the loaded one.
        var last = loader.userCustomItemStates[^1];
        // The record sits in both the list and the dictionary, so it must leave both before the
        // save. This relies on the unlock having been added at the end of the list.
        loader.userCustomItemStates.RemoveAt(loader.userCustomItemStates.Count - 1);
        loader.userCustomItemDicStates.Remove(last.key);
        loader.SaveUserCustomItemState();
    }
}

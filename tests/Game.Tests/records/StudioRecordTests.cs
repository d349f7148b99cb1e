/*
 * Pins down how studio unlocks and placed objects are stored and how UserStudioLoader hands them
 * out. Each test begins with Fresh(), changes records through the loader and then checks either
 * the stored JSON or the live lists. The exact JSON text matters, because records already on disk
 * are read back by the same keys and field names. Restart() is used where a value must survive a
 * reload.
 */
using static Sorbeline.Game.Tests.records.RecordFixture;

namespace Sorbeline.Game.Tests.records;

public class StudioRecordTests
{
    /// <summary>
    /// The doubled prefix and the space belong to the key; unlocks saved under it would no longer
    /// be found if it were tidied.
    /// </summary>
    private const string ItemKey = "USER USER_STUDIO_ITEM_STATE_IDX";
    private const string ObjectKey = "USER_STUDIO_OBJECT_DATA_IDX";

    [Fact]
    public void UnlockedItemsLiveUnderTheKeyWithTheSpace()
    {
        var store = Fresh();
        // Data under the key without the space must be ignored, so the item stays locked until
        // AddStudioItem writes the real key.
        store.SetString("USER_STUDIO_ITEM_STATE_IDX", """[{"key":"sticker_10","own":true}]""");
        var studio = UserStudioLoader.Instance;
        Assert.False(studio.CheckOwnItem("sticker_10"));
        Assert.Empty(studio.userStudioItemStates);
        studio.AddStudioItem("sticker_10");
        Assert.Equal("""[{"key":"sticker_10","own":true}]""", Stored(ItemKey));
        Assert.True(studio.CheckOwnItem(StudioItem("sticker_10")));
        Assert.False(studio.CheckOwnItem(StudioItem("sticker_11")));
        // bg_12 counts as owned although the record lists sticker_10 only.
        Assert.True(studio.CheckOwnItem(StudioItem("bg_12")));
        Restart();
        Assert.True(UserStudioLoader.Instance.CheckOwnItem("sticker_10"));
    }

    [Fact]
    public void ObjectsAreStoredInTheirLayout()
    {
        Fresh();
        var studio = UserStudioLoader.Instance;
        // Nothing is stored yet, so asking for the background supplies a record with the default
        // bg_0.
        var bg = studio.GetUserStudioObjectBgData();
        Assert.Equal("bg_0", bg.key);
        var sticker = studio.AddStudioObject(StudioItem("sticker_3"), Placed(StudioItem("sticker_3"), -12.5f, 30, 15, 1.5f));
        var character = studio.AddStudioObject(StudioItemData.ForCharacter(null), Placed(null, 3, 4));
        studio.UpdateStudioObj(character, Placed(null, 3, 4), "3");
        var bubble = studio.AddStudioObject(StudioItem("speechbubble_2"), Placed(StudioItem("speechbubble_2")));
        studio.UpdateStudioObj(bubble, Placed(StudioItem("speechbubble_2"), 1, 2), "Hi \"you\"");
        // The empty text replaces the earlier one, and an empty addInfo is left out of the JSON
        // altogether.
        studio.UpdateStudioObj(bubble, Placed(StudioItem("speechbubble_2"), 1, 2), "");
        // Adding and updating both take the next siblingIndex: the sticker gets 1, the character 2
        // and then 3, the bubble 4, 5 and finally 6. The background was made without a placed
        // object, which is why its scale is 0.
        Assert.Equal(
            """[{"key":"bg_0","type":"bg","pos_x":0,"pos_y":0,"rot_x":0,"rot_y":0,"rot_z":0,"scale_x":0,"scale_y":0,"siblingIndex":0},""" +
            """{"key":"sticker_3","type":"sticker","pos_x":-12.5,"pos_y":30,"rot_x":0,"rot_y":0,"rot_z":15,"scale_x":1.5,"scale_y":1.5,"siblingIndex":1},""" +
            """{"key":"","type":"character","pos_x":3,"pos_y":4,"rot_x":0,"rot_y":0,"rot_z":0,"scale_x":1,"scale_y":1,"siblingIndex":3,"addInfo":"3"},""" +
            """{"key":"speechbubble_2","type":"speechbubble","pos_x":1,"pos_y":2,"rot_x":0,"rot_y":0,"rot_z":0,"scale_x":1,"scale_y":1,"siblingIndex":6}]""",
            Stored(ObjectKey));
        Assert.Equal("", sticker.addInfo);

        Restart();
        var back = UserStudioLoader.Instance.GetStudioObjectDatas();
        Assert.Equal(4, back.Count);
        Assert.Equal(new Microsoft.Xna.Framework.Vector3(-12.5f, 30, 0), back[1].pos);
        // Z was 1 on the placed object but is not stored, so it comes back as 0. The omitted
        // addInfo comes back as an empty string, not null.
        Assert.Equal(new Microsoft.Xna.Framework.Vector3(1.5f, 1.5f, 0), back[1].scale);
        Assert.Equal("", back[3].addInfo);
    }

    [Fact]
    public void ASecondBackgroundReplacesTheKeyOfTheOnlyBackgroundRecord()
    {
        Fresh();
        var studio = UserStudioLoader.Instance;
        studio.AddStudioObject(StudioItem("bg_4"), Placed(StudioItem("bg_4")));
        studio.AddStudioObject(StudioItem("bg_7"), Placed(StudioItem("bg_7")));
        var bgs = studio.GetStudioObjectDatas(StudioObjectType.bg);
        Assert.Equal(["bg_7"], bgs.Select(o => o.key));
        // Updating a background takes over the key of the placed item and drops the text, so
        // addInfo stays empty.
        studio.UpdateStudioObj(bgs[0], Placed(StudioItem("bg_9")), "ignored");
        Assert.Equal(("bg_9", ""), (bgs[0].key, bgs[0].addInfo));
    }

    [Fact]
    public void RemoveAllLeavesTheDefaultBackground()
    {
        Fresh();
        var studio = UserStudioLoader.Instance;
        studio.AddStudioObject(StudioItem("bg_5"), Placed(StudioItem("bg_5")));
        studio.AddStudioObject(StudioItem("sticker_1"), Placed(StudioItem("sticker_1")));
        studio.AddStudioObject(StudioItem("sticker_2"), Placed(StudioItem("sticker_2")));
        var c = studio.AddStudioObject(StudioItemData.ForCharacter(null), Placed(null));
        studio.UpdateStudioObj(c, Placed(null), "0");
        // The chosen bg_5 goes as well: what is stored afterwards is a new bg_0 record with zero
        // pose and scale.
        studio.RemoveAll();
        Assert.Equal("""[{"key":"bg_0","type":"bg","pos_x":0,"pos_y":0,"rot_x":0,"rot_y":0,"rot_z":0,"scale_x":0,"scale_y":0,"siblingIndex":0}]""", Stored(ObjectKey));
    }

    [Fact]
    public void TheTypeFilterRefillsOneList()
    {
        Fresh();
        var studio = UserStudioLoader.Instance;
        studio.AddStudioObject(StudioItem("sticker_1"), Placed(StudioItem("sticker_1")));
        // The filtered list is one shared buffer. It holds one sticker here, two after the next
        // call, and none once speech bubbles are asked for, so a caller that keeps the result
        // across calls must copy it.
        var first = studio.GetStudioObjectDatas(StudioObjectType.sticker);
        Assert.Single(first);
        studio.AddStudioObject(StudioItem("sticker_2"), Placed(StudioItem("sticker_2")));
        var second = studio.GetStudioObjectDatas(StudioObjectType.sticker);
        Assert.Same(first, second);
        Assert.Equal(2, first.Count);
        studio.GetStudioObjectDatas(StudioObjectType.speechbubble);
        Assert.Empty(first);
        // Without a filter the loader returns its own record list, so changes to it change the
        // records.
        Assert.Same(studio.GetStudioObjectDatas(), studio.GetUserStudioObjectDatas());
    }

    [Fact]
    public void RemoveCharTakesOnlyThatCharactersObjectsAndWaitsForTheNextSave()
    {
        Fresh();
        var studio = UserStudioLoader.Instance;
        foreach (var idx in new[] { "1", "2", "1" })
        {
            var c = studio.AddStudioObject(StudioItemData.ForCharacter(null), Placed(null));
            studio.UpdateStudioObj(c, Placed(null), idx);
        }
        var before = Stored(ObjectKey);
        studio.RemoveChar(1);
        Assert.Equal(["2"], studio.GetStudioObjectDatas().Select(o => o.addInfo));
        // The stored text still has all three objects, so whoever calls RemoveChar has to see to
        // the save.
        Assert.Equal(before, Stored(ObjectKey));
    }
}

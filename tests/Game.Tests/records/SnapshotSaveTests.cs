/*
 * Proves that a save fixes its content at the moment of the call, even when the JSON is written
 * later on another thread. The test parks the writer thread inside an earlier value, saves,
 * changes the same records, and only then lets the writer go on. The stored text must show the old
 * values, and a second save the new ones.
 */
using Microsoft.Xna.Framework;
using Sorbeline.Engine;
using static Sorbeline.Game.Tests.records.RecordFixture;

namespace Sorbeline.Game.Tests.records;

/// <summary>The characters and the studio picture are turned into JSON by the store's writer thread, from a copy taken at the save.</summary>
public sealed class SnapshotSaveTests : IDisposable
{
    private const string CharactersKey = "USER_CHARACTER_STATE_IDX";
    private const string ObjectsKey = "USER_STUDIO_OBJECT_DATA_IDX";
    private readonly ManualResetEventSlim _release = new();

    /// <summary>
    /// Setting the event first frees a writer still parked after a failed assertion; only then is
    /// the store replaced.
    /// </summary>
    public void Dispose()
    {
        _release.Set();
        LocalStore.UseInMemory();
    }

    [Fact]
    public void A_save_writes_the_records_as_they_stood_at_the_save_though_they_change_before_the_writer_gets_to_them()
    {
        var store = Fresh();
        var tops = CustomLoader.Instance.GetCustomItemDatas(CustomPartsType.top)!;
        var chars = UserCharacterLoader.Instance;
        var studio = UserStudioLoader.Instance;
        var doll = new UserCharacterState { idx = 0, name = "saved" };
        chars.WearItem(doll, tops[0]);
        // Added straight to the list, because AddUserCharState would save at once.
        chars.userCharacterStates.Add(doll);
        var sticker = new UserStudioObjectData { type = StudioObjectType.sticker, key = "s", pos = new Vector3(1, 2, 0), scale = Vector3.One };
        studio.GetUserStudioObjectDatas().Add(sticker);

        // The writer is still inside an earlier commit while both saves are made and the records change again.
        var writing = new ManualResetEventSlim();
        // The value is a function that the writer runs: it reports that it has started, then
        // blocks. The 20 second limits keep a failure from hanging the run.
        store.SetString("earlier", () => { writing.Set(); _release.Wait(TimeSpan.FromSeconds(20)); return "earlier"; });
        store.FlushInBackground();
        Assert.True(writing.Wait(TimeSpan.FromSeconds(20)));
        chars.SaveUserCharState();
        studio.SaveUserStudioObjectData();
        // The changes reach different depths: a field, the worn items, a colour and the list
        // itself. A copy that shared any of these with the live record would show up in the stored
        // text.
        doll.name = "changed";
        chars.WearItem(doll, tops[1]);
        chars.ChangeColor(doll, CustomPartsType.top, new ColorF(0, 0, 0, 1));
        chars.userCharacterStates.Add(new UserCharacterState { idx = 1, name = "unsaved" });
        sticker.pos = new Vector3(9, 9, 0);
        sticker.addInfo = "changed";
        studio.GetUserStudioObjectDatas().Add(new UserStudioObjectData { type = StudioObjectType.sticker, key = "t" });
        _release.Set();
        store.WaitForWriter();

        Assert.Equal($$"""[{"idx":0,"name":"saved","userCharacterCustomItemStates":[{"partsType":"top","keys":[{"key":"{{tops[0].key}}"}],"color":"FFFFFFFF"}]}]""", Stored(CharactersKey));
        Assert.Equal("""[{"key":"s","type":"sticker","pos_x":1,"pos_y":2,"rot_x":0,"rot_y":0,"rot_z":0,"scale_x":1,"scale_y":1,"siblingIndex":0}]""", Stored(ObjectsKey));

        // The next save writes them as they are now.
        chars.SaveUserCharState();
        studio.SaveUserStudioObjectData();
        store.WaitForWriter();
        Assert.Contains("\"name\":\"changed\"", Stored(CharactersKey));
        Assert.Contains("\"name\":\"unsaved\"", Stored(CharactersKey));
        Assert.Contains("\"addInfo\":\"changed\"", Stored(ObjectsKey));
    }
}

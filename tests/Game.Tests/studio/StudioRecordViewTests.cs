/*
 * Checks how the studio picture is rebuilt from stored records that the scene can't show as they
 * stand. Each test fills the fresh in-memory store inside the arrange callback of StudioRun,
 * because the constructor loads the studio scene straight after that callback. The results are
 * then read from up to three places: the objects on the layer, the live records of the loader and
 * the stored JSON. Comparing them shows whether an odd value was replaced on screen alone or in
 * the record as well.
 */
using Microsoft.Xna.Framework;
using Sorbeline.Engine;
using Sorbeline.Game.Tests.records;

namespace Sorbeline.Game.Tests.studio;

/// <summary>The picture as a view of records that may be odd: deleted characters, keys the catalog lost, values no screen can show, corrupt text.</summary>
public class StudioRecordViewTests
{
    /// <summary>
    /// Joins ready-made JSON objects without checking them, so a damaged element would reach the
    /// store as written.
    /// </summary>
    private static string Picture(params string[] elements) => "[" + string.Join(",", elements) + "]";

    /// <summary>
    /// Key and addInfo go into the text unescaped, so callers must pass values without quotes or
    /// backslashes. A null addInfo leaves the property out altogether, and scale sets both axes.
    /// </summary>
    private static string Obj(string type, string key, float x = 0, float y = 0, int sibling = 0, string? addInfo = null, float scale = 1) =>
        $$"""{"key":"{{key}}","type":"{{type}}","pos_x":{{x}},"pos_y":{{y}},"rot_x":0,"rot_y":0,"rot_z":0,"scale_x":{{scale}},"scale_y":{{scale}},"siblingIndex":{{sibling}}{{(addInfo == null ? "" : $",\"addInfo\":\"{addInfo}\"")}}}""";

    private static void Store(string picture) => LocalStore.Store.SetString(UserStudioLoader.USER_STUDIO_OBJECT_DATA_IDX, picture);

    /// <summary>
    /// Characters 0, 1 and 2 are saved and shown by four objects, two of them for character 2.
    /// Deleting character 1 moves character 2 down to idx 1, so the remaining addInfo values must
    /// turn from 0, 2, 2 into 0, 1, 1.
    /// </summary>
    [Fact]
    public void Deleting_a_saved_character_removes_its_objects_and_the_higher_ones_keep_their_characters_after_renumbering()
    {
        // Filled from inside the callback because the constructor switches to a fresh store first;
        // characters saved before that would go to the store being replaced.
        List<UserCharacterState> saved = new();
        var run = new StudioRun(() => saved = StudioRun.SaveCharacters(3));
        run.AddCharacter(saved[0]);
        var c1 = run.AddCharacter(saved[1]);
        run.AddCharacter(saved[2]);
        run.AddCharacter(saved[2]);
        var portrait2 = saved[2].charSprite;
        // The record is held here because the last checks need it after its object has left the
        // picture.
        var gone = c1.userStudioObjectData;

        // the menus' delete: the character's objects first, then the character, then the picture is rebuilt
        StudioRun.Records.RemoveChar(saved[1].idx);
        UserCharacterLoader.Instance.RemoveUserCharState(saved[1]);
        // Rebuilds the objects from the remaining records; the step after it lets the scene settle
        // before Shown is read.
        run.Objects.UpdateMgr();
        run.Host.Step();

        Assert.Equal(1, saved[2].idx);
        var shown = run.Shown;
        Assert.Equal(3, shown.Count);
        // addInfo holds the idx of the character as text, so it has to follow the renumbering.
        Assert.Equal(new[] { "0", "1", "1" }, shown.Select(o => o.userStudioObjectData!.addInfo));
        Assert.Same(saved[0].charSprite, shown[0].objImg!.Sprite);
        // The portrait must still be that of the former character 2: an object left with the old
        // number would point past the end of the list.
        Assert.All(shown.Skip(1), o => Assert.Same(portrait2, o.objImg!.Sprite));
        Assert.DoesNotContain(gone, StudioRun.Records.GetStudioObjectDatas());
        // The stored text is checked as well, since a renumbering kept in memory alone would be
        // lost at the next start.
        var stored = StudioRun.StoredPicture().EnumerateArray().Where(e => e.GetProperty("type").GetString() == "character");
        Assert.Equal(new[] { "0", "1", "1" }, stored.Select(e => e.GetProperty("addInfo").GetString()));
    }

    /// <summary>
    /// Characters 0 and 1 exist, so the two records that name character 5 have no owner. Six
    /// records go in and four stay, in their stored order.
    /// </summary>
    [Fact]
    public void Opening_removes_the_records_of_characters_that_no_longer_exist_and_keeps_everything_else()
    {
        var run = new StudioRun(() =>
        {
            StudioRun.SaveCharacters(2);
            Store(Picture(Obj("bg", "bg_2"), Obj("character", "", 10, 20, 0, "1"), Obj("character", "", 30, 40, 1, "5"),
                Obj("sticker", "sticker_1", 50, 60, 2), Obj("character", "", 0, 0, 3, "5"), Obj("speechbubble", "speechbubble_1", 0, 0, 4, "hi")));
        });
        Assert.Equal(new[] { "bg", "character", "sticker", "speechbubble" },
            StudioRun.StoredPicture().EnumerateArray().Select(e => e.GetProperty("type").GetString()));
        // One less than the stored four: the background sits on its own canvas and is not among
        // the shown layer objects.
        Assert.Equal(3, run.Shown.Count);
        Assert.Equal("bg_2", run.Bg.studioItemData!.key);
    }

    /// <summary>
    /// Two records share the lost sticker key and the picture is built a second time by UpdateMgr,
    /// yet one log line is expected for that key.
    /// </summary>
    [Fact]
    public void A_key_the_catalog_lost_is_left_out_of_the_picture_its_record_kept_and_logged_once()
    {
        var logged = new List<string>();
        // Filtering on the sticker's key keeps messages about other keys, such as the lost
        // background, out of the count.
        void Listen(string line) { if (line.Contains("gone_sticker")) logged.Add(line); }
        // Log.Written outlives the test, so the handler is taken off again in the finally block
        // even when an assertion throws.
        Log.Written += Listen;
        try
        {
            var text = Picture(Obj("bg", "bg_gone"), Obj("sticker", "gone_sticker", 1, 2, 0), Obj("sticker", "sticker_3", 3, 4, 1), Obj("sticker", "gone_sticker", 5, 6, 2));
            var run = new StudioRun(() => Store(text));
            Assert.Equal("sticker_3", Assert.Single(run.Shown).studioItemData!.key);
            // the background shows the default; its record keeps the lost key
            Assert.Equal("bg_0", run.Bg.studioItemData!.key);
            Assert.Equal("bg_gone", StudioRun.Records.GetUserStudioObjectBgData().key);
            run.Objects.UpdateMgr();
            Assert.Single(logged);
            var stored = StudioRun.StoredPicture().EnumerateArray().Select(e => e.GetProperty("key").GetString()).ToList();
            // The stored keys keep their order and their lost entries, so the picture could show
            // them again if the catalog regained the keys.
            Assert.Equal(new[] { "bg_gone", "gone_sticker", "sticker_3", "gone_sticker" }, stored);
            // a change elsewhere stores the lost ones untouched
            run.Add("sticker_0");
            // The four records from the start plus the new sticker.
            Assert.Equal(5, StudioRun.StoredPicture().GetArrayLength());
        }
        finally { Log.Written -= Listen; }
    }

    /// <summary>
    /// Covers a scale of zero and positions, rotation and scale that are NaN or infinite. The
    /// object takes a usable value while the record keeps the odd one.
    /// </summary>
    [Fact]
    public void Values_no_screen_can_show_show_the_templates_and_stay_in_the_record()
    {
        UserStudioObjectData? nan = null, inf = null, flat = null;
        var run = new StudioRun(() =>
        {
            Store(Picture(Obj("bg", "bg_0"), Obj("sticker", "sticker_1", 100, 100, 0, scale: 0), Obj("sticker", "sticker_2", 0, 0, 1), Obj("speechbubble", "speechbubble_0", 0, 0, 2, "x")));
            // JSON has no notation for NaN or infinity, so the text is loaded first and the values
            // are then set on the live records. Index 0 is the background, which puts the three
            // objects at 1 to 3.
            var list = UserStudioLoader.Instance.GetStudioObjectDatas();
            flat = list[1];
            nan = list[2];
            nan.pos = new Vector3(float.NaN, 5, 0);
            inf = list[3];
            inf.pos = new Vector3(1, float.PositiveInfinity, 0);
            inf.rot = new Vector3(0, 0, float.NaN);
            inf.scale = new Vector3(float.NaN, 1, 0);
        });
        var shown = run.Shown;
        Assert.Equal(3, shown.Count);
        var spawn = run.Layer.spawnRectTr!.Position;
        // The stored scale of 0 would make the sticker vanish, so it is shown at 1.
        Assert.Equal(new Vector3(1, 1, 1), shown[0].Transform.LocalScale);
        Assert.Equal(StudioWorld.ScreenToWorld(new Vector2(0, 0)) + new Vector3(0, 0, 0), StudioWorld.ScreenToWorld(Vector2.Zero));
        // A bad scale does not cost the object its position: the stored 100 is still used.
        Assert.Equal(100f, shown[0].WorldPosition.X, 2);
        // One unusable component is enough to send the object to the spawn point; the valid Y of 5
        // is dropped with the NaN X.
        Assert.Equal(spawn, shown[1].Transform.Position);
        Assert.Equal(spawn, shown[2].Transform.Position);
        Assert.Equal(0f, shown[2].Transform.LocalRotation);
        Assert.Equal(Vector3.One, shown[2].Transform.LocalScale);
        Assert.Equal(0f, flat!.scale.X);
        Assert.True(float.IsNaN(nan!.pos.X));
        Assert.True(float.IsPositiveInfinity(inf!.pos.Y));
        Assert.True(shown.All(o => o.rectTr!.WorldRect.Width > 0));
    }

    /// <summary>
    /// The middle element has text where pos_x needs a number. It alone is dropped, while the
    /// elements before and after it are still read.
    /// </summary>
    [Fact]
    public void A_corrupt_picture_value_keeps_its_original_under_the_backup_key_and_the_readable_objects_show()
    {
        const string text = """[{"key":"bg_3","type":"bg","pos_x":0,"pos_y":0,"rot_x":0,"rot_y":0,"rot_z":0,"scale_x":1,"scale_y":1,"siblingIndex":0},{"key":"sticker_1","type":"sticker","pos_x":"left"},{"key":"sticker_2","type":"sticker","pos_x":5,"pos_y":6,"rot_x":0,"rot_y":0,"rot_z":0,"scale_x":1,"scale_y":1,"siblingIndex":1}]""";
        var run = new StudioRun(() => Store(text));
        // The backup must equal the whole original text, including the element that could not be
        // read.
        Assert.Equal(text, RecordFixture.Stored(UserStudioLoader.USER_STUDIO_OBJECT_DATA_IDX + ".corrupt"));
        Assert.Equal("bg_3", run.Bg.studioItemData!.key);
        Assert.Equal("sticker_2", Assert.Single(run.Shown).studioItemData!.key);
    }

    /// <summary>
    /// Stored indexes 9, 4, 4 and -2 sort to -2, 4, 4, 9. The two equal ones stay in stored order,
    /// so sticker_2 remains below speechbubble_0.
    /// </summary>
    [Fact]
    public void Stored_stacking_with_gaps_and_repeats_keeps_the_relative_order()
    {
        var run = new StudioRun(() => Store(Picture(Obj("bg", "bg_0"), Obj("sticker", "sticker_1", 0, 0, 9), Obj("sticker", "sticker_2", 0, 0, 4),
            Obj("speechbubble", "speechbubble_0", 0, 0, 4), Obj("sticker", "sticker_3", 0, 0, -2))));
        Assert.Equal(new[] { "sticker_3", "sticker_2", "speechbubble_0", "sticker_1" }, run.Shown.Select(o => o.studioItemData!.key));
    }
}

/*
 * Drives the studio scene in a headless host, from opening it to adding, dragging and reloading
 * objects. A StudioRun builds the scene, and the tests act through its managers or through
 * simulated clicks and drags, then compare the objects with their records and the stored JSON.
 * Changes show up after the host has stepped, which the Add helpers of StudioRun do themselves.
 * The restart test opens a second run over the same store, so what it shows must come from what
 * the first run saved.
 */
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.studio;

/// <summary>The studio scene: opening from the records, adding objects, the records as the picture's truth.</summary>
public class StudioSceneTests
{
    /// <summary>
    /// Opening alone is enough to write the store: the default background gets a record although
    /// nothing was added.
    /// </summary>
    [Fact]
    public void A_fresh_studio_shows_the_default_background_stores_its_record_and_holds_no_objects()
    {
        var run = new StudioRun();
        Assert.Equal(SceneType.studio, User.Instance!.curSceneType);
        Assert.Equal("bg_0", run.Bg.studioItemData!.key);
        Assert.Same(run.Bg.studioItemData.sprite, run.Bg.objImg!.Sprite);
        Assert.Empty(run.Shown);
        var stored = StudioRun.StoredPicture();
        var bg = Assert.Single(stored.EnumerateArray());
        Assert.Equal("bg", bg.GetProperty("type").GetString());
        Assert.Equal("bg_0", bg.GetProperty("key").GetString());
        Assert.Equal(60, Time.TargetFrameRate);
    }

    /// <summary>
    /// A square picture takes the canvas size as it is. Any other gets the canvas width and a
    /// height of width × h / w: 2000 × 1000 on a 1080 canvas gives 540, and 1000 × 3000 gives 3240,
    /// which is taller than the canvas.
    /// </summary>
    [Theory]
    [InlineData(1242, 1242, 1080, 1920, 1080, 1920)]
    [InlineData(2000, 1000, 1080, 1920, 1080, 540)]
    [InlineData(1242, 2208, 1242, 2691, 1242, 2208)]
    [InlineData(1000, 3000, 1080, 1920, 1080, 3240)]
    public void A_square_background_fills_the_canvas_and_any_other_keeps_its_aspect_at_the_canvas_width(int w, int h, int cw, int ch, int ew, int eh)
    {
        Assert.Equal(new Vector2(ew, eh), StudioObjectBg.FittedSize(new Vector2(w, h), new Vector2(cw, ch)));
    }

    [Fact]
    public void The_background_object_is_fitted_on_a_1080_by_1920_surface()
    {
        var run = new StudioRun(width: 1080, height: 1920);
        var bg = run.Bg;
        // the 1242-wide reference canvas on a 1080-wide surface: the layer is 1242 × 2208 canvas units
        var canvas = bg.canvanRectTr!.Rect.Size;
        Assert.Equal(new Vector2(1242, 2208), canvas);
        Assert.Equal(canvas, bg.rectTr!.Rect.Size);
        var wide = new StudioItemData("wide", StudioMenuCategory.bg, StudioObjectType.bg, false, Currency.none, 0);
        // Clears the picture of bg_0, so that no size can be taken from it when the item without a
        // picture is set.
        bg.objImg!.Sprite = null;
        bg.SetData(wide, StudioRun.Records.GetUserStudioObjectBgData());
        // without a picture the native size is zero and the rect keeps its size
        Assert.Equal(canvas, bg.rectTr.Rect.Size);
    }

    /// <summary>
    /// The three kinds are added one after another without being moved, so they share one position
    /// and differ in size and stacking.
    /// </summary>
    [Fact]
    public void A_sticker_shows_at_native_size_a_character_and_a_bubble_at_their_template_size_all_at_the_spawn_point()
    {
        var run = new StudioRun(() => StudioRun.SaveCharacters(1));
        var sticker = run.Add("sticker_3");
        var bubble = run.Add("speechbubble_2");
        var character = run.AddCharacter(UserCharacterLoader.Instance.GetUserCharacterState(0)!);
        Assert.Equal(new Vector2(256, 256), sticker.rectTr!.Rect.Size);
        // Compared with the scene's constants, not with the pictures, which are 512 × 384 for the
        // bubble and 16 × 16 for the portrait.
        Assert.Equal(StudioScene.BubbleSize, bubble.rectTr!.Rect.Size);
        Assert.Equal(StudioScene.CharacterSize, character.rectTr!.Rect.Size);
        Assert.Same(UserCharacterLoader.Instance.GetUserCharacterState(0)!.charSprite, character.objImg!.Sprite);
        var spawn = run.Layer.spawnRectTr!.Position;
        foreach (var o in new[] { sticker, bubble, character }) Assert.Equal(spawn, o.Transform.Position);
        // the spawn point is in the upper middle of the picture; stored in world units from the centre
        var record = sticker.userStudioObjectData!;
        Assert.Equal(0f, record.pos.X, 3);
        Assert.True(record.pos.Y > 100f && record.pos.Y < 600f, $"spawn at {record.pos}");
        // Shown runs from bottom to top, so each added object lands above the earlier ones.
        Assert.Equal(new[] { sticker, bubble, character }, run.Shown);
        // The idx of the saved character as text; this is what ties the record to its portrait.
        Assert.Equal("0", character.userStudioObjectData!.addInfo);
        Assert.Equal("", character.userStudioObjectData.key);
    }

    [Fact]
    public void Two_stickers_of_one_item_are_two_records_with_its_key_and_two_objects()
    {
        var run = new StudioRun();
        var a = run.Add("sticker_1");
        var b = run.Add("sticker_1");
        Assert.NotSame(a, b);
        Assert.NotSame(a.userStudioObjectData, b.userStudioObjectData);
        var stickers = StudioRun.StoredPicture().EnumerateArray().Where(e => e.GetProperty("type").GetString() == "sticker").ToList();
        Assert.Equal(2, stickers.Count);
        Assert.All(stickers, e => Assert.Equal("sticker_1", e.GetProperty("key").GetString()));
        // Numbering starts at 0 with the first sticker, so the background record takes no place in
        // the stacking.
        Assert.Equal(new[] { 0, 1 }, stickers.Select(e => e.GetProperty("siblingIndex").GetInt32()));
    }

    /// <summary>
    /// Builds a picture with every kind of object, restacks it by dragging and expects a second run
    /// to show the same.
    /// </summary>
    [Fact]
    public void A_restart_rebuilds_the_same_picture_positions_stacking_texts_and_background()
    {
        var run = new StudioRun(() => StudioRun.SaveCharacters(2));
        // Added directly, not through run.Add: a background never joins the layer objects, and Add
        // would ask for the last of an empty list.
        run.Objects.AddItem(StudioLoader.Instance.GetStudioItemData("bg_4")!);
        var bubble = run.Add("speechbubble_1");
        var sticker = run.Add("sticker_5");
        var character = run.AddCharacter(UserCharacterLoader.Instance.GetUserCharacterState(1)!);
        ((StudioObjectSpeechbubble)bubble).inputField!.Text = "hello 안녕";
        // the character, on top and largest, goes down first; then the sticker up and the bubble aside
        run.Host.Drag(StudioRun.Centre(character), StudioRun.Centre(character) + new Vector2(0, -700));
        // Each dragged object comes to the top, so the order of the drags decides the final
        // stacking.
        run.Host.Drag(StudioRun.Centre(sticker), StudioRun.Centre(sticker) + new Vector2(-300, 500));
        run.Host.Drag(StudioRun.Centre(bubble), StudioRun.Centre(bubble) + new Vector2(200, -300));
        // Values are copied out now because the restart builds a new scene with new objects, which
        // can't be compared by reference.
        var before = run.Shown.Select(o => (o.type, o.studioItemData!.key, o.WorldPosition, o.userStudioObjectData!.addInfo)).ToList();
        // Added as bubble, sticker, character and dragged in the reverse order, so the stacking is
        // now reversed too.
        Assert.Equal(new[] { character, sticker, bubble }, run.Shown);

        // Restart keeps the store, so the picture is read from what the first run wrote.
        var again = StudioRun.Restart(() => StudioRun.SaveCharacters(2));
        Assert.Equal("bg_4", again.Bg.studioItemData!.key);
        var after = again.Shown.Select(o => (o.type, o.studioItemData!.key, o.WorldPosition, o.userStudioObjectData!.addInfo)).ToList();
        Assert.Equal(before.Count, after.Count);
        for (var i = 0; i < before.Count; i++)
        {
            Assert.Equal(before[i].type, after[i].type);
            Assert.Equal(before[i].key, after[i].key);
            Assert.Equal(before[i].addInfo, after[i].addInfo);
            // Compared with a small tolerance, since a position passes through text and float
            // conversions on its way back.
            Assert.True(Vector3.Distance(before[i].WorldPosition, after[i].WorldPosition) < 0.01f, $"{before[i]} vs {after[i]}");
        }
        // The bubble was dragged last and is therefore the top object.
        Assert.Equal("hello 안녕", ((StudioObjectSpeechbubble)again.Shown.Last()).inputField!.Text);
    }
    /// <summary>
    /// Counts calls of updateMenus: none for opening the shop, one for restoring purchases and one
    /// more for closing.
    /// </summary>
    [Fact]
    public void Closing_the_shop_and_restoring_purchases_refresh_the_studio()
    {
        var run = new StudioRun();
        var refreshed = 0;
        var menus = run.Mgr.updateMenus;
        // Wraps the existing callback instead of replacing it, so the menus still refresh while
        // the calls are counted.
        run.Mgr.updateMenus = () => { refreshed++; menus?.Invoke(); };
        var shopButton = SceneManager.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == "ShopBtn");
        run.Host.Click(shopButton);
        var shop = run.Mgr.shopMgr!.shopCanvas!;
        Assert.True(shop.GameObject.ActiveSelf);
        Assert.Equal(0, refreshed);
        shop.restoreBtn!.OnClickedBtn();
        // Gives the restore a few frames to report back before the count is read.
        run.Host.Step(3);
        Assert.Equal(1, refreshed);
        shop.CloseCanvas();
        run.Host.Step();
        Assert.Equal(2, refreshed);
        Assert.False(shop.GameObject.ActiveSelf);
    }
}

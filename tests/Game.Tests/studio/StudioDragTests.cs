/*
 * Tests picking up, moving, dropping and deleting objects in the studio picture. Pointer events
 * are queued on the headless host and take effect when it steps a frame, so checks follow a Step.
 * A press on an object makes it the held one, raises it to the top and shows the trash band; the
 * release stores its place and order or, inside the band, deletes it. The checks compare the
 * objects in view, their records and the stored JSON, and some restart the studio to read the
 * store back. Screen y grows upwards, with the band at the bottom.
 */
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.studio;

/// <summary>Dragging placed objects, the trash band and deleting, with pointer events through the headless host.</summary>
public class StudioDragTests
{
    [Fact]
    public void A_press_lifts_the_object_to_the_top_and_the_drag_keeps_the_offset_under_the_pointer()
    {
        var run = new StudioRun();
        var bubble = run.Add("speechbubble_0");
        var other = run.Add("sticker_2");
        // the sticker covers the bubble's middle; the bubble's side still shows
        var grab = StudioRun.Centre(bubble) + new Vector2(250, -100);
        var start = bubble.ScreenPosition;
        run.Host.PointerPress(grab.X, grab.Y);
        run.Host.Step();
        // Shown runs from the bottom to the top, so the bubble, added first, now comes last.
        Assert.Equal(new StudioObject[] { other, bubble }, run.Shown);
        Assert.True(run.Move.isDrag);
        Assert.True(run.Trash.GameObject.ActiveSelf);
        // The grab point is off the centre, so an object that jumped to the pointer would show
        // here.
        Assert.Equal(start, bubble.ScreenPosition);
        run.Host.PointerMove(grab.X - 400, grab.Y + 900);
        run.Host.Step();
        Assert.Equal(start + new Vector2(-400, 900), bubble.ScreenPosition);
        // no bounds: wholly off the picture
        run.Host.PointerMove(grab.X - 1000, grab.Y + 900);
        run.Host.Step();
        run.Host.PointerRelease(grab.X - 1000, grab.Y + 900);
        run.Host.Step();
        Assert.False(run.Move.isDrag);
        Assert.False(run.Trash.GameObject.ActiveSelf);
        var record = bubble.userStudioObjectData!;
        Assert.Equal(bubble.WorldPosition.X, record.pos.X, 3);
        // World x is 0 in the middle of the picture, so its left edge is at -621, half of the 1242
        // width.
        Assert.True(record.pos.X < -621f, "the bubble's centre is left of the picture");
        Assert.Equal(1, record.siblingIndex);
        var stored = StudioRun.StoredPicture().EnumerateArray().Single(e => e.GetProperty("type").GetString() == "speechbubble");
        // The lifted bubble took index 1, so the sticker must be stored at 0; the background does
        // not count among the two.
        Assert.Equal(0, StudioRun.StoredPicture().EnumerateArray().Single(e => e.GetProperty("type").GetString() == "sticker").GetProperty("siblingIndex").GetInt32());
        Assert.Equal(record.pos.X, stored.GetProperty("pos_x").GetSingle(), 3);
        Assert.Equal(record.pos.Y, stored.GetProperty("pos_y").GetSingle(), 3);
    }

    [Theory]
    [InlineData(-900f, 0f)]      // out of the window's left side
    [InlineData(1500f, 0f)]      // its right side
    [InlineData(0f, 2500f)]      // over its top
    [InlineData(300f, -3000f)]   // under its bottom, past the band
    [InlineData(-6000f, 6000f)]  // far off a corner
    public void A_pointer_that_leaves_the_window_while_held_leaves_the_object_within_reach(float dx, float dy)
    {
        var run = new StudioRun();
        var sticker = run.Add("sticker_3");
        // Grabs off the centre so that the expected place below can tell the pointer from the
        // object's centre.
        var grab = StudioRun.Centre(sticker) + new Vector2(40, -30);
        run.Host.PointerPress(grab.X, grab.Y);
        run.Host.Step();
        var outside = grab + new Vector2(dx, dy);
        run.Host.PointerMove(outside.X, outside.Y);
        run.Host.Step();
        run.Host.PointerRelease(outside.X, outside.Y);
        run.Host.Step();
        Assert.True(sticker.GameObject.ActiveSelf);
        // the grab point stopped where the pointer left the surface
        var edge = Vector2.Clamp(outside, Vector2.Zero, new Vector2(Screen.Width, Screen.Height));
        // For the left side the pointer's x is clamped to 0, so the centre stops at -40 and the
        // object still reaches into the surface.
        Assert.Equal(edge - new Vector2(40, -30), StudioRun.Centre(sticker));
        Assert.Equal(sticker.WorldPosition.X, sticker.userStudioObjectData!.pos.X, 3);

        // and the object is taken again there, a pixel inside the surface (the menus slid away, as under the bottom edge they cover it)
        run.Mgr.studioCanvas!.OnClickedHideBtn(true);
        run.Host.StepSeconds(1f);
        // The edge itself may lie just outside the surface, so 0 becomes 1 and the width becomes
        // the width minus 1.
        var inside = Vector2.Clamp(edge, Vector2.One, new Vector2(Screen.Width - 1, Screen.Height - 1));
        run.Host.PointerPress(inside.X, inside.Y);
        run.Host.Step();
        Assert.Same(sticker, run.Move.detectedObject);
        run.Host.PointerRelease(inside.X, inside.Y);
        run.Host.Step();
    }

    [Fact]
    public void A_press_and_release_without_moving_keeps_the_place_and_stores_the_new_sibling_index()
    {
        var run = new StudioRun();
        var a = run.Add("sticker_1");
        // Moves the first sticker out of the way, as the second one appears at the common spawn
        // place.
        run.Host.Drag(StudioRun.Centre(a), StudioRun.Centre(a) + new Vector2(0, 400));
        var b = run.Add("sticker_2");
        var placed = a.userStudioObjectData!.pos;
        Assert.Equal(0, a.userStudioObjectData.siblingIndex);
        // a click shorter than a frame, as the window delivers it
        var c = StudioRun.Centre(a);
        run.Host.PointerPress(c.X, c.Y);
        // Both events arrive before one Step, so the press and the release have to be handled in
        // the same frame and neither may be lost.
        run.Host.PointerRelease(c.X, c.Y);
        run.Host.Step();
        Assert.False(run.Move.isDrag);
        Assert.Equal(new[] { b, a }, run.Shown);
        Assert.Equal(placed, a.userStudioObjectData.pos);
        // The stored list keeps the order in which the stickers were added, and depth is held only
        // in siblingIndex: sticker_1 now has 1 and sticker_2 has 0.
        var stored = StudioRun.StoredPicture().EnumerateArray().Where(e => e.GetProperty("type").GetString() == "sticker").ToList();
        // the one below moved down a place, and that is stored too
        Assert.Equal(new[] { 1, 0 }, stored.Select(e => e.GetProperty("siblingIndex").GetInt32()));
        // Loading has to sort by the stored index, not by the order in the list.
        var again = StudioRun.Restart();
        Assert.Equal(new[] { "sticker_2", "sticker_1" }, again.Shown.Select(o => o.studioItemData!.key));
    }

    [Theory]
    [InlineData(0f, 100f, true)]     // the band's middle, at the left edge of the surface
    [InlineData(1241f, 100f, true)]  // at the right edge
    [InlineData(621f, 0.5f, true)]
    [InlineData(621f, 199.5f, true)]
    [InlineData(621f, 200f, false)]  // the upper edge
    [InlineData(621f, 0f, false)]    // the lower edge
    [InlineData(621f, 260f, false)]
    public void A_drop_inside_the_band_deletes_whatever_the_horizontal_place_and_its_edges_keep_the_object(float x, float y, bool deleted)
    {
        var run = new StudioRun();
        var sticker = run.Add("sticker_4");
        var record = sticker.userStudioObjectData!;
        var band = run.Trash.rectTr!.WorldRect;
        // Pins the band at 0 to 200 over the full width, which the drop points of the cases rely
        // on.
        Assert.Equal((0f, 200f, 1242f), (band.YMin, band.YMax, band.Width));
        // The drag starts at the sticker's centre, so the centre and the pointer end at the same
        // point.
        run.Host.Drag(StudioRun.Centre(sticker), new Vector2(x, y));
        Assert.Equal(!deleted, sticker.GameObject.ActiveSelf);
        Assert.Equal(!deleted, StudioRun.Records.GetStudioObjectDatas().Contains(record));
        Assert.Equal(deleted ? 1 : 0, run.Sounds.Count(s => s == "delete_item"));
        // The background has a record too, so two entries remain when the sticker is kept and one
        // when it is deleted.
        Assert.Equal(deleted ? 1 : 2, StudioRun.StoredPicture().GetArrayLength());
        Assert.False(run.Trash.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_the_menu_overlay_hidden_a_drop_on_the_band_deletes_nothing_but_stores_the_drag_end()
    {
        var run = new StudioRun();
        var sticker = run.Add("sticker_4");
        // The point used below lies at the band's height, so only the hidden overlay keeps the
        // sticker from being deleted.
        run.Mgr.menuOverlay!.GameObject.SetActive(false);
        run.Host.Drag(StudioRun.Centre(sticker), new Vector2(300, 100));
        Assert.True(sticker.GameObject.ActiveSelf);
        Assert.DoesNotContain("delete_item", run.Sounds);
        var stored = StudioRun.StoredPicture().EnumerateArray().Single(e => e.GetProperty("type").GetString() == "sticker");
        // The sticker was held by its centre, so its stored place is the pointer's place turned
        // into world units.
        var world = StudioWorld.ScreenToWorld(new Vector2(300, 100));
        Assert.Equal(world.X, stored.GetProperty("pos_x").GetSingle(), 2);
        Assert.Equal(world.Y, stored.GetProperty("pos_y").GetSingle(), 2);
    }

    [Fact]
    public void A_deleted_objects_pooled_display_object_is_reused_by_the_next_of_its_type()
    {
        var run = new StudioRun();
        var first = run.Add("speechbubble_3");
        ((StudioObjectSpeechbubble)first).inputField!.Text = "old words";
        run.Host.Drag(StudioRun.Centre(first), new Vector2(621, 100));
        Assert.False(first.GameObject.ActiveSelf);
        // A sticker is asked for while only a bubble is free, so a pool that ignored the type
        // would hand out the wrong object.
        var sticker = run.Add("sticker_0");
        Assert.NotSame(first, sticker);
        var second = run.Add("speechbubble_5");
        Assert.Same(first, second);
        // Three objects were added but only two were created, since the second bubble took over
        // the first one's.
        Assert.Equal(2, run.Layer.studioObjectPoolings.Count);
        // A reused object must come back without its former state: the old text is gone, the place
        // is the spawn point and it lies on top.
        Assert.Equal("", ((StudioObjectSpeechbubble)second).inputField!.Text);
        Assert.Equal("speechbubble_5", second.studioItemData!.key);
        Assert.Equal(run.Layer.spawnRectTr!.Position, second.Transform.Position);
        Assert.Equal(new[] { sticker, second }, run.Shown);
    }

    [Fact]
    public void The_background_is_never_picked_up_and_a_press_on_a_held_menu_element_picks_nothing()
    {
        var run = new StudioRun();
        var sticker = run.Add("sticker_0");
        // This point is away from the sticker, so only the background is under the pointer.
        run.Host.Click(200, 1800);
        Assert.False(run.Move.isDrag);
        // The background's own record is taken off the count, which leaves the sticker.
        Assert.Equal(1, StudioRun.StoredPicture().GetArrayLength() - 1);
        // Sets by hand the flag that marks the pointer as being over a menu; the press on the
        // sticker, which would otherwise lift it, must then be ignored.
        HoverUIMgr.Instance!.hovered = true;
        var c = StudioRun.Centre(sticker);
        run.Host.PointerPress(c.X, c.Y);
        run.Host.Step();
        Assert.False(run.Move.isDrag);
        run.Host.PointerRelease(c.X, c.Y);
        run.Host.Step();
    }
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // as the game makes them: a copy on the GPU, no pixels kept
    public void A_character_takes_the_pointer_only_on_its_doll_so_a_sticker_beside_it_stays_reachable(bool gpuPortrait)
    {
        // The character is saved before the studio starts, so that the loader already knows it. A
        // device is needed only for the GPU case, and only that case detaches it.
        var run = new StudioRun(() => StudioRun.SaveCharacters(1), gl: gpuPortrait);
        try { PickOnlyTheDoll(run, gpuPortrait); }
        finally { if (gpuPortrait) Graphics.Attach(null); }
    }

    /// <summary>
    /// Body shared by both cases; with gpuPortrait the saved portrait is first replaced by a copy
    /// that lives only on the GPU.
    /// </summary>
    private static void PickOnlyTheDoll(StudioRun run, bool gpuPortrait)
    {
        if (gpuPortrait)
        {
            var saved = UserCharacterLoader.Instance.GetUserCharacterState(0)!;
            var copy = new RenderTexture(saved.charSprite!.Texture.Width, saved.charSprite.Texture.Height, "portrait copy");
            Assert.True(Graphics.Blit(saved.charSprite.Texture, copy));
            // With no pixels on the CPU side, telling the doll from the empty part cannot rest on
            // reading this texture's Pixels.
            Assert.Null(copy.Pixels);
            // Has to happen before AddCharacter below, so that the placed character is made from
            // the copy.
            saved.charSprite = Sprite.Create(copy, name: "portrait0");
        }
        var sticker = run.Add("sticker_0");
        // Added after the sticker, so the character lies above it and its portrait covers the
        // corner pressed below.
        var character = run.AddCharacter(UserCharacterLoader.Instance.GetUserCharacterState(0)!);
        // the portrait's middle column is the doll; the sticker's corner lies in the portrait's empty part
        var corner = StudioRun.Centre(sticker) + new Vector2(-110, 110);
        run.Host.PointerPress(corner.X, corner.Y);
        run.Host.Step();
        Assert.Same(sticker, run.Move.detectedObject);
        run.Host.PointerRelease(corner.X, corner.Y);
        run.Host.Step();
        // the sticker is on top now; the doll below it still answers where the sticker is not
        var doll = StudioRun.Centre(character) + new Vector2(0, -400);
        run.Host.PointerPress(doll.X, doll.Y);
        run.Host.Step();
        // The press on the sticker raised it above the character, so this point is chosen well
        // below the sticker.
        Assert.Same(character, run.Move.detectedObject);
        run.Host.PointerRelease(doll.X, doll.Y);
        run.Host.Step();
    }
    [Fact]
    public void A_held_object_draws_above_the_menus_lets_the_pointer_reach_the_band_and_goes_back_into_the_picture()
    {
        var run = new StudioRun();
        var sticker = run.Add("sticker_6");
        var c = StudioRun.Centre(sticker);
        run.Host.PointerPress(c.X, c.Y);
        run.Host.Step();
        // The held object gets a canvas of its own for the time of the drag; being nested, it can
        // have its own sort order while it stays in the picture's hierarchy.
        var held = sticker.GameObject.GetComponent<Canvas>();
        Assert.NotNull(held);
        Assert.True(held!.IsNested);
        Assert.True(held.SortOrder > StudioScene.MenuOrder);
        Assert.Contains(held, Canvas.ActiveCanvases);
        // over the band the pointer meets the band, not the held sticker under it
        run.Host.PointerMove(600, 100);
        run.Host.Step();
        Assert.True(run.Trash.isEnter);
        // The sticker draws above the band but must not catch the pointer, or the band would never
        // notice a drop.
        Assert.Same(run.Trash.GameObject, EventSystem.Raycast(new Vector2(600, 100)));
        run.Host.PointerMove(600, 900);
        run.Host.Step();
        Assert.False(run.Trash.isEnter);
        run.Host.PointerRelease(600, 900);
        // The temporary components have to be gone within two frames of the release.
        run.Host.Step(2);
        Assert.Null(sticker.GameObject.GetComponent<Canvas>());
        Assert.Null(sticker.GameObject.GetComponent<CanvasGroup>());
        Assert.DoesNotContain(held, Canvas.ActiveCanvases);
        // The object catches the pointer again once it is dropped, otherwise it could not be
        // picked up a second time.
        Assert.Same(sticker.GameObject, EventSystem.Raycast(StudioRun.Centre(sticker)));
    }
}

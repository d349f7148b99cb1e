/*
 * Draws a doll built from plain squares off screen and reads single pixels back, so that the
 * colour at a point tells which layer is on top and how it was tinted. Each test opens a DollRun
 * with GL on, aims a camera at the origin, changes the doll's record, then lets Centre step one
 * frame and read the middle. Squares of different sides share that middle, so a layer hidden there
 * is checked at an offset to the right. Those extra reads come after Centre, because only Centre
 * draws.
 */
using Sorbeline.Engine;
using static Sorbeline.Game.Tests.doll.DollRun;

namespace Sorbeline.Game.Tests.doll;

/// <summary>The doll's drawing order and tints, read back from a camera that shows one world unit per pixel.</summary>
public class DollGlTests
{
    private static readonly ColorF Red = new(1, 0, 0), Blue = new(0, 0, 1), Green = new(0, 1, 0), Grey = new(0.5f, 0.5f, 0.5f);

    private static RenderTexture Camera()
    {
        // An orthographic half-height of 100 spans the 200 pixel rows, so a square of side 40
        // covers 20 pixels each way from pixel 100. The test offsets rely on this scale. The clear
        // background makes an uncovered pixel read back with alpha near 0.
        var rt = new RenderTexture(200, 200, "doll test");
        var cam = new GameObject("Camera").AddComponent<Camera>();
        cam.OrthographicSize = 100;
        cam.BackgroundColor = ColorF.Clear;
        cam.TargetTexture = rt;
        return rt;
    }

    /// <summary>The centre pixel after one drawn frame.</summary>
    private static ColorF Centre(RenderTexture rt)
    {
        // The step has to come before the read: changes to the doll reach the texture only when a
        // frame is drawn.
        Runtime.Step(1f / 60f);
        return rt.ReadPixels()!.GetPixelBottomUp(100, 100);
    }

    private static void Near(ColorF expected, ColorF actual)
    {
        // The 0.02 margin is about five steps of an 8-bit channel, enough for rounding in the
        // texture and in tint products. Alpha is compared too, so an opaque colour never matches
        // bare background.
        var ok = MathF.Abs(expected.R - actual.R) < 0.02f && MathF.Abs(expected.G - actual.G) < 0.02f
            && MathF.Abs(expected.B - actual.B) < 0.02f && MathF.Abs(expected.A - actual.A) < 0.02f;
        Assert.True(ok, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void A_onepiece_covers_the_top_and_front_hair_covers_the_face()
    {
        // Only the hair (side 40, reaching 20) is smaller than the 100-wide clothes and eye, which
        // leaves a ring at offset 30 where the eye can be seen beside it.
        using var run = new DollRun(new SolidSprites().Add("Custom/top_3", Blue).Add("Custom/onepiece_5", Red)
            .Add("Custom/eye_3", Green).Add("Custom/hair_front_5", Grey, 40f).Add(DollBuilder.BodyArtPath, ColorF.White, 160f), gl: true);
        var rt = Camera();
        var doll = NewDoll();
        var wear = UserCharacterLoader.Instance;
        wear.WearItem(doll.userCharState, Item("top_3"));
        // WearItem changes only the record here, so UpdateChar has to follow before the doll shows
        // it. Pick needs no such call, since it goes through SelectItem.
        doll.UpdateChar();
        Near(Blue, Centre(rt));
        // worn together straight on the record (no exclusion): the dress is drawn over the top
        wear.WearItem(doll.userCharState, Item("onepiece_5"));
        doll.UpdateChar();
        Near(Red, Centre(rt));

        // Dress and top are taken off first, so the green read next can come only from the eye.
        wear.RemoveItem(doll.userCharState, CustomPartsType.onepiece);
        wear.RemoveItem(doll.userCharState, CustomPartsType.top);
        wear.WearItem(doll.userCharState, Item("eye_3"));
        doll.UpdateChar();
        Near(Green, Centre(rt));
        wear.WearItem(doll.userCharState, Item("hair_front_5"));
        doll.UpdateChar();
        Near(Grey, Centre(rt));
        // outside the small hair square the eye still shows, over the body
        Near(Green, rt.ReadPixels()!.GetPixelBottomUp(100 + 30, 100));
    }

    [Fact]
    public void Three_accessories_draw_the_last_worn_on_top()
    {
        using var run = new DollRun(new SolidSprites().Add("Custom/accessory_1", Red).Add("Custom/accessory_2", Green).Add("Custom/accessory_3", Blue), gl: true);
        var rt = Camera();
        var doll = NewDoll();
        foreach (var key in new[] { "accessory_1", "accessory_2", "accessory_3" }) Pick(doll, key);
        Near(Blue, Centre(rt));
        var wear = UserCharacterLoader.Instance;
        // Removing the middle accessory must leave the last one on top. Removing the third then
        // uncovers the first, which shows that the second really went.
        wear.RemoveItem(doll.userCharState, Item("accessory_2"));
        doll.UpdateChar();
        Near(Blue, Centre(rt));
        wear.RemoveItem(doll.userCharState, Item("accessory_3"));
        doll.UpdateChar();
        Near(Red, Centre(rt));
    }

    [Fact]
    public void Hair_tint_multiplies_the_grey_picture()
    {
        using var run = new DollRun(new SolidSprites().Add("Custom/hair_front_5", Grey), gl: true);
        var rt = Camera();
        var doll = NewDoll();
        Pick(doll, "hair_front_5");
        // The tint multiplies channel by channel: 0.5 × 1, 0.5 × 0.5 and 0.5 × 0 give the expected
        // (0.5, 0.25, 0).
        doll.ChangeColor(CustomPartsType.hair_front, new ColorF(1f, 0.5f, 0f));
        Near(new ColorF(0.5f, 0.25f, 0f), Centre(rt));
    }

    [Fact]
    public void A_given_character_takes_its_skin_colour_and_the_coat_hands_follow_it_after_picking_and_after_loading()
    {
        // Reaches from the middle are 90 for the body, 60 for the coat and 20 for the coat's skin
        // layer. So the middle shows the hands, offset 40 the coat and offset 75 the bare body.
        using var run = new DollRun(new SolidSprites().Add(DollBuilder.BodyArtPath, ColorF.White, 180f)
            .Add("Custom/coat_2", Blue, 120f).Add("Custom/coat_2_skin", ColorF.White, 40f), gl: true);
        var rt = Camera();
        var stored = new UserCharacterState();
        var skin = stored.GetUserCustomCharacterState(CustomPartsType.skin);
        skin.keys.Clear();
        skin.keys.Add("skin_4");
        // Green is deliberately not the palette colour of skin_4. The reads below expect the
        // palette colour, so the doll must take it from the worn skin item and not from the colour
        // stored beside it.
        skin.color = Green;
        var palette = ColorLoader.Instance.GetSkinColorInfo(Item("skin_4").order).color;

        var doll = NewDoll();
        doll.SetUserCharacterState(stored);
        Near(palette, Centre(rt));
        Pick(doll, "coat_2");
        Near(palette, Centre(rt));
        Near(Blue, rt.ReadPixels()!.GetPixelBottomUp(100 + 40, 100));
        Near(palette, rt.ReadPixels()!.GetPixelBottomUp(100 + 75, 100));

        // The doll's outfit goes back into the stored record, and the first doll is destroyed so
        // that the camera sees only the second, which is dressed from that record alone.
        stored.SetUserCharacterState(doll.userCharState);
        GameObject.Destroy(doll.GameObject);
        var other = NewDoll();
        other.SetUserCharacterState(stored);
        Near(palette, Centre(rt));
        Near(Blue, rt.ReadPixels()!.GetPixelBottomUp(100 + 40, 100));
    }

    [Fact]
    public void The_arms_under_a_dress_and_the_hand_on_a_held_accessory_take_the_skin_colour()
    {
        // The dress reaches 40 and its skin layer 80, so offset 60 shows the arms. The accessory
        // reaches 20 and its hand layer 30, so offset 25 shows the hand, drawn above the dress.
        using var run = new DollRun(new SolidSprites().Add("Custom/onepiece_5", Red, 80f).Add("Custom/onepiece_5_skin", ColorF.White, 160f)
            .Add("Custom/accessory_10", Blue, 40f).Add("Custom/accessory_10_skin", ColorF.White, 60f), gl: true);
        var rt = Camera();
        var doll = NewDoll();
        doll.ChangeColor(CustomPartsType.skin, Green);
        Pick(doll, "onepiece_5");
        Near(Red, Centre(rt));
        Near(Green, rt.ReadPixels()!.GetPixelBottomUp(100 + 60, 100));
        // a new skin colour reaches the layer under the dress too
        Pick(doll, "skin_5");
        var skin = ColorLoader.Instance.GetSkinColorInfo(Item("skin_5").order).color;
        Near(Red, Centre(rt));
        Near(skin, rt.ReadPixels()!.GetPixelBottomUp(100 + 60, 100));
        Pick(doll, "accessory_10");
        Near(Blue, Centre(rt));
        Near(skin, rt.ReadPixels()!.GetPixelBottomUp(100 + 25, 100));
    }
    [Fact]
    public void An_outfits_hat_covers_the_front_hair_untinted_and_leaves_with_the_outfit()
    {
        // Hat, ornament and hair reach 10, 15 and 20, so offset 12 misses the hat but hits the
        // ornament. No hat picture is given for masic_girl_4.
        using var run = new DollRun(new SolidSprites().Add("Custom/masic_girl_1", Red).Add("Custom/masic_girl_1_hat", Blue, 20f)
            .Add("Custom/masic_girl_4", Red).Add("Custom/hair_front_5", ColorF.White, 40f).Add("Custom/hair_front_5_acc", Green, 30f), gl: true);
        var rt = Camera();
        var doll = NewDoll();
        Pick(doll, "hair_front_5");
        // Grey tints the hair layer only. Were the ornament tinted as well, its green would read
        // 0.5 and fail the next check.
        doll.ChangeColor(CustomPartsType.hair_front, Grey);
        Near(Green, Centre(rt));
        Pick(doll, "masic_girl_1");
        Near(Blue, Centre(rt));
        // outside the small hat the hair's ornament layer still shows
        Near(Green, rt.ReadPixels()!.GetPixelBottomUp(100 + 12, 100));
        Pick(doll, "masic_girl_4");
        Near(Green, Centre(rt));
    }
    [Fact]
    public void An_outfits_cape_shows_round_the_body_and_never_over_it()
    {
        // Outfit, body and cape reach 5, 15 and 30: offset 10 tells whether the body covers the
        // cape, and offset 22 lies past the body, where only the cape can draw.
        using var run = new DollRun(new SolidSprites().Add("Custom/christmas_7", Red, 10f).Add("Custom/christmas_7_cape", Blue, 60f)
            .Add(DollBuilder.BodyArtPath, Green, 30f), gl: true);
        var rt = Camera();
        var doll = NewDoll();
        Pick(doll, "christmas_7");
        Near(Red, Centre(rt));
        var pixels = rt.ReadPixels()!;
        // the green body (tinted by the skin colour) covers the cape; the cape shows beyond it
        static bool Body(ColorF c) => c.G > 0.8f && c.R < 0.02f && c.B < 0.02f && c.A > 0.98f;
        // The picture's zero red and blue stay zero under any tint, while its green becomes the
        // tint's own green, so that channel gets only a lower bound.
        Assert.True(Body(pixels.GetPixelBottomUp(100 + 10, 100)));
        Near(Blue, pixels.GetPixelBottomUp(100 + 22, 100));
        // an outfit of the same pack without a cape leaves nothing behind the body
        Pick(doll, "christmas_6");
        // christmas_6 has no picture in this run, so the body shows even in the middle, and
        // near-zero alpha at offset 22 means no cape was left there.
        Assert.True(Body(Centre(rt)));
        Assert.True(rt.ReadPixels()!.GetPixelBottomUp(100 + 22, 100).A < 0.02f);
    }
}

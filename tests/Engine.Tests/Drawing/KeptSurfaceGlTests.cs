/*
 * Checks when the engine repaints the surface and when it leaves the last picture in place, using
 * the DrawPass.FramesPainted counter together with sampled pixels. Build sets up a scene that
 * stands still, and the tests step it until it settles, note the counter, then step again with or
 * without a change. The counter shows whether a frame was painted, and the pixel shows that the
 * right thing was. Build needs an open GlScene, because its Blit requires the attached device.
 */
using Microsoft.Xna.Framework;
using Sorbeline.Engine.Tests.UI;

namespace Sorbeline.Engine.Tests.Drawing;

/// <summary>A frame equal to the one shown keeps the surface as it is; every kind of change is drawn in the frame it happens.</summary>
public class KeptSurfaceGlTests
{
    private static readonly ColorF Red = new(1, 0, 0);
    private static readonly ColorF Blue = new(0, 0, 1);
    private static readonly ColorF Green = new(0, 1, 0);

    /// <summary>
    /// Compares red, green and blue only; alpha is left out.
    /// </summary>
    private static void Near(ColorF expected, ColorF actual)
    {
        Assert.True(MathF.Abs(expected.R - actual.R) <= 0.02f && MathF.Abs(expected.G - actual.G) <= 0.02f && MathF.Abs(expected.B - actual.B) <= 0.02f,
            $"expected {expected}, got {actual}");
    }

    // A white world with a red square left of centre, a canvas with a blue panel at the top, and a
    // sprite showing a render texture (green) at the bottom; the render texture is drawn once.
    private sealed class Fixture
    {
        public required SpriteRenderer Square { get; init; }
        public required Image Panel { get; init; }
        public required Texture SquareTexture { get; init; }
        public required RenderTexture Shown { get; init; }
        public required Camera Camera { get; init; }
    }

    private static Fixture Build()
    {
        var camera = GlScene.PixelCamera(ColorF.White);
        var square = GlScene.Square("square", Red, -16, 0, 12);
        var canvas = Canvas.Create("ui");
        // Matches the surface size, so canvas units equal pixels and the panel covers columns 4 to
        // 28 and rows 100 to 120.
        canvas.ReferenceResolution = new Vector2(64, 128);
        var rt = UiFixture.Rect(canvas.RectTransform, "panel", 4, 100, 24, 20);
        var panel = rt.GameObject.AddComponent<Image>();
        panel.Color = Blue;
        var shown = new RenderTexture(4, 4, "shown");
        var viewer = new GameObject("viewer").AddComponent<SpriteRenderer>();
        // Four texels at 4/12 per unit make 12 units, so the sprite covers columns 26 to 38 and
        // rows 18 to 30, around the sample point (32, 24).
        viewer.Sprite = Sprite.Create(shown, 4f / 12f);
        viewer.Transform.LocalPosition = new Vector3(0, -40, 0);
        // Filled by a blit rather than a camera, since an enabled camera with this target would
        // cause a paint in every frame.
        Graphics.Blit(Texture.Solid(4, 4, Green), shown);
        return new Fixture { Square = square, Panel = panel, SquareTexture = square.Sprite!.Texture, Shown = shown, Camera = camera };
    }

    /// <summary>
    /// Each name must have an arm in the test's switch; one without it ends in
    /// ArgumentOutOfRangeException.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "move", "tint", "hide", "pixels", "blit", "ui colour", "ui move", "camera background", "new object",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Idle_frames_keep_the_surface_and_a_change_is_drawn_in_its_frame(string change)
    {
        using var gl = new GlScene();
        var f = Build();
        // Lets the first paints happen, so the counter read next belongs to a settled scene.
        gl.Host.Step(3);
        var painted = DrawPass.FramesPainted;
        gl.Host.Step(5);
        Assert.Equal(painted, DrawPass.FramesPainted);
        var idle = GlScene.ReadSurface();
        Near(Red, idle.GetPixelBottomUp(16, 64));
        Near(Blue, idle.GetPixelBottomUp(10, 110));
        Near(Green, idle.GetPixelBottomUp(32, 24));

        // (x, y) from the bottom left, and the colour the change puts there.
        var (x, y, expected) = change switch
        {
            "move" => Do(() => f.Square.Transform.LocalPosition = new Vector3(16, 0, 0), 48, 64, Red),
            "tint" => Do(() => f.Square.Color = new ColorF(0.5f, 1f, 1f), 16, 64, new ColorF(0.5f, 0f, 0f)),
            "hide" => Do(() => f.Square.Enabled = false, 16, 64, ColorF.White),
            "pixels" => Do(() => { var p = new PixelImage(4, 4); p.Fill(Blue); f.SquareTexture.SetPixels(p); }, 16, 64, Blue),
            "blit" => Do(() => Graphics.Blit(Texture.Solid(4, 4, Red), f.Shown), 32, 24, Red),
            "ui colour" => Do(() => f.Panel.Color = Green, 10, 110, Green),
            "ui move" => Do(() => f.Panel.RectTransform.AnchoredPosition = new Vector2(36, 100), 50, 110, Blue),
            "camera background" => Do(() => f.Camera.BackgroundColor = Green, 60, 4, Green),
            "new object" => Do(() => GlScene.Square("late", Blue, 16, 40, 8), 48, 104, Blue),
            _ => throw new ArgumentOutOfRangeException(nameof(change)),
        };
        gl.Host.Step();
        // Exactly one paint for the change; the two steps after it must add none and still show
        // the new colour.
        Assert.Equal(painted + 1, DrawPass.FramesPainted);
        Near(expected, GlScene.ReadSurface().GetPixelBottomUp(x, y));
        gl.Host.Step(2);
        Assert.Equal(painted + 1, DrawPass.FramesPainted);
        Near(expected, GlScene.ReadSurface().GetPixelBottomUp(x, y));
    }

    /// <summary>
    /// Applies the change at once and passes the sample point and colour through, so an arm can be
    /// a single expression.
    /// </summary>
    private static (int, int, ColorF) Do(Action change, int x, int y, ColorF expected)
    {
        change();
        return (x, y, expected);
    }

    [Fact]
    public void Frames_that_draw_into_a_render_texture_and_a_resized_surface_are_always_drawn()
    {
        using var gl = new GlScene();
        var f = Build();
        var rtCamera = new GameObject("rt camera").AddComponent<Camera>();
        rtCamera.TargetTexture = f.Shown;
        rtCamera.BackgroundColor = Blue;
        rtCamera.OrthographicSize = 2;
        // Nothing is on layer 3, so this camera only clears the texture to blue. The picture is
        // the same each time, yet all three frames below must count as painted.
        rtCamera.CullingMask = 1 << 3;
        gl.Host.Step(2);
        var painted = DrawPass.FramesPainted;
        gl.Host.Step(3);
        Assert.Equal(painted + 3, DrawPass.FramesPainted);
        Near(Blue, GlScene.ReadSurface().GetPixelBottomUp(32, 24));

        rtCamera.Enabled = false;
        gl.Host.Step(3);
        // The baseline is taken again, because the frames with the camera enabled have moved the
        // counter on.
        painted = DrawPass.FramesPainted;
        Screen.SetSurface(64, 96);
        gl.Host.Step();
        Assert.Equal(painted + 1, DrawPass.FramesPainted);
        var img = GlScene.ReadSurface();
        Assert.Equal((64, 96), (img.Width, img.Height));
        // The camera keeps its size of 64, so 96 rows give 0.75 pixels per unit. The square's
        // centre moves to x 32 - 12 = 20 and it spans 15.5 to 24.5, which still includes pixel 16.
        Near(Red, img.GetPixelBottomUp(16, 48));
    }
}

/*
 * Loads the gallery scene on a headless host and works it through simulated pointer, wheel and
 * keyboard input, reading results from labels and components found by object name. One test walks
 * through the controls in turn; the other measures what the frames allocate once the scene has
 * settled. The gallery must be registered before it is loaded, and the host stepped before its
 * objects are looked up.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Sorbeline.Engine.Tests.UI;

/// <summary>Drives the gallery scene with the pointer and keys as a player would, headless.</summary>
public class UiGalleryTests
{
    private static Vector2 CenterOf(string name) => ((RectTransform)(GameObject.Find(name) ?? throw new InvalidOperationException(name)).Transform).ScreenCenter();

    /// <summary>
    /// A missing object throws with its name, so a failed lookup tells which element was absent.
    /// </summary>
    private static RectTransform Find(string name) => (RectTransform)(GameObject.Find(name) ?? throw new InvalidOperationException(name)).Transform;

    [Fact]
    public void Buttons_slider_field_and_grid_work_through_pointer_and_keys()
    {
        var host = new HeadlessHost(surfaceWidth: 621, surfaceHeight: 1104);
        UiGallery.Register();
        SceneManager.LoadScene(UiGallery.SceneName);
        host.Step(2);
        var status = GameObject.Find("Status")!.GetComponent<Label>()!;

        host.Click(Find("Tint"));
        Assert.Equal("Tint clicked 1×", status.Text);
        // The text must stay as the previous click left it, which shows that the disabled button
        // counted nothing.
        host.Click(Find("Disabled"));
        Assert.Equal("Tint clicked 1×", status.Text);

        var slider = GameObject.Find("Slider")!.GetComponent<Slider>()!;
        var track = ((RectTransform)slider.Transform).WorldRect;
        // The drag ends at 90% of the track, so a value near 90 is expected, with 5 either way for
        // where the handle is held.
        host.Drag(new Vector2(track.X + track.Width * 0.1f, track.Center.Y), new Vector2(track.X + track.Width * 0.9f, track.Center.Y), frames: 3);
        Assert.InRange(slider.Value, 85, 95);
        // The bar fills with the slider's share of 100: a value of 90 gives 0.9.
        Assert.Equal(slider.Value / 100f, GameObject.Find("Bar")!.GetComponent<Image>()!.FillAmount, 3);

        host.Click(Find("Name field"));
        host.Type("Mina"); host.Step();
        Assert.Equal("“Mina” (4/24)", GameObject.Find("Echo")!.GetComponent<Label>()!.Text);
        host.Key(Keys.Enter);
        Assert.Equal("Done: “Mina”", GameObject.Find("Echo")!.GetComponent<Label>()!.Text);

        var grid = GameObject.Find("Grid")!.GetComponent<RecyclingList>()!;
        // Taken before scrolling as the lower bound: the count is of cells created, so reusing
        // them must not push it past 24.
        var made = grid.CreatedCellCount;
        host.ScrollOver(grid, -90);
        // At the top 6 lines of 3 are in use; between rows a view 760 tall meets 6 lines plus a spare on each side.
        Assert.InRange(grid.CreatedCellCount, made, 8 * 3);
        Assert.DoesNotContain(grid.VisibleCells, c => c.Index == 0);
    }

    [Fact]
    public void Idle_frames_and_pointer_moves_over_the_gallery_allocate_nothing()
    {
        var host = new HeadlessHost(surfaceWidth: 621, surfaceHeight: 1104);
        UiGallery.Register();
        SceneManager.LoadScene(UiGallery.SceneName);
        host.Step(30);
        var grid = CenterOf("Grid");
        var tint = CenterOf("Tint");
        // Warm up hover paths once so first-use caches are filled.
        host.PointerMove(grid.X, grid.Y); host.Step(2);
        host.PointerMove(tint.X, tint.Y); host.Step(2);
        host.PointerMove(10, 10); host.Step(2);

        // Only this thread's allocations are counted, so work on other threads does not disturb
        // the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            // The pointer slants from (10, 10) to (129, 486), a new position in each frame.
            host.PointerMove(10 + i, 10 + i * 4);
            host.Step();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The limit leaves under 17 bytes a frame. On a 64-bit runtime the smallest object takes
        // 24, so even one per frame would come to 2,880 and fail.
        Assert.True(allocated < 2_000, $"{allocated} bytes allocated over 120 frames");
    }
}

/*
 * Checks which UI object the pointer hits and what events, focus and scrolling follow. The first
 * tests call EventSystem.Raycast directly on small trees of rects, while the later ones feed a
 * HeadlessHost with presses, moves and wheel turns and step it so the events get delivered. Probe
 * is an invisible target that logs its events in order, and FrameProbe runs a test's code inside
 * the Update phase. Positions count from the bottom left, with y pointing up.
 */
using Microsoft.Xna.Framework;

namespace Sorbeline.Engine.Tests.UI;

public class EventSystemTests
{
    /// <summary>A graphic that only takes hits, and records what it receives.</summary>
    private sealed class Probe : Graphic, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    {
        /// <summary>
        /// Kept in order of arrival, so a test can compare the whole sequence and not just which
        /// events came.
        /// </summary>
        public readonly List<string> Events = new();
        public override void Draw(DrawContext context, float groupAlpha) { }
        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
        public void OnPointerEnter(PointerEventData e) => Events.Add("enter");
        public void OnPointerExit(PointerEventData e) => Events.Add("exit");
    }

    /// <summary>
    /// The returned component is the graphic itself, so a test can switch its RaycastTarget or read
    /// its Events; the hit result is compared with its GameObject.
    /// </summary>
    private static Probe ProbeAt(Transform parent, string name, float x, float y, float w, float h) =>
        UiFixture.Rect(parent, name, x, y, w, h).GameObject.AddComponent<Probe>();

    [Fact]
    public void Top_most_hit_follows_canvas_sort_order_then_sibling_order()
    {
        // The host is created before the canvases but never stepped: these raycasts must answer
        // from the current tree without a frame having run.
        _ = new HeadlessHost();
        var high = Canvas.Create("high", sortOrder: 5);
        var low = Canvas.Create("low", sortOrder: 1);
        var lowA = ProbeAt(low.Transform, "lowA", 0, 0, 200, 200);
        var lowB = ProbeAt(low.Transform, "lowB", 100, 100, 200, 200);
        // Spans 250 to 350 and so overlaps lowB, which spans 100 to 300; the point (260, 260) lies
        // in both.
        var highA = ProbeAt(high.Transform, "highA", 250, 250, 100, 100);
        var child = ProbeAt(lowA.Transform, "child", 0, 0, 50, 50);

        Assert.Equal(highA.GameObject, EventSystem.Raycast(new Vector2(260, 260)));   // higher canvas wins over low's lowB
        Assert.Equal(lowB.GameObject, EventSystem.Raycast(new Vector2(150, 150)));     // later sibling on top
        Assert.Equal(child.GameObject, EventSystem.Raycast(new Vector2(10, 10)));      // child drawn over its parent
        // Sibling order decides within one canvas: moved to the front of the list, lowB is now
        // beneath lowA where they overlap.
        lowB.Transform.SetAsFirstSibling();
        Assert.Equal(lowA.GameObject, EventSystem.Raycast(new Vector2(150, 150)));

        // Below low's order of 1, so the same point now goes to lowB.
        high.SortOrder = 0;
        Assert.Equal(lowB.GameObject, EventSystem.Raycast(new Vector2(260, 260)));

        // Pass-through: not a raycast target, a group that does not block, an inactive object.
        lowB.RaycastTarget = false;
        // lowA ends at 200, so with lowB and highA both out, nothing is left at (260, 260).
        highA.GameObject.SetActive(false);
        Assert.Null(EventSystem.Raycast(new Vector2(260, 260)));
        // The group covers the whole subtree: child would otherwise be hit at (10, 10).
        lowA.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Assert.Null(EventSystem.Raycast(new Vector2(10, 10)));
    }

    [Fact]
    public void Nested_canvas_is_hit_in_its_own_sort_order_and_respects_the_groups_above()
    {
        _ = new HeadlessHost();
        var screen = Canvas.Create("screen", sortOrder: 0);
        var holder = UiFixture.Rect(screen.RectTransform, "holder", 0, 0, 300, 300);
        var nested = new Canvas { SortOrder = 5 };
        holder.GameObject.AddComponent(nested);
        var inner = ProbeAt(holder, "inner", 0, 0, 100, 100);
        // Comes after holder among the siblings, so it would cover inner if the nested canvas were
        // sorted along with its parent.
        var later = ProbeAt(screen.RectTransform, "later sibling", 0, 0, 200, 200);
        var middle = Canvas.Create("middle", sortOrder: 3);
        var mid = ProbeAt(middle.RectTransform, "mid", 50, 50, 200, 200);

        Assert.True(nested.IsNested);
        Assert.Equal(inner.GameObject, EventSystem.Raycast(new Vector2(60, 60)));   // 5 over 3 over 0
        // Outside inner, which ends at 100, but within both mid and the later sibling, so order 3
        // beats 0. At (20, 180) only the later sibling is left, as mid starts at x = 50.
        Assert.Equal(mid.GameObject, EventSystem.Raycast(new Vector2(150, 150)));
        Assert.Equal(later.GameObject, EventSystem.Raycast(new Vector2(20, 180)));

        // The nested canvas has its own sort order but still obeys a group on its holder, so hits
        // fall through to the next canvas down.
        holder.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Assert.Equal(mid.GameObject, EventSystem.Raycast(new Vector2(60, 60)));
        Assert.Equal(later.GameObject, EventSystem.Raycast(new Vector2(20, 20)));
        nested.Enabled = false;   // a disabled nested canvas shows and takes nothing
        // Blocking is restored so that the disabled canvas alone accounts for the miss; inner is
        // not handed to the outer canvas either.
        holder.GameObject.GetComponent<CanvasGroup>()!.BlocksRaycasts = true;
        Assert.Equal(later.GameObject, EventSystem.Raycast(new Vector2(20, 20)));
    }

    [Fact]
    public void Mask_clips_hits_to_its_rect()
    {
        _ = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        var viewport = UiFixture.Rect(canvas.RectTransform, "viewport", 0, 0, 100, 100);
        viewport.GameObject.AddComponent<RectMask>();
        // Spans 50 to 250 while the mask ends at 100, so (150, 150) is inside the probe but
        // clipped away.
        var inner = ProbeAt(viewport, "inner", 50, 50, 200, 200);
        Assert.Equal(inner.GameObject, EventSystem.Raycast(new Vector2(80, 80)));
        Assert.Null(EventSystem.Raycast(new Vector2(150, 150)));
    }

    [Fact]
    public void Click_enter_and_exit_reach_the_element_and_bubble_to_its_parent()
    {
        var host = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        var parent = ProbeAt(canvas.Transform, "parent", 0, 0, 300, 300);
        // The parent cannot be hit itself, so whatever it records has come up from the leaf.
        parent.RaycastTarget = false;
        var leaf = UiFixture.Rect(parent.RectTransform, "leaf", 0, 0, 100, 100);
        leaf.GameObject.AddComponent<Image>();
        host.Step();

        host.PointerMove(50, 50);
        host.Step();
        host.Click(50, 50);
        host.PointerMove(1000, 1000);
        host.Step();
        // The enter comes once, from the first move; the click at the same spot adds no second
        // one.
        Assert.Equal(new[] { "enter", "down", "up", "click", "exit" }, parent.Events);
    }

    [Fact]
    public void Release_outside_the_pressed_element_does_not_click()
    {
        var host = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        var probe = ProbeAt(canvas.Transform, "probe", 0, 0, 100, 100);
        host.Step();
        host.PointerPress(50, 50);
        host.Step();
        // The element that took the press still gets the up, wherever the pointer is, but a click
        // needs the release over it.
        host.PointerRelease(500, 500);
        host.Step();
        Assert.DoesNotContain("click", probe.Events);
        Assert.Contains("up", probe.Events);
    }

    [Fact]
    public void Press_that_becomes_a_drag_of_the_scroll_view_never_clicks_its_button()
    {
        var host = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        var view = UiFixture.Rect(canvas.RectTransform, "view", 0, 0, 400, 400);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        view.GameObject.AddComponent<RectMask>();
        // The content runs from -600 to 400, so its top meets the top of the view. The button at
        // 700 inside it then covers 100 to 300 in the view, around the point (200, 200).
        var content = UiFixture.Rect(view, "content", 0, -600, 400, 1000);
        scroll.Content = content;
        scroll.Horizontal = false;
        var buttonRt = UiFixture.Rect(content, "button", 0, 700, 400, 200);
        buttonRt.GameObject.AddComponent<Image>();
        var button = buttonRt.GameObject.AddComponent<Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;
        host.Step();

        host.Click(200, 200);
        Assert.Equal(1, clicks);

        // Small wobble below the threshold still clicks.
        host.PointerPress(200, 200); host.Step();
        // A move of (4, 3) is 5 units long, too short to start a drag.
        host.PointerMove(204, 203); host.Step();
        host.PointerRelease(204, 203); host.Step();
        Assert.Equal(2, clicks);

        var before = content.AnchoredPosition.Y;
        host.PointerPress(200, 150); host.Step();
        // Ends at y = 250, still within the button's first position, and moves in small steps as a
        // real drag would.
        for (var y = 160; y <= 250; y += 10) { host.PointerMove(200, y); host.Step(); }
        Assert.False(button.IsPointerDown);   // the drag took the press away from the button
        host.PointerRelease(200, 250); host.Step();
        Assert.Equal(2, clicks);
        // The pointer moved up by 100; asking only for more than 50 leaves room for the distance
        // used up before the drag begins.
        Assert.True(content.AnchoredPosition.Y > before + 50);
    }

    [Fact]
    public void Focus_moves_to_the_pressed_control_and_leaves_on_a_press_elsewhere()
    {
        var host = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        var a = UiFixture.Rect(canvas.RectTransform, "a", 0, 0, 100, 100);
        a.GameObject.AddComponent<Image>();
        var button = a.GameObject.AddComponent<Button>();
        host.Step();
        host.Click(50, 50);
        Assert.Equal(a.GameObject, EventSystem.Current!.Focused);
        Assert.True(button.HasFocus);
        // Nothing lies at (600, 600), so this press clears the focus instead of moving it.
        host.Click(600, 600);
        Assert.Null(EventSystem.Current.Focused);
        Assert.False(button.HasFocus);
    }

    [Fact]
    public void Wheel_scrolls_the_scroll_view_under_the_pointer_only()
    {
        var host = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        ScrollRect Make(string name, float x)
        {
            var view = UiFixture.Rect(canvas.RectTransform, name, x, 0, 300, 300);
            view.GameObject.AddComponent<Image>();
            var s = view.GameObject.AddComponent<ScrollRect>();
            // Spans -700 to 300, its top level with the view's, which reads as a normalized
            // position of 1.
            s.Content = UiFixture.Rect(view, "content", 0, -700, 300, 1000);
            s.Horizontal = false;
            return s;
        }
        var left = Make("left", 0);
        var right = Make("right", 400);
        host.Step();
        Assert.Equal(1f, left.VerticalNormalizedPosition, 3);

        host.PointerMove(100, 100);
        host.Scroll(-1);
        host.Step();
        Assert.True(left.VerticalNormalizedPosition < 1f);
        // The right view starts at x = 400, away from the pointer, and must stay put.
        Assert.Equal(1f, right.VerticalNormalizedPosition, 3);

        // The wheel stops at the ends.
        host.Scroll(-100); host.Step();
        Assert.Equal(0f, left.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Pointer_over_ui_is_known_in_the_frame_of_a_press_whatever_the_update_order()
    {
        var host = new HeadlessHost();
        // Gets one entry for each frame in which the world component sees a pointer press.
        var seen = new List<bool>();
        // A world-input component created before any canvas runs its Update before the event system's.
        new GameObject("world input").AddComponent<FrameProbe>().OnUpdate = () => { if (Input.PointerDown) seen.Add(EventSystem.IsPointerOverUi); };
        var canvas = Canvas.Create("ui");
        UiFixture.Rect(canvas.RectTransform, "panel", 0, 0, 200, 200).GameObject.AddComponent<Image>();
        host.Step();
        host.Click(100, 100);
        host.Click(600, 600);
        // Exactly two entries: PointerDown holds for a single frame per click, the first over the
        // panel and the second beside it.
        Assert.Equal(new[] { true, false }, seen);
    }

    /// <summary>
    /// Runs a delegate in the component's Update, which lets a test look at input state at that
    /// point of the frame.
    /// </summary>
    private sealed class FrameProbe : Component
    {
        public Action? OnUpdate { get; set; }
        protected override void Update() => OnUpdate?.Invoke();
    }
}

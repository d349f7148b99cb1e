/*
 * Checks that a recycling list shows 500 items with a small pool of cells, filling and placing
 * them as the view scrolls. Build makes a 600 x 1000 view with a scroll rect, a cell factory and a
 * data source that records which item each cell was last given. Tests then move the scroll
 * position or call the list, and compare its visible cells with that record and with the slot
 * positions. Cell counts are checked as ranges because spare lines beyond the view differ between
 * the ends and the middle.
 */
using Microsoft.Xna.Framework;

namespace Sorbeline.Engine.Tests.UI;

public class RecyclingListTests
{
    private sealed class Source : IRecyclingListDataSource
    {
        public int Count = 500;
        public readonly Dictionary<GameObject, int> Shown = new();
        public int Fills;
        public int GetItemCount() => Count;
        /// <summary>
        /// A reused cell overwrites its earlier entry, so Shown holds the latest item per cell,
        /// while Fills counts every call.
        /// </summary>
        public void SetCell(GameObject cell, int index) { Shown[cell] = index; Fills++; }
    }

    /// <summary>
    /// Sets the whole configuration before ReloadData and then steps a frame, so tests start with
    /// cells already laid out.
    /// </summary>
    private static (HeadlessHost Host, RecyclingList List, ScrollRect Scroll, Source Source) Build(bool vertical, int perLine)
    {
        var host = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        var view = UiFixture.Rect(canvas.RectTransform, "view", 0, 0, 600, 1000);
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = RectTransform.Create("content", view);
        scroll.Horizontal = !vertical;
        scroll.Vertical = vertical;
        var list = view.GameObject.AddComponent<RecyclingList>();
        var source = new Source();
        list.DataSource = source;
        list.VerticalDirection = vertical;
        list.CellsPerLine = perLine;
        list.Spacing = new Vector2(0, 0);
        list.CellFactory = () =>
        {
            var rt = RectTransform.Create("cell");
            // Cells split the cross axis evenly and are 100 along the scroll axis: three per line
            // gives 200 x 100 when vertical, two gives 100 x 500 when horizontal.
            rt.SizeDelta = new Vector2(vertical ? 600 / perLine : 100, vertical ? 100 : 1000 / perLine);
            rt.GameObject.AddComponent<Image>();
            return rt.GameObject;
        };
        list.ReloadData();
        host.Step();
        return (host, list, scroll, source);
    }

    [Fact]
    public void Five_hundred_items_make_only_the_visible_cells_and_reuse_them_while_scrolling()
    {
        var (host, list, scroll, source) = Build(vertical: true, perLine: 1);
        // 1000 tall view of 100 tall rows: 10 rows in view plus one spare line at the far end.
        Assert.InRange(list.CreatedCellCount, 10, 12);
        Assert.Equal(50_000, scroll.Content!.Size.Y);
        Assert.Equal(Enumerable.Range(0, list.VisibleCells.Count), list.VisibleCells.Select(c => c.Index).OrderBy(i => i));

        // In mid-list a partial row and a spare line on each side are in use: 13 cells at most, ever.
        for (var step = 1; step <= 40; step++)
        {
            // The scroll range is 50,000 - 1000 = 49,000, so a step moves 1225, or 12.25 rows.
            // That replaces the whole view each time and often leaves partial rows at its edges.
            scroll.VerticalNormalizedPosition = 1f - step / 40f;
            host.Step();
            Assert.InRange(list.CreatedCellCount, 10, 13);
        }
        var last = list.VisibleCells.Select(c => c.Index).OrderBy(i => i).ToList();
        Assert.Contains(499, last);
        Assert.DoesNotContain(0, last);

        // Each visible cell shows the item whose slot it occupies.
        foreach (var (cell, index) in list.VisibleCells)
        {
            Assert.Equal(index, source.Shown[cell]);
            var rt = (RectTransform)cell.Transform;
            // Slots run down from the content's top, and the -50 is half a row, as the position is
            // that of the cell's centre.
            Assert.Equal(-index * 100f - 50f, rt.AnchoredPosition.Y, 2);
        }
    }

    [Fact]
    public void Scroll_to_index_brings_the_item_to_the_top_and_clamps_at_the_end()
    {
        var (host, list, scroll, _) = Build(vertical: true, perLine: 1);
        list.ScrollToIndex(250);
        host.Step();
        var cell = (RectTransform)list.GetCell(250)!.Transform;
        Assert.Equal(1000f - 100f, cell.WorldRect.Y, 1);   // its top at the view's top (the view is 1000 tall)
        // Item 499 starts at 49,900, past the largest offset of 49,000, so the list stops at the
        // end.
        list.ScrollToIndex(499);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        list.ScrollToStart();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        Assert.NotNull(list.GetCell(0));
    }

    [Fact]
    public void Reload_with_fewer_items_fills_again_and_hides_spare_cells()
    {
        var (host, list, scroll, source) = Build(vertical: true, perLine: 1);
        source.Count = 3;
        // Cleared so that only fills from the reload are counted; three means no item is filled
        // twice.
        source.Fills = 0;
        list.ReloadData();
        host.Step();
        Assert.Equal(3, source.Fills);
        Assert.Equal(3, list.VisibleCells.Count);
        // At least ten cells existed before, so the ones no longer needed must have been
        // deactivated.
        Assert.Equal(3, scroll.Content!.GameObject.Transform.Children.Count(c => c.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void Grid_and_horizontal_lists_place_cells_in_lines(bool vertical, int perLine)
    {
        var (host, list, scroll, _) = Build(vertical, perLine);
        var cell7 = (RectTransform)list.GetCell(7)!.Transform;
        var line = 7 / perLine; var slot = 7 % perLine;
        var world = cell7.WorldRect;
        if (vertical) UiFixture.AssertRect(new Rect(slot * 200, 1000 - (line + 1) * 100, 200, 100), world);
        else UiFixture.AssertRect(new Rect(line * 100, 1000 - (slot + 1) * 500, 100, 500), world);

        // The far end is 0 vertically, where 1 is the top, but 1 horizontally.
        if (vertical) scroll.VerticalNormalizedPosition = 0; else scroll.HorizontalNormalizedPosition = 1;
        host.Step();
        Assert.Contains(499, list.VisibleCells.Select(c => c.Index));
        Assert.Null(list.GetCell(7));
    }
}

/*
 * Checks where vertical, horizontal and grid groups put their children, and how a content size
 * fitter resizes a list around its group. Each test builds a panel, adds children and then forces
 * a rebuild, since the expected rects hold only after layout has run. World coordinates grow
 * upwards from the panel's lower-left corner, while groups fill from the top, so expected y values
 * are subtracted from the panel height of 400. One test also lets the canvas do the rebuild during
 * a frame.
 */
using Microsoft.Xna.Framework;

namespace Sorbeline.Engine.Tests.UI;

public class LayoutGroupTests
{
    // A 300 x 400 panel whose lower-left corner is the canvas's lower-left corner (surface origin).
    private HeadlessHost _host = null!;

    /// <summary>
    /// Also stores the host in _host, so a test can step frames after the panel is built.
    /// </summary>
    private RectTransform Panel(out Canvas canvas)
    {
        _host = new HeadlessHost();
        canvas = Canvas.Create("ui");
        return UiFixture.Rect(canvas.RectTransform, "panel", 0, 0, 300, 400);
    }

    /// <summary>
    /// A negative argument means unset. The LayoutElement is added only when at least one value is
    /// given, so other children are laid out from their own rect size.
    /// </summary>
    private static RectTransform Child(RectTransform parent, string name, float w, float h, float preferredW = -1, float preferredH = -1, float flexW = -1)
    {
        var rt = UiFixture.Rect(parent, name, 0, 0, w, h);
        if (preferredW >= 0 || preferredH >= 0 || flexW >= 0)
        {
            var le = rt.GameObject.AddComponent<LayoutElement>();
            le.PreferredWidth = preferredW; le.PreferredHeight = preferredH; le.FlexibleWidth = flexW;
        }
        return rt;
    }

    [Fact]
    public void Vertical_group_stacks_from_the_top_with_padding_spacing_and_alignment()
    {
        var panel = Panel(out _);
        var group = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(10, 20, 5, 0);
        group.Spacing = 8;
        group.ChildAlignment = TextAnchor.UpperCenter;
        var a = Child(panel, "a", 100, 50);
        var b = Child(panel, "b", 60, 30);
        var hidden = Child(panel, "hidden", 60, 30);
        // An inactive child must take no room; counted, it would add 8 + 30 to the preferred
        // height.
        hidden.GameObject.SetActive(false);
        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        // Inner width 270 starts at x = 10; centred children; tops at 400 - 5 and 400 - 5 - 50 - 8.
        UiFixture.AssertRect(new Rect(10 + (270 - 100) / 2f, 345, 100, 50), a.WorldRect);
        // The top is 400 - 5 - 50 - 8 = 337, and 30 lower gives the bottom edge, 307.
        UiFixture.AssertRect(new Rect(10 + (270 - 60) / 2f, 307, 60, 30), b.WorldRect);
        // Top padding, a, spacing and b make 93; the bottom padding is 0.
        Assert.Equal(5 + 50 + 8 + 30, group.PreferredHeight);
    }

    [Fact]
    public void Horizontal_group_controlling_width_shares_spare_space_by_flexible_size()
    {
        var panel = Panel(out _);
        var group = panel.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ControlChildWidth = true;
        group.ControlChildHeight = true;
        group.Spacing = 10;
        var a = Child(panel, "a", 0, 0, preferredW: 50, preferredH: 40, flexW: 1);
        var b = Child(panel, "b", 0, 0, preferredW: 30, preferredH: 40, flexW: 3);
        var c = Child(panel, "c", 0, 0, preferredW: 20, preferredH: 40);
        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        // Spare: 300 - (50 + 30 + 20 + 2 * 10) = 180, split 1 : 3. Heights stretch to the panel (no flexible height: preferred 40).
        UiFixture.AssertRect(new Rect(0, 360, 95, 40), a.WorldRect);
        UiFixture.AssertRect(new Rect(105, 360, 165, 40), b.WorldRect);
        // Child c has no flexible width, so it keeps 20. The widths and gaps, 95 + 10 + 165 + 10 +
        // 20, fill the 300 exactly.
        UiFixture.AssertRect(new Rect(280, 360, 20, 40), c.WorldRect);
    }

    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 3, false, 1, 1)] // fifth cell: column 1, row 1
    [InlineData(GridConstraint.FixedRowCount, 2, true, 2, 0)]      // columns first, two rows: column 2, row 0
    [InlineData(GridConstraint.Flexible, 0, false, 1, 1)]         // 300 wide fits three 80 + 10 cells
    public void Grid_places_cells_by_constraint(GridConstraint constraint, int count, bool columnsFirst, int col, int row)
    {
        var panel = Panel(out _);
        var grid = panel.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(80, 60);
        grid.Spacing = new Vector2(10, 5);
        grid.Constraint = constraint;
        // The Flexible case passes 0 and leaves the constraint count at its default.
        if (count > 0) grid.ConstraintCount = count;
        grid.FillColumnsFirst = columnsFirst;
        RectTransform? fifth = null;
        // The children start at 1 x 1, so the 80 x 60 asserted below can only come from the grid's
        // cell size. Index 4 is the fifth cell.
        for (var i = 0; i < 6; i++) { var c = Child(panel, $"c{i}", 1, 1); if (i == 4) fifth = c; }
        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        // One column step is 80 + 10 and one row step is 60 + 5. Column 1, row 1 gives x = 90 and
        // y = 400 - 60 - 65 = 275.
        UiFixture.AssertRect(new Rect(col * 90, 400 - 60 - row * 65, 80, 60), fifth!.WorldRect);
    }

    [Fact]
    public void Fitter_takes_the_preferred_size_of_its_group_and_unconstrained_keeps_the_size()
    {
        var panel = Panel(out var canvas);
        var list = RectTransform.Create("list", canvas.Transform);
        // Anchored and pivoted at the top left, with a height of 10 that the fitter must replace.
        list.Set(new(0, 1), new(0, 1), new(0, 1), Vector2.Zero, new Vector2(200, 10));
        var group = list.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = RectOffset.All(4);
        group.Spacing = 2;
        var fitter = list.GameObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 3; i++) Child(list, $"row{i}", 100, 30);
        LayoutRebuilder.ForceRebuildLayoutImmediate(list);
        // Padding, three rows and two gaps make 102. The width stays 200 because only the vertical
        // fit is set.
        Assert.Equal(new Vector2(200, 4 + 30 * 3 + 2 * 2 + 4), list.Size);

        // Rebuilt through the canvas at the next frame after a child is added.
        Child(list, "row3", 100, 30);
        _host.Step();
        Assert.Equal(4 + 30 * 4 + 2 * 3 + 4, list.Size.Y);

        fitter.VerticalFit = FitMode.Unconstrained;
        Child(list, "row4", 100, 30);
        LayoutRebuilder.ForceRebuildLayoutImmediate(list);
        // Still the height for four rows, 134, although a fifth has been added.
        Assert.Equal(4 + 30 * 4 + 2 * 3 + 4, list.Size.Y);
        Assert.Equal(200, list.Size.X);
        _ = panel;
    }
}

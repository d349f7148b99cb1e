/*
 * Shares one algorithm between rows and columns: IsVertical and the axis together decide whether
 * children follow one another or lie side by side across the group. CalcAlongAxis sums or
 * maximises the children's sizes into the group's own totals, and SetChildrenAlongAxis later
 * splits the actual rect size using those totals, so measuring must come before placing on each
 * axis. Both take child sizes from GetChildSizes, which keeps the two passes in agreement on size
 * control and expansion.
 */
namespace Sorbeline.Engine;

/// <summary>Lays children out in a row or a column, with spacing, optional size control and expansion.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _controlChildWidth, _controlChildHeight, _forceExpandWidth, _forceExpandHeight;

    /// <summary>Space between neighbouring children.</summary>
    public float Spacing { get => _spacing; set => Set(ref _spacing, value); }
    /// <summary>The group sets its children's widths from their layout sizes.</summary>
    public bool ControlChildWidth { get => _controlChildWidth; set => Set(ref _controlChildWidth, value); }
    /// <summary>The group sets its children's heights from their layout sizes.</summary>
    public bool ControlChildHeight { get => _controlChildHeight; set => Set(ref _controlChildHeight, value); }
    /// <summary>Children share spare width even without a flexible size.</summary>
    public bool ForceExpandWidth { get => _forceExpandWidth; set => Set(ref _forceExpandWidth, value); }
    /// <summary>Children share spare height even without a flexible size.</summary>
    public bool ForceExpandHeight { get => _forceExpandHeight; set => Set(ref _forceExpandHeight, value); }

    /// <summary>True for a column, false for a row.</summary>
    protected abstract bool IsVertical { get; }

    /// <inheritdoc />
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalcAlongAxis(0);
    }

    /// <inheritdoc />
    public override void CalculateLayoutInputVertical() => CalcAlongAxis(1);

    /// <inheritdoc />
    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0);

    /// <inheritdoc />
    public override void SetLayoutVertical() => SetChildrenAlongAxis(1);

    private void CalcAlongAxis(int axis)
    {
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        // True across the stacking direction: axis 1 of a row or axis 0 of a column. There the
        // largest child decides the size; along the stacking direction the sizes add up.
        var alongOther = IsVertical ^ (axis == 1);
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0;
        var kids = RectChildren;
        for (var i = 0; i < kids.Count; i++)
        {
            GetChildSizes(kids[i], axis, out var min, out var preferred, out var flexible);
            if (alongOther)
            {
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }
        // The loop added a gap after each child, so the last is removed: children of 50 and 70
        // with spacing 10 and padding 20 give 20 + 60 + 80 - 10 = 150. An empty group added none
        // and keeps its bare padding.
        if (!alongOther && kids.Count > 0) { totalMin -= _spacing; totalPreferred -= _spacing; }
        // A child may report a preferred size below its minimum, so the total is raised to keep
        // preferred from falling under min.
        SetLayoutInputForAxis(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    private void SetChildrenAlongAxis(int axis)
    {
        var size = RectTransform.Rect.Size.Index(axis);
        var control = axis == 0 ? _controlChildWidth : _controlChildHeight;
        var alignment = GetAlignmentOnAxis(axis);
        var kids = RectChildren;
        if (IsVertical ^ (axis == 1))
        {
            var inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (var i = 0; i < kids.Count; i++)
            {
                var child = kids[i];
                GetChildSizes(child, axis, out var min, out var preferred, out var flexible);
                var max = flexible > 0 ? size : preferred;
                // Clamps the inner size between min and max, with min winning if the two conflict.
                // For inner 200, min 50 and preferred 120, a child gets 120, or the full 200 if it
                // is flexible.
                var required = inner < min ? min : inner > max ? max : inner;
                var start = GetStartOffset(axis, required);
                // Without size control the child keeps its size and is shifted by the alignment's
                // share of the leftover: a child of 100 in a slot of 200 moves by 50 at alignment
                // 0.5.
                if (control) SetChildAlongAxis(child, axis, start, required);
                else SetChildAlongAxis(child, axis, start + (required - child.SizeDelta.Index(axis)) * alignment);
            }
            return;
        }

        var pos = axis == 0 ? Padding.Left : Padding.Top;
        var multiplier = 0f;
        var totalPreferred = GetTotalPreferredSize(axis);
        var totalMin = GetTotalMinSize(axis);
        var totalFlexible = GetTotalFlexibleSize(axis);
        var surplus = size - totalPreferred;
        if (surplus > 0)
        {
            // With nobody to take the surplus, the children stay at preferred size and the whole
            // block is offset. Padding is subtracted because the total includes it. Otherwise the
            // surplus is split per flexible unit: 60 spare over weights 1 and 2 gives 20 and 40.
            if (totalFlexible == 0) pos = GetStartOffset(axis, totalPreferred - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            else multiplier = surplus / totalFlexible;
        }
        // Says how far the group has grown from its minimum to its preferred size: 150 between 100
        // and 200 gives 0.5, so a child with min 40 and preferred 80 gets 60. Below the minimum it
        // stays 0, and children overflow rather than shrink further. Equal totals skip the
        // division by zero.
        var lerp = totalMin != totalPreferred ? Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 0f;
        for (var i = 0; i < kids.Count; i++)
        {
            var child = kids[i];
            GetChildSizes(child, axis, out var min, out var preferred, out var flexible);
            var childSize = min + (preferred - min) * lerp + flexible * multiplier;
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else SetChildAlongAxis(child, axis, pos + (childSize - child.SizeDelta.Index(axis)) * alignment);
            // Advances by the slot, not by the child's own size, so an uncontrolled child still
            // takes up its expanded share.
            pos += childSize + _spacing;
        }
    }

    private void GetChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        var control = axis == 0 ? _controlChildWidth : _controlChildHeight;
        var expand = axis == 0 ? _forceExpandWidth : _forceExpandHeight;
        if (control)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            // An uncontrolled child has equal min and preferred sizes, so the interpolation
            // between them cannot change its slot.
            min = preferred = child.SizeDelta.Index(axis);
            flexible = 0;
        }
        // Raises the weight to at least 1 but leaves a larger one, so a child with 3 still takes
        // three times the share of a child with none.
        if (expand) flexible = MathF.Max(flexible, 1f);
    }
}

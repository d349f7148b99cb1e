namespace Sorbeline.Engine;

/// <summary>A component that tells layout groups and fitters how large its element wants to be.</summary>
public interface ILayoutElement
{
    /// <summary>Computes the horizontal sizes; called children first before widths are set.</summary>
    void CalculateLayoutInputHorizontal();
    /// <summary>Computes the vertical sizes; called children first after widths were set.</summary>
    void CalculateLayoutInputVertical();
    /// <summary>Smallest width; negative means no opinion.</summary>
    float MinWidth { get; }
    /// <summary>Wanted width; negative means no opinion.</summary>
    float PreferredWidth { get; }
    /// <summary>Share of spare width; negative means no opinion.</summary>
    float FlexibleWidth { get; }
    /// <summary>Smallest height; negative means no opinion.</summary>
    float MinHeight { get; }
    /// <summary>Wanted height; negative means no opinion.</summary>
    float PreferredHeight { get; }
    /// <summary>Share of spare height; negative means no opinion.</summary>
    float FlexibleHeight { get; }
    /// <summary>Higher priorities override lower ones on the same object.</summary>
    int LayoutPriority { get; }
}

namespace Sorbeline.Engine;

/// <summary>What a recycling list asks for: how many items there are, and to fill a cell for an item.</summary>
public interface IRecyclingListDataSource
{
    /// <summary>The number of items.</summary>
    int GetItemCount();

    /// <summary>Shows item index in the cell (a cell is reused for other items while scrolling).</summary>
    void SetCell(GameObject cell, int index);
}

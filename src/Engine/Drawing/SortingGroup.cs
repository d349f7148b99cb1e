namespace Sorbeline.Engine;

/// <summary>Sorts the renderers of its object and descendants as one unit at the group's own layer and order; inside, they sort among themselves.</summary>
public sealed class SortingGroup : Component
{
    /// <summary>The sorting layer the whole group is placed on.</summary>
    public string SortingLayerName { get; set; } = "Default";
    /// <summary>The group's order within its layer.</summary>
    public int SortingOrder { get; set; }
}

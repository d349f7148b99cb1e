namespace Sorbeline.Engine;

/// <summary>Learns that it lost focus.</summary>
public interface IDeselectHandler
{
    /// <summary>Another element (or none) took the focus.</summary>
    void OnDeselect();
}

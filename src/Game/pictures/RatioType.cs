namespace Sorbeline;

/// <summary>The shape of the capture frame.</summary>
public enum RatioType
{
    onebyone = 0,
    full = 1,
}

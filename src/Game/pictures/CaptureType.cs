namespace Sorbeline;

/// <summary>What a capture does with its picture: save it, or save it and share it.</summary>
public enum CaptureType
{
    normal = 0,
    share = 1,
}

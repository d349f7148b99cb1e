namespace QNTOOL;

/// <summary>Where the "mini_video" strip is drawn.</summary>
public enum HTTYPE
{
    LEFT = 0,
    RIGHT = 1,
}

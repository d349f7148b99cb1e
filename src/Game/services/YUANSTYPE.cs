namespace QNTOOL;

/// <summary>Where the "load_msg" strip may be drawn.</summary>
public enum YUANSTYPE
{
    UP = 0,
    DOWN = 1,
    LEFT = 2,
    RIGHT = 3,
}

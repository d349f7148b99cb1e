namespace QNTOOL;

/// <summary>The advertisement positions; the name sent to the SDK is the member's name.</summary>
public enum ADNAME
{
    banner = 0,
    load_msg = 1,
    exit_game = 2,
    level_win = 3,
    level_fail = 4,
    game_win = 5,
    active_plaqueA = 6,
    game_fail = 7,
    skin_mfzs = 8,
    dj_mfzs = 9,
    box_mfzs = 10,
    shop_mfzs = 11,
    NONE = 12,
}

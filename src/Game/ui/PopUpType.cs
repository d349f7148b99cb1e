namespace Sorbeline;

/// <summary>The kinds of dialog; a scene holds at most one canvas of each.</summary>
public enum PopUpType
{
    toast = 0,
    yes_or_no = 1,
    block = 2,
    watch_ad_for_item = 3,
    input_field = 4,
    scene_load = 5,
    open_new_menu = 6,
    new_items = 7,
}

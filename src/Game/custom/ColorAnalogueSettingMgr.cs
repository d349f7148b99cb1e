using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Owns the RGB popup of the wardrobe.</summary>
public class ColorAnalogueSettingMgr : Component
{
    public CustomColorAnalogueSettingPopupCanvas? popupCanvas;

    public void InitMgr() => popupCanvas?.InitCanavs();

    public void OpenSetting(CustomItemData _cData) => popupCanvas?.OpenCanvas(_cData);
}

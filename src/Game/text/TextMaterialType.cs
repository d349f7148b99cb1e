namespace Sorbeline;

/// <summary>The named looks of the Noto font; a material is named "NotoSansCJKkr SDF-" followed by the member name.</summary>
public enum TextMaterialType
{
    Normal, NormalBold, Resell, PackageTitle, PackageSubTitle, LobbyBottom, Item, Gray, GachaName, GachaItem,
    Crystal, Coin, Box_Dia, Box_Ruby, Box_Yellow, StudioScene, OutlineBlack, ShopTitle, ShopSub, MiniGameSub,
    MiniGameSubBic, ShopCrystalTitle, ShopCoinTitle, PinkBold,
}

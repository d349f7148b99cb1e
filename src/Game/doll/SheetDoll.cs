using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>A doll for the review sheets: worn keys per slot and the slot colours, laid out as layers in the doll's drawing order.</summary>
internal sealed class SheetDoll
{
    private readonly Dictionary<CustomPartsType, List<CustomItemData>> _worn = new();

    /// <summary>Colour of each tinted slot (skin and the hair slots).</summary>
    public Dictionary<CustomPartsType, ColorF> Colors { get; } = new();

    /// <summary>A doll in every slot's default item, with skin palette entry 0 and hair colour 0.</summary>
    public static SheetDoll Default()
    {
        var doll = new SheetDoll();
        var catalog = CustomLoader.Instance;
        foreach (var info in catalog.GetCustomSetting().customPartsInfos)
        {
            var item = catalog.GetDefaultCustomItemData(info.partsType);
            if (item != null && !item.isReset) doll.Wear(item);
        }
        doll.Colors[CustomPartsType.skin] = ColorLoader.Instance.GetSkinColorInfo(0).color;
        var hair = ColorLoader.Instance.GetColorInfo(0).color;
        doll.Colors[CustomPartsType.hair_front] = hair;
        doll.Colors[CustomPartsType.hair_back] = hair;
        doll.Colors[CustomPartsType.hair_extentions] = hair;
        return doll;
    }

    /// <summary>Puts an item on: a stacked slot adds it on top, a single slot replaces; a onepiece takes off the separates and other onepieces, a separate takes off every onepiece.</summary>
    public void Wear(CustomItemData item)
    {
        if (IsOnepiece(item.partsType))
        {
            foreach (var slot in Separates.Concat(Onepieces)) _worn.Remove(slot);
        }
        else if (Separates.Contains(item.partsType))
        {
            foreach (var slot in Onepieces) _worn.Remove(slot);
        }
        var info = CustomLoader.Instance.GetCustomPartsInfo(item.partsType);
        if (info is { isMultiParts: true })
        {
            if (!_worn.TryGetValue(item.partsType, out var list)) _worn[item.partsType] = list = new();
            list.Add(item);
        }
        else
        {
            _worn[item.partsType] = [item];
        }
        if (item.partsType == CustomPartsType.skin)
            Colors[CustomPartsType.skin] = ColorLoader.Instance.GetSkinColorInfo(item.order).color;
    }

    /// <summary>Empties a slot.</summary>
    public void TakeOff(CustomPartsType slot) => _worn.Remove(slot);

    /// <summary>The pictures to draw, bottom first: (art path, tint). Reset items draw nothing; pictures without a file are left out, so one gap does not hide the doll.</summary>
    public List<(string Path, ColorF Tint)> Layers(ArtLibrary art)
    {
        var catalog = CustomLoader.Instance;
        var layers = new List<(float Order, int Seq, string Path, ColorF Tint)>();
        var skin = Colors.GetValueOrDefault(CustomPartsType.skin, ColorF.White);
        var skinInfo = catalog.GetCustomPartsInfo(CustomPartsType.skin);
        layers.Add((skinInfo?.orderLayer ?? 100, 0, DollBuilder.BodyArtPath, skin));
        if (art.Exists(DollBuilder.BodyLineArtPath)) layers.Add((skinInfo?.orderLayer + 0.5f ?? 100.5f, 0, DollBuilder.BodyLineArtPath, ColorF.White));
        foreach (var (slot, items) in _worn)
        {
            var info = catalog.GetCustomPartsInfo(slot);
            if (info == null || slot == CustomPartsType.skin) continue;
            var tint = IsHair(slot) ? Colors.GetValueOrDefault(slot, ColorF.White) : ColorF.White;
            for (var k = 0; k < items.Count; k++)
            {
                var item = items[k];
                if (item.isReset || !art.Exists(item.spritePath)) continue;
                // inside a stacked slot the k-th item sorts by k within the slot's group
                layers.Add((info.orderLayer + k * 0.001f, layers.Count, item.spritePath, tint));
                if (item.hatSpritePath.Length > 0 && art.Exists(item.hatSpritePath))
                    layers.Add((info.orderLayer + info.addHatSpriteOrder + k * 0.001f, layers.Count, item.hatSpritePath, ColorF.White));
                if (item.capeSpritePath.Length > 0 && art.Exists(item.capeSpritePath))
                    layers.Add((info.orderLayer + info.addCapeSpriteOrder + k * 0.001f, layers.Count, item.capeSpritePath, ColorF.White));
                if (item.subSpritePath.Length == 0 || !art.Exists(item.subSpritePath)) continue;
                var coatSkin = slot == CustomPartsType.coat;
                var order = coatSkin ? info.orderLayer + 1 : info.orderLayer + info.addSpriteOrder;
                // every "_skin" layer (coat, dresses, held things) is drawn in greys and shows the body
                var skinLayer = info.subSpriteSuffix == "_skin";
                layers.Add((order + k * 0.001f, layers.Count, item.subSpritePath, skinLayer ? skin : ColorF.White));
            }
        }
        return layers.OrderBy(l => l.Order).ThenBy(l => l.Seq).Select(l => (l.Path, l.Tint)).ToList();
    }

    /// <summary>True for the hair slots, whose main layers take the slot colour.</summary>
    public static bool IsHair(CustomPartsType slot) =>
        slot is CustomPartsType.hair_front or CustomPartsType.hair_back or CustomPartsType.hair_extentions;

    private static bool IsOnepiece(CustomPartsType slot) => Onepieces.Contains(slot);

    private static readonly CustomPartsType[] Separates = [CustomPartsType.top, CustomPartsType.coat, CustomPartsType.pant, CustomPartsType.skirt];

    private static readonly CustomPartsType[] Onepieces =
    [
        CustomPartsType.onepiece, CustomPartsType.fall_girl_onepiece, CustomPartsType.masic_girl_onepiece,
        CustomPartsType.christmas_onepiece, CustomPartsType.dreamcatcher_onepiece,
    ];
}

using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>A thumbnail card of one wardrobe item: its picture (or the tinted swatch of a skin), placed and sized by its slot.</summary>
public class CustomItemPanel : CommonUI, IItemCard
{
    public Vector2 initSize;
    public Image? thumImg;
    public Image? subThumImg;
    public CustomItemData? customItemData;
    public CustomPartsInfo? customPartsInfo;
    public RectTransform? rectTr;
    public bool isInit;

    public override void InitUI()
    {
        if (isInit) return;
        isInit = true;
        rectTr = (RectTransform)Transform;
        initSize = rectTr.SizeDelta;
    }

    public void SetCustomPartInfo(CustomPartsInfo? _cusPartsInfo)
    {
        customPartsInfo = _cusPartsInfo;
        var pos = _cusPartsInfo?.thum_pos ?? Vector2.Zero;
        var scale = _cusPartsInfo?.thum_scale ?? Vector2.One;
        Place(thumImg, pos, scale);
        Place(subThumImg, pos, scale);
    }

    public void SetItem(CustomItemData _iData, CustomPartsInfo? _cPartsInfo)
    {
        InitUI();
        customItemData = _iData;
        SetCustomPartInfo(_cPartsInfo ?? CustomLoader.Instance.GetCustomPartsInfo(_iData.partsType));
        Show(subThumImg, null);
        if (thumImg == null) return;
        if (_iData.partsType == CustomPartsType.skin)
        {
            Show(thumImg, CustomLoader.Instance.GetBaseRoundSprite());
            thumImg.Color = ColorLoader.Instance.GetSkinColorInfo(_iData.order).color;
            FillCard(thumImg);
            return;
        }
        thumImg.Color = ColorF.White;
        TintHair();
        if (_iData.thum is { } thum) Show(thumImg, thum);
        else
        {
            // A doll layer on a card is shown at a fraction of its size: a card-sized copy keeps a full-sized picture per card out of memory.
            var scale = CardScale(initSize, customPartsInfo);
            Show(thumImg, CatalogSprites.Get(_iData.spritePath, scale));
            if (CatalogSprites.Get(_iData.subSpritePath, scale) is { } sub) Show(subThumImg, sub);
        }
        ResizeThum();
    }

    /// <summary>Gives a hair card the colour the doll's hair has now; other cards, and a hair tab's take-off card, keep their colour.</summary>
    /// <remarks>Hair pictures are drawn in greys for tinting: untinted they would read as white line art on a white card.</remarks>
    public void TintHair()
    {
        if (thumImg == null || customItemData is not { } item || item.isReset || !IsHair(item.partsType)) return;
        thumImg.Color = HairColour(item.partsType);
    }

    private static bool IsHair(CustomPartsType type) =>
        type is CustomPartsType.hair_front or CustomPartsType.hair_back or CustomPartsType.hair_extentions;

    // Outside the wardrobe (daily gifts, recommendations) there is no doll: the palette's default hair colour stands in.
    private static ColorF HairColour(CustomPartsType type) =>
        CustomMgr.CurrentCharacter?.GetUserCharacterCustomItemState(type)?.color ?? ColorLoader.Instance.GetColorInfo(0).color;

    public void ResizeThum()
    {
        var item = customItemData;
        if (item == null || thumImg == null) return;
        switch (item.partsType)
        {
            case CustomPartsType.onepiece or CustomPartsType.dreamcatcher_onepiece when item.thum == null:
                FrameDollLayer(thumImg);
                FrameDollLayer(subThumImg);
                break;
            case CustomPartsType.on_body_accessory or CustomPartsType.over_accessory:
                thumImg.SetNativeSize();
                ResizeImage();
                // fitted to the card already: the slot's framing scale would push it past the edges again
                Center(thumImg);
                thumImg.Transform.LocalScale = Vector3.One;
                break;
            default:
                // A thumbnail is a square card picture and fills the card; a doll layer keeps its place on the doll, framed by the slot.
                if (item.thum != null) FillCard(thumImg);
                else
                {
                    FrameDollLayer(thumImg);
                    FrameDollLayer(subThumImg);
                }
                break;
        }
    }

    /// <summary>Shrinks a picture larger than the card to fit it, keeping its proportions.</summary>
    public void ResizeImage()
    {
        if (thumImg == null) return;
        thumImg.RectTransform.SizeDelta = FitSize(thumImg.NativeSize, initSize);
    }

    /// <summary>The size a picture of the native size takes on a card of the initial size.</summary>
    public static Vector2 FitSize(Vector2 native, Vector2 init)
    {
        float w = native.X, h = native.Y;
        if (w > h && w > init.X) return new Vector2(init.X, h * init.X / w);
        if (h >= w && h > init.Y) return new Vector2(w * init.Y / h, init.Y);
        return native;
    }

    private static void Show(Image? img, Sprite? sprite)
    {
        if (img == null) return;
        img.Sprite = sprite;
        img.Enabled = sprite != null;
    }

    private static void Place(Image? img, Vector2 pos, Vector2 scale)
    {
        if (img == null) return;
        img.RectTransform.AnchoredPosition = pos;
        img.Transform.LocalScale = new Vector3(scale.X, scale.Y, 1f);
    }

    /// <summary>Doll units (of the 800-wide doll canvas) the card's width shows.</summary>
    public const float DollWindow = 600f;

    /// <summary>Pixels per doll unit a doll layer needs on a card of the size framed by the slot: its surface pixels per unit, rounded up to a sixteenth so the cards of one slot share their copies.</summary>
    public static float CardScale(Vector2 cardSize, CustomPartsInfo? info)
    {
        var scale = info?.thum_scale ?? Vector2.One;
        var needed = cardSize.X / DollWindow * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        // an unmeasured card (no size yet) takes the full picture
        return needed > 0f ? MathF.Ceiling(needed * 16f) / 16f : float.MaxValue;
    }

    private void FillCard(Image img)
    {
        Center(img);
        // pictures arrive trimmed to what they draw, so a long pair of jeans is tall: scaled whole, it keeps its proportions
        var native = img.NativeSize;
        img.RectTransform.SizeDelta = native.X > 0f && native.Y > 0f
            ? native * MathF.Min(initSize.X / native.X, initSize.Y / native.Y)
            : initSize;
        img.Transform.LocalScale = Vector3.One;
    }

    private static void Center(Image img)
    {
        var rt = img.RectTransform;
        rt.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, rt.SizeDelta);
    }

    // A trimmed doll layer pivots on the doll canvas centre: placing the pivot keeps the item where it sits on the doll.
    private void FrameDollLayer(Image? img)
    {
        if (img?.Sprite is not { } sprite) return;
        var k = initSize.X / DollWindow;
        var pos = customPartsInfo?.thum_pos ?? Vector2.Zero;
        var scale = customPartsInfo?.thum_scale ?? Vector2.One;
        img.RectTransform.Set(new Vector2(0.5f), new Vector2(0.5f), sprite.Pivot, pos * k, sprite.Size * k);
        img.Transform.LocalScale = new Vector3(scale.X, scale.Y, 1f);
    }
}

using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Builds a doll's object tree: a root with <see cref="Character"/> and one part per slot, every layer on the shared doll canvas.</summary>
/// <remarks>
/// All layers sit at the root's origin (the centre of the 800 × 1200 doll canvas), one world unit per
/// canvas unit at scale 1; callers place and scale the root. Skin comes first in tree order, so the
/// parts that read the skin colour (the coat's skin layer) see the character's colour when it is shown.
/// </remarks>
public static class DollBuilder
{
    /// <summary>The slots in the doll's tree order.</summary>
    public static readonly IReadOnlyList<CustomPartsType> TreeOrder =
    [
        CustomPartsType.skin, CustomPartsType.wing, CustomPartsType.bag, CustomPartsType.hair_back, CustomPartsType.hair_extentions,
        CustomPartsType.eye, CustomPartsType.eyebrow, CustomPartsType.mouth, CustomPartsType.facedeco,
        CustomPartsType.pant, CustomPartsType.shoes, CustomPartsType.skirt, CustomPartsType.top,
        CustomPartsType.onepiece, CustomPartsType.fall_girl_onepiece, CustomPartsType.masic_girl_onepiece,
        CustomPartsType.christmas_onepiece, CustomPartsType.dreamcatcher_onepiece,
        CustomPartsType.coat, CustomPartsType.on_body_accessory, CustomPartsType.hair_front, CustomPartsType.over_accessory,
    ];

    /// <summary>Art path of the skin slot's fixed body picture.</summary>
    public const string BodyArtPath = "Doll/body";

    /// <summary>Art path of the body's outlines, drawn untinted just over the tinted body so they stay a warm dark line on every skin colour.</summary>
    public const string BodyLineArtPath = "Doll/body_line";

    /// <summary>Builds a doll (not yet initialised: the owner calls InitChar) under the parent, on the object layer given.</summary>
    public static Character Build(string name, Transform? parent = null, int layer = 0)
    {
        EnsurePartsTemplate();
        var root = new GameObject(name) { Layer = layer };
        if (parent != null) root.Transform.SetParent(parent);
        var character = root.AddComponent<Character>();
        foreach (var slot in TreeOrder) AddPart(slot, root.Transform);
        return character;
    }

    /// <summary>A new stacked-slot layer made like the template (renderer settings), under the parent and on its object layer.</summary>
    public static PartsSprite NewLayer(GameObject? template, Transform parent)
    {
        var model = template?.GetComponent<SpriteRenderer>();
        var layer = Layer(template?.Name ?? "PartsSprite", parent, template?.GetComponent<PartsSprite>() is { isFixedSprite: true });
        if (model != null)
        {
            layer.spriteRdr!.SortingLayerName = model.SortingLayerName;
            layer.spriteRdr.Color = model.Color;
        }
        return layer;
    }

    private static void EnsurePartsTemplate()
    {
        var setting = CustomLoader.Instance.GetCustomSetting();
        if (setting.partsSprite != null) return;
        var template = new GameObject("PartsSprite");
        template.SetActive(false);
        GameObject.DontDestroyOnLoad(template);
        template.AddComponent<SpriteRenderer>().SortingLayerName = Character.SortingLayer;
        template.AddComponent<PartsSprite>();
        setting.partsSprite = template;
    }

    private static void AddPart(CustomPartsType slot, Transform root)
    {
        var go = Child(EnumName<CustomPartsType>.Of(slot), root);
        switch (slot)
        {
            case CustomPartsType.skin:
                var body = Layer("body", go.Transform, fixedSprite: true);
                body.spriteRdr!.Sprite = CatalogSprites.Get(BodyArtPath);
                var line = Renderer("line", go.Transform);
                line.Sprite = CatalogSprites.Get(BodyLineArtPath);
                go.AddComponent(new CharacterSkin { partsSprites = [body], lineRdr = line });
                break;
            case CustomPartsType.coat:
                go.AddComponent(new CharacterCoat { partsSprites = [Layer("sprite", go.Transform)], skinRdr = Renderer("skin", go.Transform) });
                break;
            case CustomPartsType.onepiece or CustomPartsType.fall_girl_onepiece or CustomPartsType.masic_girl_onepiece
                or CustomPartsType.christmas_onepiece or CustomPartsType.dreamcatcher_onepiece:
                var onepiece = slot switch
                {
                    CustomPartsType.fall_girl_onepiece => new CharacterFallGirlOnepiece(),
                    CustomPartsType.masic_girl_onepiece => new CharacterMasicGirlOnepiece(),
                    CustomPartsType.christmas_onepiece => new CharacterChristmasOnepiece(),
                    CustomPartsType.dreamcatcher_onepiece => new CharacterDreamcatcherOnepiece(),
                    _ => new CharacterOnepiece(),
                };
                onepiece.partsSprites = [Layer("sprite", go.Transform)];
                onepiece.skinRdr = Layer("skin", go.Transform);
                var outfitInfo = CustomLoader.Instance.GetCustomPartsInfo(slot);
                if (outfitInfo is { hatSpriteSuffix.Length: > 0 }) onepiece.hatRdr = Layer("hat", go.Transform);
                if (outfitInfo is { capeSpriteSuffix.Length: > 0 }) onepiece.capeRdr = Layer("cape", go.Transform);
                go.AddComponent(onepiece);
                break;
            case CustomPartsType.hair_front or CustomPartsType.hair_back or CustomPartsType.hair_extentions:
                CharacterSinglePartsWithSubParts hair = slot switch
                {
                    CustomPartsType.hair_front => new CharacterHairFront(),
                    CustomPartsType.hair_back => new CharacterHairBack(),
                    _ => new CharacterHairExtentions(),
                };
                hair.partsSprites = [Layer("sprite", go.Transform)];
                hair.accSpriteRdr = Renderer("acc", go.Transform);
                go.AddComponent(hair);
                break;
            case CustomPartsType.bag:
                go.AddComponent(new CharacterBag { partsSprites = [Layer("sprite", go.Transform)], accSpriteRdr = Renderer("straps", go.Transform) });
                break;
            case CustomPartsType.on_body_accessory or CustomPartsType.over_accessory:
                var stack = Child("sprites", go.Transform);
                stack.AddComponent<SortingGroup>();
                CharacterAccessory acc = slot == CustomPartsType.on_body_accessory
                    ? new CharacterOnBodyAccessory()
                    : new CharacterOverAccessory { skinRdr = Layer("skin", go.Transform) };
                acc.spriteParentTr = stack.Transform;
                go.AddComponent(acc);
                break;
            default:
                CharacterSingleParts single = slot switch
                {
                    CustomPartsType.eye => new CharacterEye(),
                    CustomPartsType.eyebrow => new CharacterEyebrow(),
                    CustomPartsType.mouth => new CharacterMouth(),
                    CustomPartsType.facedeco => new CharacterFacedeco(),
                    CustomPartsType.top => new CharacterTop(),
                    CustomPartsType.pant => new CharacterPant(),
                    CustomPartsType.skirt => new CharacterSkirt(),
                    CustomPartsType.shoes => new CharacterShoes(),
                    _ => new CharacterWing(),
                };
                single.partsSprites = [Layer("sprite", go.Transform)];
                go.AddComponent(single);
                break;
        }
    }

    private static GameObject Child(string name, Transform parent)
    {
        var go = new GameObject(name) { Layer = parent.GameObject.Layer };
        go.Transform.SetParent(parent);
        return go;
    }

    private static SpriteRenderer Renderer(string name, Transform parent)
    {
        var r = Child(name, parent).AddComponent<SpriteRenderer>();
        r.SortingLayerName = Character.SortingLayer;
        return r;
    }

    private static PartsSprite Layer(string name, Transform parent, bool fixedSprite = false)
    {
        var r = Renderer(name, parent);
        var layer = r.GameObject.AddComponent(new PartsSprite { isFixedSprite = fixedSprite });
        layer.spriteRdr = r;
        return layer;
    }
}

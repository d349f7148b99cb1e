using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Small builders the screens use to put their object trees together from the toolkit and the art.</summary>
public static class UiKit
{
    /// <summary>Nine-slice border of the shipped plates and buttons, in SVG units.</summary>
    public const float PlateBorder = 32f;

    /// <summary>The warm dark text colour of the style sheet.</summary>
    public static readonly ColorF TextColor = ColorF.FromBytes(0x6B, 0x45, 0x45);

    /// <summary>The picture at an art path as a sprite, or null when no art library is loaded (headless tests).</summary>
    public static Sprite? Sprite(string artPath) => ArtLibrary.Current?.GetSprite(artPath);

    /// <summary>The picture with a nine-slice border of the given SVG units on every side, clamped to the picture.</summary>
    public static Sprite? Sliced(string artPath, float borderUnits = PlateBorder)
    {
        var s = Sprite(artPath);
        if (s == null) return null;
        var px = borderUnits * s.PixelsPerUnit;
        var bx = MathF.Min(px, MathF.Floor(s.Rect.Width / 2f - 1f));
        var by = MathF.Min(px, MathF.Floor(s.Rect.Height / 2f - 1f));
        if (bx > 0 && by > 0 && s.Border == Vector4.Zero) s.Border = new Vector4(bx, by, bx, by);
        return s;
    }

    /// <summary>Gives an icon-only button (or an item card) its hover name: the text of the key in the labels' language, asked when the bubble opens.</summary>
    public static Tooltip Name(Component target, string key) => Tooltip.Add(target.GameObject, () => LanguageManager.TranslateLanguage(key, ""));

    /// <summary>Gives an element a hover name that is worked out when the bubble opens (a reused list cell names what it shows then).</summary>
    public static Tooltip Name(Component target, Func<string> text) => Tooltip.Add(target.GameObject, text);

    /// <summary>Gives an item card the hover name of the item it shows when the bubble opens (the item's row of the text table; none shows nothing).</summary>
    public static Tooltip NameItem(Component card, Func<ItemData?> item) =>
        Tooltip.Add(card.GameObject, () => item() is { } shown ? LanguageManager.TranslateLanguage(TextData.GetItemKey(shown.key), "") : "");

    /// <summary>Dresses the hover-name bubble in the style sheet's plate and text colour; run once the art is loaded.</summary>
    public static void UseTooltipStyle()
    {
        TooltipPresenter.BubbleSprite = Sliced("UI/Plate/plate");
        TooltipPresenter.BubbleColor = TooltipPresenter.BubbleSprite == null ? new ColorF(1f, 0.97f, 0.93f, 0.97f) : ColorF.White;
        TooltipPresenter.TextColor = TextColor;
    }

    /// <summary>A root canvas in the active scene.</summary>
    public static Canvas Canvas(string name, int sortOrder) => Sorbeline.Engine.Canvas.Create(name, sortOrder);

    /// <summary>A child rect anchored at one point of its parent (anchor and pivot the same point).</summary>
    public static RectTransform Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.Set(anchor, anchor, anchor, position, size);
        return rt;
    }

    /// <summary>A child rect that fills its parent, inset by the given margin on every side.</summary>
    public static RectTransform Fill(string name, Transform parent, float inset = 0f)
    {
        var rt = RectTransform.Create(name, parent);
        rt.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-2f * inset, -2f * inset));
        return rt;
    }

    /// <summary>Adds an image of an art path (nine-sliced when asked); a null path gives a plain tinted quad.</summary>
    public static Image Image(RectTransform rt, string? artPath, bool sliced = false, ColorF? tint = null)
    {
        var img = rt.GameObject.AddComponent<Image>();
        if (artPath != null)
        {
            img.Sprite = sliced ? Sliced(artPath) : Sprite(artPath);
            if (sliced) img.Type = ImageType.Sliced;
        }
        img.Color = tint ?? ColorF.White;
        return img;
    }

    /// <summary>Adds a label in the game's text colour.</summary>
    public static Label Label(RectTransform rt, string text, float fontSize, TextAnchor alignment = TextAnchor.MiddleCenter, ColorF? color = null)
    {
        var label = rt.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = color ?? TextColor;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>Adds a label whose text comes from the text table by key (written when it starts; "" for a key the table lacks).</summary>
    public static Label KeyLabel(RectTransform rt, string key, float fontSize, TextAnchor alignment = TextAnchor.MiddleCenter, ColorF? color = null)
    {
        var label = Label(rt, "", fontSize, alignment, color);
        rt.GameObject.AddComponent(new TranslateTMPro { key = key, text = label });
        return label;
    }

    private static readonly ColorF HoverTint = new(1f, 0.9f, 0.94f);
    private static readonly ColorF PressTint = new(0.9f, 0.78f, 0.84f);

    /// <summary>Gives the button the screens' pointer feedback: a tint that reads on hover, a deeper one while pressed.</summary>
    public static Button Hover(Button button)
    {
        button.HighlightedColor = HoverTint;
        button.PressedColor = PressTint;
        return button;
    }

    /// <summary>Size of the screens' round corner buttons.</summary>
    public const float RoundSize = 150f;

    /// <summary>A round corner button with an icon, placed by its centre (so the press scale and the hover tint stay on the spot), with the pointer feedback.</summary>
    public static Button RoundButton(RectTransform root, string name, string plate, string icon, Vector2 anchor, Vector2 pos, float size = RoundSize)
    {
        var node = Node(name, root, anchor, pos, new Vector2(size, size));
        node.Pivot = new Vector2(0.5f);
        Image(node, plate);
        var button = Hover(node.GameObject.AddComponent<Button>());
        var img = Image(Node("Icon", node, Ui.Center, Vector2.Zero, new Vector2(size * 0.75f, size * 0.75f)), icon);
        img.RaycastTarget = false;
        return button;
    }

    /// <summary>Adds a nine-sliced art button with the press animation and, for a non-empty key, its label from the text table.</summary>
    public static Button Button(RectTransform rt, string artPath, string textKey = "", float fontSize = 52f)
    {
        Image(rt, artPath, sliced: true);
        var button = rt.GameObject.AddComponent<Button>();
        rt.GameObject.AddComponent<ButtonTween>();
        if (textKey.Length > 0) KeyLabel(Fill("Text", rt, 16f), textKey, fontSize).Style = FontStyle.Bold;
        return button;
    }

    /// <summary>Adds a round art button with an icon picture on it and the press animation.</summary>
    public static Button IconButton(RectTransform rt, string roundArtPath, string iconArtPath)
    {
        Image(rt, roundArtPath).PreserveAspect = true;
        var button = rt.GameObject.AddComponent<Button>();
        rt.GameObject.AddComponent<ButtonTween>();
        var icon = Image(Fill("Icon", rt, rt.SizeDelta.X * 0.18f), iconArtPath);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        return button;
    }
}

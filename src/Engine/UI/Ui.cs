using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>Builders for the common widget trees, so screens are assembled in a few lines; every part stays reachable and adjustable afterwards.</summary>
public static class Ui
{
    /// <summary>Points on a parent for <see cref="RectTransform.Place"/>.</summary>
    public static readonly Vector2 Center = new(0.5f), Top = new(0.5f, 1f), Bottom = new(0.5f, 0f), Left = new(0f, 0.5f), Right = new(1f, 0.5f),
        TopLeft = new(0f, 1f), TopRight = new(1f, 1f), BottomLeft = Vector2.Zero, BottomRight = new(1f, 0f);

    /// <summary>An empty rect under a parent, centred, of the given size.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>An image (sliced when the sprite has a border) under a parent.</summary>
    public static Image Image(Transform parent, string name, Sprite? sprite, Vector2 size, ColorF? color = null)
    {
        var img = Rect(parent, name, size).GameObject.AddComponent<Image>();
        img.Sprite = sprite;
        if (sprite != null && sprite.Border != Vector4.Zero) img.Type = ImageType.Sliced;
        if (color is { } c) img.Color = c;
        return img;
    }

    /// <summary>A label under a parent; it takes no pointer hits so it never hides the control beneath.</summary>
    public static Label Label(Transform parent, string name, string text, float fontSize, Vector2 size, ColorF? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Rect(parent, name, size).GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        if (color is { } c) label.Color = c;
        return label;
    }

    /// <summary>A button: a background image with a stretched label child named "Text" (empty text: no label).</summary>
    public static Button Button(Transform parent, string name, Sprite? background, Vector2 size, string text = "", float fontSize = 40f, ColorF? textColor = null)
    {
        var bg = Image(parent, name, background, size);
        var button = bg.GameObject.AddComponent<Button>();
        if (text.Length > 0)
        {
            var label = Label(bg.Transform, "Text", text, fontSize, Vector2.Zero, textColor ?? new ColorF(0.35f, 0.25f, 0.3f));
            label.RectTransform.Stretch(12, 6, 12, 6);
        }
        return button;
    }

    /// <summary>A horizontal slider: track, fill area with a fill, and handle area with a handle (inset by half the handle's width so it stays on the track).</summary>
    public static Slider Slider(Transform parent, string name, Vector2 size, Sprite? track, Sprite? fill, Sprite? handle, Vector2 handleSize)
    {
        var root = Rect(parent, name, size);
        var trackImg = Image(root, "Track", track, Vector2.Zero, track == null ? new ColorF(0.85f, 0.85f, 0.9f) : null);
        trackImg.RectTransform.Stretch();
        var fillArea = RectTransform.Create("Fill Area", root);
        fillArea.Stretch();
        var fillImg = Image(fillArea, "Fill", fill, Vector2.Zero, fill == null ? new ColorF(0.98f, 0.6f, 0.7f) : null);
        fillImg.RaycastTarget = false;
        fillImg.RectTransform.Stretch();
        var handleArea = RectTransform.Create("Handle Slide Area", root);
        handleArea.Stretch(handleSize.X / 2f, 0, handleSize.X / 2f, 0);
        var handleImg = Image(handleArea, "Handle", handle, handleSize, handle == null ? ColorF.White : null);
        handleImg.RectTransform.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), Vector2.Zero, handleSize);
        var slider = root.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = handleImg;
        slider.FillRect = fillImg.RectTransform;
        slider.HandleRect = handleImg.RectTransform;
        return slider;
    }

    /// <summary>A one-line text field: background, a masked text area with the text label and a placeholder.</summary>
    public static InputField InputField(Transform parent, string name, Sprite? background, Vector2 size, string placeholder, float fontSize = 40f, float padding = 24f)
    {
        var bg = Image(parent, name, background, size, background == null ? ColorF.White : null);
        var area = RectTransform.Create("Text Area", bg.Transform);
        area.Stretch(padding, 8, padding, 8);
        area.GameObject.AddComponent<RectMask>();
        var hint = Label(area, "Placeholder", placeholder, fontSize, Vector2.Zero, new ColorF(0.6f, 0.55f, 0.6f), TextAnchor.MiddleLeft);
        hint.RectTransform.Stretch();
        hint.Wrap = false;
        var text = Label(area, "Text", "", fontSize, Vector2.Zero, new ColorF(0.25f, 0.2f, 0.25f), TextAnchor.MiddleLeft);
        text.RectTransform.Stretch();
        var field = bg.GameObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = hint;
        field.Transition = Transition.None;
        return field;
    }

    /// <summary>A scroll view: a masked viewport filling the view and a content rect anchored at its top (vertical) or left (horizontal).</summary>
    public static ScrollRect ScrollView(Transform parent, string name, Vector2 size, bool vertical = true, Sprite? background = null, ColorF? color = null)
    {
        var view = Image(parent, name, background, size, color ?? (background == null ? new ColorF(1, 1, 1, 0) : null));
        var viewport = RectTransform.Create("Viewport", view.Transform);
        viewport.Stretch();
        viewport.GameObject.AddComponent<RectMask>();
        var content = RectTransform.Create("Content", viewport);
        if (vertical) content.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        else content.Set(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Vertical = vertical;
        scroll.Horizontal = !vertical;
        return scroll;
    }

    /// <summary>A scroll view whose content grows with a layout group of its children (rows of a vertical view, columns of a horizontal one).</summary>
    public static HorizontalOrVerticalLayoutGroup ScrollList(Transform parent, string name, Vector2 size, bool vertical, float spacing, RectOffset padding, out ScrollRect scroll)
    {
        scroll = ScrollView(parent, name, size, vertical);
        var content = scroll.Content!;
        HorizontalOrVerticalLayoutGroup group = vertical ? content.GameObject.AddComponent<VerticalLayoutGroup>() : content.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = spacing;
        group.Padding = padding;
        group.ChildAlignment = vertical ? TextAnchor.UpperCenter : TextAnchor.MiddleLeft;
        var fitter = content.GameObject.AddComponent<ContentSizeFitter>();
        if (vertical) fitter.VerticalFit = FitMode.PreferredSize; else fitter.HorizontalFit = FitMode.PreferredSize;
        return group;
    }

    /// <summary>A scroll view with a recycling list over a data source; cells come from the factory.</summary>
    public static RecyclingList RecyclingList(Transform parent, string name, Vector2 size, bool vertical, IRecyclingListDataSource source, Func<GameObject> cellFactory, int cellsPerLine = 1)
    {
        var scroll = ScrollView(parent, name, size, vertical);
        var list = scroll.GameObject.AddComponent<RecyclingList>();
        list.VerticalDirection = vertical;
        list.CellsPerLine = cellsPerLine;
        list.DataSource = source;
        list.CellFactory = cellFactory;
        return list;
    }
}

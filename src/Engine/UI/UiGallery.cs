/*
 * Builds a demo scene in code: Register stores a builder under the scene's name, and Build creates
 * a canvas and places the widgets under its root at fixed offsets from an edge or corner. Pictures
 * go through one local lookup that falls back to a plate drawn pixel by pixel. The demo keeps its
 * state in local variables captured by event handlers, so each label a handler writes to is
 * created before the control that drives it. The nested data source makes and fills the cells of
 * the recycling grid.
 */
using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>A scene that shows every widget of the toolkit working, for checking them by eye ("UiGallery").</summary>
/// <remarks>
/// Pictures come from a lookup by role ("plate", "button", "track", "fill", "handle", "input", "card", and the
/// inline sprite "star"); a role it does not answer is drawn with a generated rounded plate.
/// </remarks>
public static class UiGallery
{
    /// <summary>The scene's name.</summary>
    public const string SceneName = "UiGallery";

    private static readonly ColorF Ink = new(0.36f, 0.25f, 0.33f);

    /// <summary>Registers the gallery scene.</summary>
    public static void Register(Func<string, Sprite?>? sprites = null) => SceneManager.Register(SceneName, _ => Build(sprites));

    /// <summary>Builds the gallery in the active scene and returns its canvas.</summary>
    public static Canvas Build(Func<string, Sprite?>? sprites = null)
    {
        var generated = RoundedPlate();
        // Covers both a missing lookup and a role answered with null, so callers always get a
        // sprite. As a result Ui.Slider never applies the plain colours it keeps for null sprites.
        Sprite Pic(string role) => sprites?.Invoke(role) ?? generated;
        // The resolver is static and set only when none exists, so one installed earlier stays in
        // force, and this one keeps its build's lookup and plate alive after Build returns.
        Label.SpriteResolver ??= name => sprites?.Invoke(name) ?? generated;

        var canvas = Canvas.Create("UiGallery Canvas", sortOrder: 10);
        var root = canvas.RectTransform;
        var bg = Ui.Image(root, "Backdrop", null, Vector2.Zero, new ColorF(1f, 0.95f, 0.96f));
        bg.RectTransform.Stretch();

        var title = Ui.Label(root, "Title", "Widget gallery", 72, new Vector2(1100, 110), Ink);
        title.Style = FontStyle.Bold;
        title.RectTransform.Place(Ui.Top, new Vector2(0, -60), new Vector2(1100, 110));

        // Buttons: tint, scale and disabled, with a status line.
        var status = Ui.Label(root, "Status", "Press a button", 36, new Vector2(1100, 60), Ink);
        status.RectTransform.Place(Ui.Top, new Vector2(0, -330), new Vector2(1100, 60));
        var row = Ui.Rect(root, "Buttons", new Vector2(1100, 130));
        row.Place(Ui.Top, new Vector2(0, -190), new Vector2(1100, 130));
        // Three 320-wide buttons and two gaps of 30 take 1020 of the row's 1100 units; a wider
        // button or a fourth one needs a wider row.
        var rowGroup = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        rowGroup.Spacing = 30;
        rowGroup.ChildAlignment = TextAnchor.MiddleCenter;
        // One counter captured by both handlers: pressing Tint and then Scale shows "Tint clicked
        // 1×", then "Scale clicked 2×".
        var clicks = 0;
        var tint = Ui.Button(row, "Tint", Pic("button"), new Vector2(320, 120), "Tint");
        tint.TargetGraphic!.Color = new ColorF(1f, 0.78f, 0.85f);
        tint.Clicked += () => status.Text = $"Tint clicked {++clicks}×";
        var scale = Ui.Button(row, "Scale", Pic("button"), new Vector2(320, 120), "Scale");
        scale.TargetGraphic!.Color = new ColorF(0.75f, 0.9f, 1f);
        scale.Transition = Transition.Scale;
        scale.Clicked += () => status.Text = $"Scale clicked {++clicks}×";
        var off = Ui.Button(row, "Disabled", Pic("button"), new Vector2(320, 120), "Disabled");
        off.Interactable = false;

        // A nine-sliced plate stretched wide, with wrapped rich text and an inline sprite.
        var plate = Ui.Image(root, "Plate", Pic("plate"), Vector2.Zero, new ColorF(1f, 1f, 1f));
        plate.Type = ImageType.Sliced;
        // The anchors span the parent's full width, so the size's x is a difference: -140 leaves
        // 70 units free on each side. Vertically both anchors sit at the top, so 230 is the real
        // height.
        plate.RectTransform.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -400), new Vector2(-140, 230));
        var rich = Ui.Label(plate.Transform, "Rich text", "A <color=#E0508A>nine-sliced</color> plate keeps its corners; labels wrap, align and show <sprite=\"star\" name=\"star\"> inline sprites and <color=#3A8FD8>coloured runs</color>. 한국어 中文 も.", 38, Vector2.Zero, Ink);
        rich.RectTransform.Stretch(36, 20, 36, 20);

        // Slider driving a filled bar.
        var barTrack = Ui.Image(root, "Bar track", Pic("track"), new Vector2(900, 40));
        barTrack.RectTransform.Place(Ui.Top, new Vector2(0, -680), new Vector2(900, 40));
        var bar = Ui.Image(root, "Bar", Pic("fill"), new Vector2(900, 40));
        bar.Type = ImageType.Filled;
        bar.RectTransform.Place(Ui.Top, new Vector2(0, -680), new Vector2(900, 40));
        var value = Ui.Label(root, "Value", "", 36, new Vector2(300, 60), Ink);
        value.RectTransform.Place(Ui.Top, new Vector2(0, -740), new Vector2(300, 60));
        var slider = Ui.Slider(root, "Slider", new Vector2(900, 36), Pic("track"), Pic("fill"), Pic("handle"), new Vector2(72, 72));
        slider.RectTransform.Place(Ui.Top, new Vector2(0, -820), new Vector2(900, 36));
        slider.MaxValue = 100;
        slider.WholeNumbers = true;
        // Subscribed before Value is set below, so that assignment can fill the bar and the empty
        // label: 60 gives a fill of 0.6 and "Value 60". The divisor has to match MaxValue, which
        // is set before Value so that 60 is in range.
        slider.ValueChanged += v => { bar.FillAmount = v / 100f; value.Text = $"Value {v:0}"; };
        slider.Value = 60;

        // Text field echoing its text.
        var echo = Ui.Label(root, "Echo", "", 34, new Vector2(900, 56), Ink);
        echo.RectTransform.Place(Ui.Top, new Vector2(0, -1020), new Vector2(900, 56));
        var field = Ui.InputField(root, "Name field", Pic("input"), new Vector2(900, 110), "Type a name…");
        field.RectTransform.Place(Ui.Top, new Vector2(0, -890), new Vector2(900, 110));
        field.CharacterLimit = 24;
        // The 24 repeats CharacterLimit and must change with it. Length counts UTF-16 units, so 한
        // counts as one and most emoji as two or more.
        field.ValueChanged += t => echo.Text = $"“{t}” ({t.Length}/24)";
        field.EditEnded += t => echo.Text = $"Done: “{t}”";

        // A scroll view of laid-out rows and a recycling grid of 500 cards.
        var rows = Ui.ScrollList(root, "Rows", new Vector2(520, 760), vertical: true, spacing: 12, padding: RectOffset.All(16), out var rowsScroll);
        rowsScroll.RectTransform.Place(Ui.BottomLeft, new Vector2(50, 250), new Vector2(520, 760));
        rows.ControlChildWidth = true;
        rows.ForceExpandWidth = true;
        // ScrollList takes no colour and its view starts fully transparent, so the backing is
        // tinted afterwards through the view's own Image.
        var rowsBack = rowsScroll.GetComponent<Image>()!;
        rowsBack.Color = new ColorF(1f, 1f, 1f, 0.6f);
        for (var i = 1; i <= 20; i++)
        {
            // Rows go under Content, which carries the layout group and size fitter. Twenty rows
            // of 90, 19 gaps of 12 and 32 of padding make 2060 units, well over the view's 760, so
            // there is something to scroll.
            var item = Ui.Image(rowsScroll.Content!, $"Row {i}", Pic("card"), new Vector2(480, 90), i % 2 == 0 ? new ColorF(0.9f, 0.95f, 1f) : new ColorF(1f, 0.92f, 0.95f));
            var text = Ui.Label(item.Transform, "Text", $"Row {i}", 36, Vector2.Zero, Ink);
            text.RectTransform.Stretch();
        }

        var gridSource = new GridSource(Pic("card"));
        var grid = Ui.RecyclingList(root, "Grid", new Vector2(560, 760), vertical: true, gridSource, gridSource.MakeCell, cellsPerLine: 3);
        grid.RectTransform.Place(Ui.BottomRight, new Vector2(-50, 250), new Vector2(560, 760));
        // Three 170-wide cells, two gaps of 10 and 20 of padding need 550 of the 560 units.
        // Spacing and padding are set before ReloadData so that the reload uses them.
        grid.Spacing = new Vector2(10, 10);
        grid.Padding = RectOffset.All(10);
        grid.GetComponent<Image>()!.Color = new ColorF(1f, 1f, 1f, 0.6f);
        grid.ReloadData();

        // A faded group that pops in through an animator trigger.
        var group = Ui.Image(root, "Group", Pic("plate"), new Vector2(700, 110), new ColorF(1f, 0.97f, 0.8f));
        group.RectTransform.Place(Ui.Bottom, new Vector2(0, 90), new Vector2(700, 110));
        // The clip's Fade looks for a CanvasGroup first, so it fades the plate and its button
        // together. The 0.85 lasts only until the first pop, which ends at 1.
        var fade = group.GameObject.AddComponent<CanvasGroup>();
        fade.Alpha = 0.85f;
        var pop = Ui.Button(group.Transform, "Pop", Pic("button"), new Vector2(300, 84), "Pop!");
        pop.TargetGraphic!.Color = new ColorF(1f, 0.85f, 0.55f);
        pop.RectTransform.Place(Ui.Center, Vector2.Zero, new Vector2(300, 84));
        // Scale jumps to 0.75, reaches 1.08 at 0.35 s and settles at 1 by 0.55 s. The second scale
        // track has no start value because Play writes start values at once, even for delayed
        // tracks, and it would overwrite the 0.75.
        var animator = group.GameObject.AddComponent<UiAnimator>()
            .AddClip("active", new UiAnimationClip().Scale(1.08f, 0.35f, from: 0.75f, ease: Ease.OutQuart).Scale(1f, 0.2f, delay: 0.35f).Fade(1f, 0.2f, from: 0.3f));
        pop.Clicked += () => animator.SetTrigger("active");
        return canvas;
    }

    private sealed class GridSource : IRecyclingListDataSource
    {
        private readonly Sprite _card;
        public GridSource(Sprite card) => _card = card;
        public int GetItemCount() => 500;

        public GameObject MakeCell()
        {
            var rt = RectTransform.Create("Cell");
            rt.SizeDelta = new Vector2(170, 170);
            var img = rt.GameObject.AddComponent<Image>();
            img.Sprite = _card;
            // The cell is made without a parent, which Ui.Image requires, so its rule of slicing
            // only bordered sprites is repeated here.
            if (_card.Border != Vector4.Zero) img.Type = ImageType.Sliced;
            var label = Ui.Label(rt, "Number", "", 44, Vector2.Zero, Ink);
            label.RectTransform.Stretch();
            rt.GameObject.AddComponent<Button>();
            return rt.GameObject;
        }

        /// <summary>
        /// Cells are reused for other indices, so whatever depends on the index must be set here on
        /// each call.
        /// </summary>
        public void SetCell(GameObject cell, int index)
        {
            // The remainder runs from 0 to 6, so the blend stays within 0 to 1 and restarts every
            // seven cells: index 10 gives 3 / 6 = 0.5.
            cell.GetComponent<Image>()!.Color = ColorF.LerpUnclamped(new ColorF(1f, 0.85f, 0.9f), new ColorF(0.8f, 0.9f, 1f), index % 7 / 6f);
            cell.GetComponentInChildren<Label>()!.Text = (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    // A white rounded plate with a soft edge and a 20-pixel nine-slice border.
    private static Sprite RoundedPlate()
    {
        const int size = 64, radius = 20;
        var img = new PixelImage(size, size);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Clamping to 20..44 finds the nearest point of the inner square. Distance from it
                // is zero inside, straight along the sides and radial at the corners, which rounds
                // them.
                var cx = Math.Clamp(x + 0.5f, radius, size - radius);
                var cy = Math.Clamp(y + 0.5f, radius, size - radius);
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(cx, cy));
                // Opacity falls from 1 at distance 19.5 to 0 at 20.5, a one-pixel soft rim. Pixel
                // (0, 0) is about 27.6 away and so clear; the middle of a side is 19.5 away and
                // stays opaque.
                var a = Math.Clamp(radius - d + 0.5f, 0f, 1f);
                // Distances above 17 are darkened, which makes a rim three pixels wide along the
                // straight sides.
                var edge = d > radius - 3f ? 0.86f : 1f;
                var i = (y * size + x) * 4;
                img.Pixels[i] = img.Pixels[i + 1] = img.Pixels[i + 2] = (byte)(255 * edge);
                img.Pixels[i + 3] = (byte)(255 * a);
            }
        var sprite = Sprite.Create(Texture.Create(img, name: "gallery plate"), name: "gallery plate");
        // The border equals the corner radius, so the curves stay out of the stretched 24-pixel
        // middle. Being non-zero, it also makes Ui.Image and MakeCell choose sliced drawing.
        sprite.Border = new Vector4(radius, radius, radius, radius);
        return sprite;
    }
}

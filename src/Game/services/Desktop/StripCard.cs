using Microsoft.Xna.Framework;
using QNTOOL;
using Sorbeline;
using Sorbeline.Engine;

namespace Qn;

/// <summary>
/// What the desktop shows in a native ad strip's rectangle: a small card of the game's own content (a featured
/// wardrobe item with its name). It takes no taps, and it steps aside while a control the player can reach lies
/// under it, so it never covers one.
/// </summary>
public sealed class StripCard : Component
{
    private const float RecheckSeconds = 0.25f;

    private GameObject? _card;
    private Rect _rect;
    private float _nextCheck;

    /// <summary>The featured item, or null when the catalog had none.</summary>
    public CustomItemData? Item { get; private set; }

    /// <summary>True while the card is drawn (false while it would cover a control).</summary>
    public bool IsShown => _card is { ActiveSelf: true };

    /// <summary>The card's rectangle in surface pixels.</summary>
    public Rect Area => _rect;

    public static StripCard Show(string positionName, Rect rect)
    {
        var canvas = Canvas.Create("StripCard " + positionName, 19_000);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var strip = canvas.GameObject.AddComponent<StripCard>();
        strip._rect = rect;
        strip.Item = FeaturedItem.Pick();
        var scale = canvas.ScaleFactor <= 0 ? 1f : canvas.ScaleFactor;
        var size = rect.Size / scale;
        var plate = Ui.Image(canvas.RectTransform, "Card", UiKit.Sliced("UI/Card/card_normal", 16f), Vector2.Zero, UiKit.Sprite("UI/Card/card_normal") == null ? new ColorF(1f, 0.97f, 0.93f, 0.96f) : null);
        plate.RectTransform.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, rect.Position / scale, size);
        plate.RaycastTarget = false;
        strip._card = plate.GameObject;
        var wide = size.X > size.Y * 1.6f;
        var pad = MathF.Min(size.X, size.Y) * 0.08f;
        var thumSide = wide ? size.Y - 2 * pad : size.Y * 0.62f;
        var item = strip.Item;
        var picture = item?.thum ?? item?.sprite;
        if (picture != null)
        {
            var thum = Ui.Image(plate.Transform, "Thum", picture, new Vector2(thumSide, thumSide));
            thum.PreserveAspect = true;
            thum.RaycastTarget = false;
            thum.RectTransform.Place(wide ? new Vector2(0f, 0.5f) : new Vector2(0.5f, 1f), wide ? new Vector2(pad, 0) : new Vector2(0, -pad * 0.6f), new Vector2(thumSide, thumSide));
        }
        var nameText = item != null ? FeaturedItem.Name(item) : "";
        if (wide)
        {
            var textLeft = pad * 2 + thumSide;
            var caption = PublisherText.Label(plate.Transform, "Caption", "strip_featured", size.Y * 0.2f, Vector2.Zero, new ColorF(0.6f, 0.45f, 0.62f));
            caption.Alignment = TextAnchor.LowerLeft;
            caption.RaycastTarget = false;
            caption.RectTransform.Set(new Vector2(0f, 0.5f), Vector2.One, Vector2.Zero, Vector2.Zero, Vector2.Zero);
            caption.RectTransform.Stretch(textLeft, size.Y * 0.5f, pad, pad);
            var name = Ui.Label(plate.Transform, "Name", nameText, size.Y * 0.28f, Vector2.Zero, UiKit.TextColor, TextAnchor.UpperLeft);
            name.Style = FontStyle.Bold;
            name.RaycastTarget = false;
            name.RectTransform.Stretch(textLeft, pad, pad, size.Y * 0.5f);
        }
        else
        {
            var name = Ui.Label(plate.Transform, "Name", nameText, size.Y * 0.12f, Vector2.Zero, UiKit.TextColor);
            name.Style = FontStyle.Bold;
            name.RaycastTarget = false;
            name.RectTransform.Stretch(pad * 0.5f, pad * 0.5f, pad * 0.5f, size.Y * 0.68f);
        }
        strip.Recheck();
        return strip;
    }

    protected override void Update()
    {
        _nextCheck -= Time.UnscaledDeltaTime;
        if (_nextCheck <= 0f) Recheck();
    }

    private void Recheck()
    {
        _nextCheck = RecheckSeconds;
        var covers = CoversAControl();
        if (_card != null && _card.ActiveSelf == covers) _card.SetActive(!covers);
    }

    // A control counts when the pointer could reach it now: an interactable one that is the top hit at its own centre.
    private bool CoversAControl()
    {
        foreach (var control in SceneManager.FindObjectsOfType<Selectable>())
        {
            if (!control.IsActiveAndEnabled || !control.IsInteractable() || control.Transform is not RectTransform rt) continue;
            if (Canvas.Of(rt) is { } c && c.SortOrder >= TooltipPresenter.SortOrder) continue;
            var r = rt.WorldRect;
            if (r.XMax <= _rect.XMin || r.XMin >= _rect.XMax || r.YMax <= _rect.YMin || r.YMin >= _rect.YMax) continue;
            var hit = EventSystem.Raycast(r.Center);
            for (var t = hit?.Transform; t != null; t = t.Parent)
                if (t == rt) return true;
        }
        return false;
    }
}

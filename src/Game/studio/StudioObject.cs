using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>A placed object of the studio picture: an image on its layer that shows one item and stands for one record.</summary>
/// <remarks>The record is the truth: the object is posed from it when restored and writes itself back when a drag ends.</remarks>
public class StudioObject : Component, IStudioObject, IPointerDownHandler
{
    public RectTransform? rectTr;
    /// <summary>Set on the template.</summary>
    public StudioObjectType type;
    public StudioItemData? studioItemData;
    public UserStudioObjectData? userStudioObjectData;
    public Image? objImg;

    /// <summary>The template's size, rotation and scale, kept so a reused object starts from them again.</summary>
    private Vector2 _templateSize;
    private float _templateRotation;
    private Vector3 _templateScale = Vector3.One;

    public StudioItemData? StudioItemData => studioItemData;

    public Vector3 WorldPosition
    {
        get => StudioWorld.ScreenToWorld(ScreenPosition);
        set => Transform.Position = new Vector3(StudioWorld.WorldToScreen(value), 0f);
    }

    /// <summary>The object's pivot in surface pixels.</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    public Vector2 TemplateSize => _templateSize;

    public virtual void InitObj()
    {
        rectTr = (RectTransform)Transform;
        _templateSize = rectTr.SizeDelta;
        _templateRotation = rectTr.LocalRotation;
        _templateScale = rectTr.LocalScale;
        ActiveObj(false);
    }

    /// <summary>Shows or hides the object; a hidden object of the object layer is free for reuse.</summary>
    public virtual void ActiveObj(bool _b) => GameObject.SetActive(_b);

    public virtual void SetData(StudioItemData _item, UserStudioObjectData _record)
    {
        studioItemData = _item;
        userStudioObjectData = _record;
        if (objImg == null) return;
        objImg.Sprite = _item.sprite;
        // A portrait still being made shows nothing rather than a blank quad, and can still be pressed.
        objImg.Color = _item.sprite != null ? ColorF.White : ColorF.Clear;
        if (_item.type == StudioObjectType.sticker) objImg.SetNativeSize();
        else if (rectTr != null && objImg.RectTransform == rectTr) rectTr.SizeDelta = _templateSize;
    }

    /// <summary>Poses the object as a record says; a value no screen can show (not finite, a zero scale) shows the template's instead and leaves the record as it is.</summary>
    public void ApplyPose(UserStudioObjectData _record, Vector3 _templatePosition)
    {
        var pos = _record.pos;
        WorldPosition = Finite(pos.X) && Finite(pos.Y) ? new Vector3(pos.X, pos.Y, Finite(pos.Z) ? pos.Z : 0f) : _templatePosition;
        Transform.LocalRotation = Finite(_record.rot.Z) ? _record.rot.Z : _templateRotation;
        var s = _record.scale;
        Transform.LocalScale = Usable(s.X) && Usable(s.Y) ? new Vector3(s.X, s.Y, 1f) : _templateScale;
    }

    /// <summary>Back to the template's rotation and scale (a new object).</summary>
    public void ResetPose()
    {
        Transform.LocalRotation = _templateRotation;
        Transform.LocalScale = _templateScale;
    }

    private static bool Finite(float v) => float.IsFinite(v);
    private static bool Usable(float v) => float.IsFinite(v) && v != 0f;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (HoverUIMgr.Instance is { hovered: true }) return;
        OnSelect();
    }

    public virtual void UpdatePanel() { }

    /// <summary>Lifts the object to the top of its layer for good and drags it; the drag's end writes it back to its record.</summary>
    public virtual void OnSelect()
    {
        Transform.SetAsLastSibling();
        var record = userStudioObjectData;
        StudioObjectMgr.Instance?.studioObjMoveMgr?.StartMove(this, () =>
        {
            if (record == null) return;
            StoreStacking(Transform.Parent);
            UserStudioLoader.Instance.UpdateStudioObj(record, this, record.addInfo);
        });
    }

    /// <summary>Gives every shown object of a layer its place among its siblings, unsaved (the caller saves).</summary>
    /// <remarks>Lifting one object moves the ones above it down a place; storing only the lifted one's index would stack them wrongly at the next start.</remarks>
    public static void StoreStacking(Transform? _layer)
    {
        if (_layer == null) return;
        var children = _layer.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            if (go.ActiveSelf && go.GetComponent<StudioObject>()?.userStudioObjectData is { } r) r.siblingIndex = i;
        }
    }

    public virtual void RemoveObj() { }
}

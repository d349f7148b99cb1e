using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The trash band shown while an object is dragged: a drop inside its height deletes the object, wherever across the surface.</summary>
public class StudioObjectTrashPanel : Component, IPointerEnterHandler, IPointerExitHandler, IPointerUpHandler
{
    public RectTransform? rectTr;
    public StudioObjRemoveMgr? removeMgr;
    public StudioObjMoveMgr? moveMgr;
    /// <summary>The band's picture, swapped while the pointer is over it.</summary>
    public Image? bandImg;
    public Sprite? normalSprite, enterSprite;

    /// <summary>True while the pointer is over the band during a drag.</summary>
    public bool isEnter;

    public void InitPanel()
    {
        rectTr = (RectTransform)Transform;
        ActivePanel(false);
    }

    public void ActivePanel(bool _b)
    {
        if (!_b) SetEnter(false);
        GameObject.SetActive(_b);
    }

    /// <summary>Deletes the object when the pointer lies strictly inside the band's height; the band's edges do not delete.</summary>
    public void CheckRemove(StudioObject _obj, Vector2 _pointer)
    {
        if (rectTr == null) return;
        if (IsOnBand(_pointer.Y)) removeMgr?.RemoveObj(_obj);
    }

    /// <summary>True when a surface height lies strictly between the band's lower and upper edge.</summary>
    public bool IsOnBand(float _surfaceY)
    {
        if (rectTr == null) return false;
        var r = rectTr.WorldRect;
        return _surfaceY > r.YMin && _surfaceY < r.YMax;
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (moveMgr is { isDrag: true }) SetEnter(true);
    }

    public void OnPointerExit(PointerEventData eventData) => SetEnter(false);

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!isEnter) return;
        if (moveMgr?.detectedObject is { } obj) removeMgr?.RemoveObj(obj);
        SetEnter(false);
    }

    private void SetEnter(bool _b)
    {
        isEnter = _b;
        if (bandImg != null && (_b ? enterSprite : normalSprite) is { } sprite) bandImg.Sprite = sprite;
    }
}

using System.Collections;
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Drags one studio object under the primary pointer from its press until the release, then hands it to the delete check and runs its end action.</summary>
/// <remarks>
/// While held, the object draws above the menus and the trash band (a canvas of its own that lets the pointer through), so the player sees what is dropped.
/// The rest of the picture cannot change under a held object, so it is drawn once into a texture that stands in for it until the drop;
/// a new surface size or a portrait arriving draws it again.
/// </remarks>
public class StudioObjMoveMgr : Component
{
    /// <summary>Sort order of the held object: above the menu overlay, below the dialogs.</summary>
    public const int HeldSortOrder = StudioScene.MenuOrder + 5;

    /// <summary>Pointer minus object at the press, in world units, so the object does not jump under the pointer.</summary>
    public Vector2 objectDistance;
    public StudioObject? detectedObject;
    public Action? endCallback;
    public StudioObjRemoveMgr? removeMgr;
    /// <summary>The picture's canvas (background and placed objects), stood in for by its cached drawing during a drag.</summary>
    public Canvas? pictureCanvas;

    private Coroutine? _step;
    private Canvas? _heldCanvas;
    private CanvasGroup? _heldGroup;
    private RenderTexture? _cache;
    private RawImage? _cacheImage;
    private int _cacheDrawnAfter = -1;

    /// <summary>True from the start of a drag until it ends.</summary>
    public bool isDrag { get; private set; }

    /// <summary>Starts dragging; a press during a drag takes the drag over with its own end action.</summary>
    public void StartMove(StudioObject _obj, Action? _endAction)
    {
        StopCoroutine(_step);
        Put();
        detectedObject = _obj;
        Hold(_obj);
        endCallback = _endAction;
        var pointer = StudioWorld.ScreenToWorld(Input.PointerPosition);
        var obj = _obj.WorldPosition;
        objectDistance = new Vector2(pointer.X - obj.X, pointer.Y - obj.Y);
        isDrag = true;
        removeMgr?.ActiveTrash(true);
        CachePicture();
        _step = StartCoroutine(Step());
    }

    /// <summary>Draws the picture normally again and, during a drag, caches it anew (its contents changed under the held object).</summary>
    public void RefreshPicture()
    {
        if (!isDrag) return;
        ShowPicture();
        CachePicture();
    }

    /// <summary>True while the cached drawing stands in for the picture.</summary>
    public bool PictureCached => _cacheImage is { GameObject.ActiveSelf: true };

    // The picture draws normally in the draw phase it is cached in; the cache stands in from the frame after.
    private void CachePicture()
    {
        if (pictureCanvas == null || !Graphics.HasDevice) return;
        if (_cache == null || _cache.Width != Screen.Width || _cache.Height != Screen.Height)
        {
            _cache?.Dispose();
            _cache = new RenderTexture(Screen.Width, Screen.Height, "studio picture");
        }
        pictureCanvas.RenderOnceInto(_cache);
        _cacheDrawnAfter = DrawPass.FramesDrawn;
    }

    private void UseCache()
    {
        if (_cacheImage == null)
        {
            var canvas = Canvas.Create("StudioPictureCache", StudioScene.PictureOrder);
            canvas.Transform.SetParent(Transform, false);
            _cacheImage = canvas.GameObject.AddComponent(new RawImage { RaycastTarget = false });
        }
        _cacheImage.Texture = _cache;
        _cacheImage.GameObject.SetActive(true);
        pictureCanvas!.Enabled = false;
        _cacheDrawnAfter = -1;
    }

    private void ShowPicture()
    {
        _cacheDrawnAfter = -1;
        if (pictureCanvas != null) pictureCanvas.Enabled = true;
        _cacheImage?.GameObject.SetActive(false);
    }

    // The cache covers the surface it was drawn for; a resize draws the picture normally until it is cached again.
    private void KeepCache()
    {
        if (_cache == null || !isDrag) return;
        if (_cache.Width != Screen.Width || _cache.Height != Screen.Height) RefreshPicture();
        else if (_cacheDrawnAfter >= 0 && DrawPass.FramesDrawn > _cacheDrawnAfter) UseCache();
    }

    private IEnumerator Step()
    {
        while (true)
        {
            if (detectedObject != null)
            {
                if (Input.PointerUp)
                {
                    EndMove();
                    yield break;
                }
                Drag();
            }
            KeepCache();
            yield return null;
        }
    }

    /// <summary>The object follows the pointer, unbounded: it may leave the picture partly or wholly.</summary>
    /// <remarks>
    /// A held mouse can leave the window, which a finger cannot leave the screen: the pointer is taken at the
    /// surface's edge then, so the point the object was grabbed by stays on the surface and it can be grabbed again.
    /// </remarks>
    public void Drag()
    {
        if (!isDrag || detectedObject == null) return;
        var onSurface = Vector2.Clamp(Input.PointerPosition, Vector2.Zero, new Vector2(Screen.Width, Screen.Height));
        var pointer = StudioWorld.ScreenToWorld(onSurface);
        detectedObject.WorldPosition = new Vector3(pointer.X - objectDistance.X, pointer.Y - objectDistance.Y, 0f);
    }

    /// <summary>The drop test and the end action; the object's record is written even when it was just deleted (which stores nothing new).</summary>
    public void EndMove()
    {
        if (detectedObject != null) removeMgr?.CheckRemove(detectedObject, Input.PointerPosition);
        Finish();
    }

    /// <summary>Ends a drag without the drop test (the picture is about to change under the held object); its end action still runs.</summary>
    public void CancelMove()
    {
        if (isDrag) Finish();
    }

    private void Finish()
    {
        var end = endCallback;
        StopCoroutine(_step);
        Put();
        ShowPicture();
        _step = null;
        detectedObject = null;
        endCallback = null;
        isDrag = false;
        end?.Invoke();
    }

    private void Hold(StudioObject _obj)
    {
        _heldCanvas = _obj.GameObject.AddComponent(new Canvas { SortOrder = HeldSortOrder });
        _heldGroup = _obj.GameObject.AddComponent(new CanvasGroup { BlocksRaycasts = false });
    }

    // Back into the picture's own drawing and hit order.
    private void Put()
    {
        if (_heldCanvas != null) GameObject.Destroy(_heldCanvas);
        if (_heldGroup != null) GameObject.Destroy(_heldGroup);
        _heldCanvas = null;
        _heldGroup = null;
    }

    protected override void OnDestroy() => _cache?.Dispose();

    // A studio left mid-drag (the scene unloading) keeps where the object was, without a drop test.
    protected override void OnDisable()
    {
        if (isDrag) Finish();
    }
}

using System.Collections;
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Drags one studio object under the primary pointer from its press until the release, then hands it to the delete check and runs its end action.</summary>
public class StudioObjMoveMgr : Component
{
    /// <summary>Pointer minus object at the press, in world units, so the object does not jump under the pointer.</summary>
    public Vector2 objectDistance;
    public StudioObject? detectedObject;
    public Action? endCallback;
    public StudioObjRemoveMgr? removeMgr;

    private Coroutine? _step;

    /// <summary>True from the start of a drag until it ends.</summary>
    public bool isDrag { get; private set; }

    /// <summary>Starts dragging; a press during a drag takes the drag over with its own end action.</summary>
    public void StartMove(StudioObject _obj, Action? _endAction)
    {
        StopCoroutine(_step);
        detectedObject = _obj;
        endCallback = _endAction;
        var pointer = StudioWorld.ScreenToWorld(Input.PointerPosition);
        var obj = _obj.WorldPosition;
        objectDistance = new Vector2(pointer.X - obj.X, pointer.Y - obj.Y);
        isDrag = true;
        removeMgr?.ActiveTrash(true);
        _step = StartCoroutine(Step());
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
            yield return null;
        }
    }

    /// <summary>The object follows the pointer, unbounded: it may leave the picture partly or wholly.</summary>
    public void Drag()
    {
        if (!isDrag || detectedObject == null) return;
        var pointer = StudioWorld.ScreenToWorld(Input.PointerPosition);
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
        _step = null;
        detectedObject = null;
        endCallback = null;
        isDrag = false;
        end?.Invoke();
    }

    // A studio left mid-drag (the scene unloading) keeps where the object was, without a drop test.
    protected override void OnDisable()
    {
        if (isDrag) Finish();
    }
}

using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Deletes studio objects dropped on the trash band, unless the studio's menu overlay is hidden (the capture screen).</summary>
public class StudioObjRemoveMgr : Component
{
    public StudioObjectTrashPanel? trashPanel;
    /// <summary>The studio's menu overlay; while it is hidden nothing is deleted.</summary>
    public GameObject? menuOverlay;

    public void InitMgr() { }

    public void ActiveTrash(bool _b) => trashPanel?.ActivePanel(_b);

    /// <summary>The drop test at the pointer, then the band hides.</summary>
    public void CheckRemove(StudioObject _obj, Vector2 _pointer)
    {
        trashPanel?.CheckRemove(_obj, _pointer);
        ActiveTrash(false);
    }

    public void RemoveObj(StudioObject _obj)
    {
        if (menuOverlay != null && !menuOverlay.ActiveInHierarchy) return;
        // An object already deleted (hidden and without its record) is not deleted twice.
        if (!_obj.GameObject.ActiveSelf) return;
        UiSound.Play("delete_item");
        if (_obj.type == StudioObjectType.bg) return;
        if (_obj.userStudioObjectData != null) UserStudioLoader.Instance.RemoveStudioObj(_obj.userStudioObjectData);
        _obj.RemoveObj();
        _obj.ActiveObj(false);
    }
}

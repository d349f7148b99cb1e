using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Drives one layer of the studio picture for the object types set on it in the scene.</summary>
public class StudioBaseDisplayMgr : Component
{
    public StudioObjectType[] studioObjectTypes = Array.Empty<StudioObjectType>();
    public StudioBaseDisplayCanvas? displayCanvas;

    public virtual void InitMgr()
    {
        displayCanvas?.SetTypes(studioObjectTypes);
        displayCanvas?.InitCanvas();
    }

    /// <summary>Rebuilds the layer from the records.</summary>
    public virtual void UpdateMgr() => displayCanvas?.UpdateCanvas();

    public virtual void AddItem(StudioItemData _item) => displayCanvas?.AddItem(_item);

    public virtual void AddItem(StudioItemData _item, UserCharacterState _character) => displayCanvas?.AddItem(_item, _character);

    public virtual void AddItem(UserStudioObjectData _record) => displayCanvas?.AddItem(_record);

    public virtual void RemoveAll() => displayCanvas?.RemoveAll();

    public bool Shows(StudioObjectType _type) => Array.IndexOf(studioObjectTypes, _type) >= 0;
}

/*
 * Takes its manager's calls, the types first and then InitCanvas; the empty virtual bodies mean
 * that an operation a layer does not override does nothing.
 */
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>One layer of the studio picture, showing the object types its manager hands it.</summary>
public class StudioBaseDisplayCanvas : Component
{
    public RectTransform? rectTr;
    public StudioObjectType[] studioObjectTypes = Array.Empty<StudioObjectType>();

    /// <summary>
    /// The cast fails unless the object's transform is a RectTransform.
    /// </summary>
    public virtual void InitCanvas() => rectTr = (RectTransform)Transform;

    public virtual void SetTypes(StudioObjectType[] _types) => studioObjectTypes = _types;

    public virtual void AddItem(StudioItemData _item) { }

    public virtual void AddItem(UserStudioObjectData _record) { }

    public virtual void AddItem(StudioItemData _item, UserCharacterState _character) { }

    public virtual void UpdateCanvas() { }

    public virtual void RemoveAll() { }
}

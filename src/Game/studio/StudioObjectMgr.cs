using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The studio picture's registry: its display managers, the drag and delete controllers, and the live record list the picture shows.</summary>
public class StudioObjectMgr : Component
{
    private static StudioObjectMgr? _instance;

    /// <summary>The scene's registry, or null while none is alive.</summary>
    public static StudioObjectMgr? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    public List<StudioBaseDisplayMgr> displayMgrs = new();
    public StudioObjMoveMgr? studioObjMoveMgr;
    public StudioObjRemoveMgr? removeMgr;
    /// <summary>The live record list (the store's own, not a copy).</summary>
    public List<UserStudioObjectData> list = new();

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>Takes the record list and starts every display manager below it, in scene order.</summary>
    public void InitMgr()
    {
        list = UserStudioLoader.Instance.GetStudioObjectDatas();
        displayMgrs = GameObject.GetComponentsInChildren<StudioBaseDisplayMgr>(includeInactive: true);
        foreach (var mgr in displayMgrs) mgr.InitMgr();
        removeMgr?.InitMgr();
    }

    /// <summary>Rebuilds the picture from the records.</summary>
    public void UpdateMgr()
    {
        foreach (var mgr in displayMgrs) mgr.UpdateMgr();
    }

    /// <summary>A new background, sticker or speech bubble from the catalog; nothing happens for a type no layer shows.</summary>
    public void AddItem(StudioItemData _item) => GetDisplayMgr(_item.type)?.AddItem(_item);

    /// <summary>A saved character, shown by its portrait.</summary>
    public void AddItem(StudioItemData _item, UserCharacterState _character) => GetDisplayMgr(StudioObjectType.character)?.AddItem(_item, _character);

    /// <summary>Places a saved character: the item made from its portrait.</summary>
    public void AddCharacter(UserCharacterState _character) => AddItem(StudioItemData.ForCharacter(_character.charSprite), _character);

    public void RemoveAll()
    {
        foreach (var mgr in displayMgrs) mgr.RemoveAll();
    }

    /// <summary>The first manager whose types include the type, or null.</summary>
    public StudioBaseDisplayMgr? GetDisplayMgr(StudioObjectType _type)
    {
        foreach (var mgr in displayMgrs)
            if (mgr.Shows(_type)) return mgr;
        return null;
    }
}

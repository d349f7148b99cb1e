using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The object layer: characters, stickers and speech bubbles, pooled by type under the spawn point where new ones appear.</summary>
public class StudioObjectDisplayCanvas : StudioBaseDisplayCanvas
{
    /// <summary>Where new objects appear; the parent of every object of the layer.</summary>
    public RectTransform? spawnRectTr;
    /// <summary>One template per type (set in the scene).</summary>
    public readonly Dictionary<StudioObjectType, Prefab> studioObjects = new();
    /// <summary>Every object made so far; hidden ones are free for reuse.</summary>
    public readonly List<StudioObject> studioObjectPoolings = new();
    /// <summary>Makes the portraits of placed characters that have none yet.</summary>
    public StudioPortraitMgr? portraitMgr;

    private readonly List<StudioObject> _shown = new();

    public override void InitCanvas()
    {
        base.InitCanvas();
        if (portraitMgr != null)
        {
            portraitMgr.PortraitMade -= ShowPortrait;
            portraitMgr.PortraitMade += ShowPortrait;
        }
        UpdateCanvas();
    }

    // A portrait made after the object was shown: every shown object of that character takes it.
    private void ShowPortrait(UserCharacterState _character)
    {
        foreach (var o in studioObjectPoolings)
        {
            if (o.type != StudioObjectType.character || !o.GameObject.ActiveSelf || o.userStudioObjectData is not { } record) continue;
            if (StudioObjectDisplayMgr.TryCharacterIdx(record, out var idx) && idx == _character.idx)
                o.SetData(StudioItemData.ForCharacter(_character.charSprite), record);
        }
    }

    /// <summary>A hidden pooled object of the type, or a new one from its template; null without a template.</summary>
    public StudioObject? GetStudioObject(StudioObjectType _type)
    {
        foreach (var o in studioObjectPoolings)
            if (o.type == _type && !o.GameObject.ActiveSelf) return o;
        if (spawnRectTr == null || !studioObjects.TryGetValue(_type, out var template)) return null;
        var obj = template.Instantiate<StudioObject>(spawnRectTr);
        obj.type = _type;
        obj.InitObj();
        studioObjectPoolings.Add(obj);
        return obj;
    }

    /// <summary>A new sticker or speech bubble at the spawn point, on top, with its new record.</summary>
    public override void AddItem(StudioItemData _item) => Spawn(_item);

    /// <summary>A new character at the spawn point, on top; its record holds the character's idx.</summary>
    public override void AddItem(StudioItemData _item, UserCharacterState _character)
    {
        if (_character.charSprite == null) portraitMgr?.Request(_character);
        var obj = Spawn(_item);
        if (obj?.userStudioObjectData is { } record)
            UserStudioLoader.Instance.UpdateStudioObj(record, obj, _character.idx.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private StudioObject? Spawn(StudioItemData _item)
    {
        var obj = GetStudioObject(_item.type);
        if (obj == null || spawnRectTr == null) return null;
        obj.ResetPose();
        obj.Transform.Position = spawnRectTr.Position;
        obj.Transform.SetAsLastSibling();
        StudioObject.StoreStacking(spawnRectTr);
        var record = UserStudioLoader.Instance.AddStudioObject(_item, obj);
        obj.ActiveObj(true);
        obj.SetData(_item, record);
        obj.UpdatePanel();
        return obj;
    }

    /// <summary>Shows a stored object; a character that no longer exists or a key the catalog lacks leaves it out (the record stays).</summary>
    public override void AddItem(UserStudioObjectData _record) => Restore(_record);

    private StudioObject? Restore(UserStudioObjectData _record)
    {
        var item = StudioLoader.Instance.GetStudioItemData(_record);
        if (item == null)
        {
            if (_record.type != StudioObjectType.character)
            {
                Log.WarnOnce("studio-key-" + _record.key, $"Studio: the {EnumName<StudioObjectType>.Of(_record.type)} '{_record.key}' is not in the catalog; it is left out of the picture.");
                return null;
            }
            if (!StudioObjectDisplayMgr.TryCharacterIdx(_record, out var idx)) return null;
            var character = UserCharacterLoader.Instance.GetUserCharacterState(idx);
            if (character == null) return null;
            if (character.charSprite == null) portraitMgr?.Request(character);
            item = StudioItemData.ForCharacter(character.charSprite);
        }
        else if (item.type != _record.type) return null;
        var obj = GetStudioObject(_record.type);
        if (obj == null) return null;
        obj.ApplyPose(_record, SpawnWorldPosition);
        obj.ActiveObj(true);
        obj.SetData(item, _record);
        obj.UpdatePanel();
        return obj;
    }

    private Vector3 SpawnWorldPosition => spawnRectTr == null ? Vector3.Zero : StudioWorld.ScreenToWorld(new Vector2(spawnRectTr.Position.X, spawnRectTr.Position.Y));

    /// <summary>Rebuilds the layer from the records: by type in the layer's order, then stacked as stored.</summary>
    public override void UpdateCanvas()
    {
        RemoveAll();
        var records = UserStudioLoader.Instance;
        _shown.Clear();
        foreach (var type in studioObjectTypes)
        {
            // The type filter refills one shared list, so it is walked before anything else asks for it.
            var ofType = records.GetStudioObjectDatas(type);
            for (var i = 0; i < ofType.Count; i++)
            {
                var obj = Restore(ofType[i]);
                if (obj != null) _shown.Add(obj);
            }
        }
        // Stacked by the stored index, ties in pool order: gaps or repeats in stored indexes keep the relative order.
        var order = _shown.Select((o, i) => (o, i)).OrderBy(t => t.o.userStudioObjectData!.siblingIndex).ThenBy(t => t.i);
        foreach (var (o, _) in order) o.Transform.SetAsLastSibling();
        _shown.Clear();
    }

    public override void RemoveAll()
    {
        foreach (var o in studioObjectPoolings) o.ActiveObj(false);
    }
}

using Microsoft.Xna.Framework;

namespace Sorbeline;

/// <summary>The studio items the player has unlocked and the objects of the single studio picture.</summary>
public sealed class UserStudioLoader
{
    /// <summary>The key of the unlocked items; the space and the doubled "USER" belong to it.</summary>
    public const string USER_STUDIO_ITEM_STATE_IDX = SaveKeys.UserStudioItemState;
    public const string USER_STUDIO_OBJECT_DATA_IDX = SaveKeys.UserStudioObjectData;

    private static UserStudioLoader? _instance;

    public readonly List<UserStudioItemState> userStudioItemStates = new();
    public readonly Dictionary<string, UserStudioItemState> userStudioItemStateDics = new(StringComparer.Ordinal);
    public readonly List<UserStudioObjectData> userStudioObjectDatas = new();
    /// <summary>The one list the type filter refills and returns.</summary>
    public readonly List<UserStudioObjectData> userStudioTempList = new();

    private UserStudioLoader()
    {
        LoadUserStudioItemState();
        LoadUserStudioObjectData();
    }

    /// <summary>The store; the first use loads both lists.</summary>
    public static UserStudioLoader Instance => _instance ??= new UserStudioLoader();

    /// <summary>Forgets the loaded lists, as at a restart; the next use loads them again.</summary>
    internal static void Forget() => _instance = null;

    // ---- unlocked items ----

    /// <summary>Marks the item owned and saves.</summary>
    public void AddStudioItem(string _key)
    {
        GetUserStudioItemState(_key).own = true;
        SaveUserStudioItemState();
    }

    /// <summary>The key's state; a missing one is made (not owned) without saving.</summary>
    public UserStudioItemState GetUserStudioItemState(string _key)
    {
        if (userStudioItemStateDics.TryGetValue(_key, out var state)) return state;
        state = new UserStudioItemState { key = _key, own = false };
        userStudioItemStates.Add(state);
        userStudioItemStateDics[_key] = state;
        return state;
    }

    /// <summary>The own flag of the first state with that key; false without one. Makes nothing.</summary>
    public bool CheckOwnItem(string _key)
    {
        foreach (var s in userStudioItemStates)
            if (s.key == _key) return s.own;
        return false;
    }

    /// <summary>Every item that is not a video item counts as owned here (purchases are checked by the menus).</summary>
    public bool CheckOwnItem(StudioItemData _item) => _item.currency != Currency.ad || CheckOwnItem(_item.key);

    public void SaveUserStudioItemState()
    {
        var w = new CompactJsonWriter().BeginArray();
        foreach (var s in userStudioItemStates) w.BeginObject().Member("key", s.key).Member("own", s.own).EndObject();
        SaveLoader.Instance.SetStr(USER_STUDIO_ITEM_STATE_IDX, w.EndArray().ToString());
    }

    // ---- picture objects ----

    public List<UserStudioObjectData> GetUserStudioObjectDatas() => userStudioObjectDatas;

    public List<UserStudioObjectData> GetStudioObjectDatas() => userStudioObjectDatas;

    /// <summary>Refills the one shared list with the records of that type, in list order, and returns it.</summary>
    public List<UserStudioObjectData> GetStudioObjectDatas(StudioObjectType _type)
    {
        userStudioTempList.Clear();
        foreach (var o in userStudioObjectDatas)
            if (o.type == _type) userStudioTempList.Add(o);
        return userStudioTempList;
    }

    /// <summary>The background record; made with the default background and saved when there is none.</summary>
    public UserStudioObjectData GetUserStudioObjectBgData()
    {
        foreach (var o in userStudioObjectDatas)
            if (o.type == StudioObjectType.bg) return o;
        var bg = new UserStudioObjectData { type = StudioObjectType.bg, key = StudioLoader.Instance.GetDefaultData(StudioObjectType.bg)?.key ?? "" };
        userStudioObjectDatas.Add(bg);
        SaveUserStudioObjectData();
        return bg;
    }

    /// <summary>A background replaces the picture's background key; anything else becomes a new record posed like the placed object. Saves.</summary>
    public UserStudioObjectData AddStudioObject(StudioItemData _item, IStudioObject _obj)
    {
        UserStudioObjectData record;
        if (_item.type == StudioObjectType.bg)
        {
            record = GetUserStudioObjectBgData();
            record.key = _item.key;
        }
        else
        {
            record = new UserStudioObjectData { type = _item.type, key = _item.key };
            ReadPose(record, _obj);
            userStudioObjectDatas.Add(record);
        }
        SaveUserStudioObjectData();
        return record;
    }

    /// <summary>Takes the background's key, or another object's pose and extra text, from the placed object. Saves.</summary>
    public void UpdateStudioObj(UserStudioObjectData _record, IStudioObject _obj, string _addInfo)
    {
        if (_record.type == StudioObjectType.bg)
        {
            if (_obj.StudioItemData != null) _record.key = _obj.StudioItemData.key;
        }
        else
        {
            ReadPose(_record, _obj);
            _record.addInfo = _addInfo ?? "";
        }
        SaveUserStudioObjectData();
    }

    public void RemoveStudioObj(UserStudioObjectData _record)
    {
        userStudioObjectDatas.Remove(_record);
        SaveUserStudioObjectData();
    }

    /// <summary>Clears the picture down to its background, which goes back to the default background. Saves.</summary>
    public void RemoveAll()
    {
        var defaultBg = StudioLoader.Instance.GetDefaultData(StudioObjectType.bg);
        userStudioObjectDatas.RemoveAll(o => o.type != StudioObjectType.bg);
        if (defaultBg != null)
            foreach (var o in userStudioObjectDatas) o.key = defaultBg.key;
        SaveUserStudioObjectData();
    }

    /// <summary>Removes the objects showing the character with that idx; saved with the next save of the picture.</summary>
    public void RemoveChar(int _idx) =>
        userStudioObjectDatas.RemoveAll(o => o.type == StudioObjectType.character && int.TryParse(o.addInfo, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var i) && i == _idx);

    /// <summary>Writes the picture's objects under their key: the game thread copies them, the store's writer turns the copy into JSON.</summary>
    public void SaveUserStudioObjectData()
    {
        var copies = new ObjectCopy[userStudioObjectDatas.Count];
        for (var i = 0; i < copies.Length; i++)
        {
            var o = userStudioObjectDatas[i];
            copies[i] = new ObjectCopy(o.key, o.type, o.pos, o.rot, o.scale, o.siblingIndex, o.addInfo);
        }
        SaveLoader.Instance.SetStr(USER_STUDIO_OBJECT_DATA_IDX, () => ObjectsJson(copies));
    }

    private static string ObjectsJson(ObjectCopy[] objects)
    {
        var w = new CompactJsonWriter().BeginArray();
        foreach (var o in objects)
        {
            w.BeginObject()
                .Member("key", o.Key)
                .Member("type", EnumName<StudioObjectType>.Of(o.Type))
                .Member("pos_x", o.Pos.X).Member("pos_y", o.Pos.Y)
                .Member("rot_x", o.Rot.X).Member("rot_y", o.Rot.Y).Member("rot_z", o.Rot.Z)
                .Member("scale_x", o.Scale.X).Member("scale_y", o.Scale.Y)
                .Member("siblingIndex", o.SiblingIndex);
            if (o.AddInfo.Length > 0) w.Member("addInfo", o.AddInfo);
            w.EndObject();
        }
        return w.EndArray().ToString();
    }

    // A saved object as it stood at the save, for the writer thread.
    private readonly record struct ObjectCopy(string Key, StudioObjectType Type, Vector3 Pos, Vector3 Rot, Vector3 Scale, int SiblingIndex, string AddInfo);

    private static void ReadPose(UserStudioObjectData record, IStudioObject obj)
    {
        var t = obj.Transform;
        record.pos = obj.WorldPosition;
        var angle = 0f;
        for (var p = t; p != null; p = p.Parent) angle += p.LocalRotation;
        record.rot = new Vector3(0, 0, angle);
        record.scale = t.LocalScale;
        record.siblingIndex = t.SiblingIndex;
    }

    // ---- loading: unreadable elements are skipped and the original text kept under the backup key ----

    private void LoadUserStudioItemState()
    {
        using var stored = StoredArray.Open(USER_STUDIO_ITEM_STATE_IDX);
        if (stored == null) return;
        var i = -1;
        foreach (var e in stored.Elements)
        {
            i++;
            if (!stored.TryOwnership(e, i, out var key, out var own)) continue;
            var state = new UserStudioItemState { key = key, own = own };
            userStudioItemStateDics[key] = state;
            userStudioItemStates.Add(state);
        }
    }

    private void LoadUserStudioObjectData()
    {
        using var stored = StoredArray.Open(USER_STUDIO_OBJECT_DATA_IDX);
        if (stored == null) return;
        var i = -1;
        foreach (var e in stored.Elements)
        {
            i++;
            if (!StoredArray.TryEnum<StudioObjectType>(e, "type", out var type) || type == StudioObjectType.count)
            {
                stored.Problem(i, "\"type\" is missing or not an object type; skipped");
                continue;
            }
            if (!StoredArray.TryString(e, "key", out var key)
                || !StoredArray.TryFloat(e, "pos_x", out var px) || !StoredArray.TryFloat(e, "pos_y", out var py)
                || !StoredArray.TryFloat(e, "rot_x", out var rx) || !StoredArray.TryFloat(e, "rot_y", out var ry) || !StoredArray.TryFloat(e, "rot_z", out var rz)
                || !StoredArray.TryFloat(e, "scale_x", out var sx) || !StoredArray.TryFloat(e, "scale_y", out var sy)
                || !StoredArray.TryInt(e, "siblingIndex", out var sibling))
            {
                stored.Problem(i, "a member is missing or of the wrong type; skipped");
                continue;
            }
            var addInfo = "";
            if (StoredArray.Member(e, "addInfo", out _) && !StoredArray.TryString(e, "addInfo", out addInfo))
            {
                stored.Problem(i, "\"addInfo\" is not a string; skipped");
                continue;
            }
            userStudioObjectDatas.Add(new UserStudioObjectData
            {
                type = type, key = key,
                pos = new Vector3(px, py, 0), rot = new Vector3(rx, ry, rz), scale = new Vector3(sx, sy, 0),
                siblingIndex = sibling, addInfo = addInfo,
            });
        }
    }
}

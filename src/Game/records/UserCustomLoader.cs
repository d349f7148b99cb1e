using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Which wardrobe items the player has unlocked, and which were unlocked during this run.</summary>
public sealed class UserCustomLoader
{
    public const string USER_CUSTOM_ITEM_STATE_IDX = SaveKeys.UserCustomItemState;

    private static UserCustomLoader? _instance;

    public readonly List<UserCustomItemState> userCustomItemStates = new();
    public readonly Dictionary<string, UserCustomItemState> userCustomItemDicStates = new(StringComparer.Ordinal);
    /// <summary>Items unlocked during this run, in unlock order; not stored.</summary>
    public readonly List<CustomItemData> justPurchaseItemList = new();

    private UserCustomLoader() => LoadUserCustomItemState();

    /// <summary>The store; the first use loads the records.</summary>
    public static UserCustomLoader Instance => _instance ??= new UserCustomLoader();

    /// <summary>Forgets the loaded records, as at a restart; the next use loads them again.</summary>
    internal static void Forget() => _instance = null;

    /// <summary>Whether the item may be worn: free items, video items while ads are off, and unlocked items.</summary>
    public bool CheckOwn(CustomItemData _cItemData)
    {
        if (_cItemData.currency == Currency.none) return true;
        if (_cItemData.currency == Currency.ad && UserProductLoader.Instance.IsNoAd) return true;
        return GetUserCustomItemState(_cItemData, false) is { own: true };
    }

    /// <summary>Ownership of the catalog item with that key; a key outside the catalog is owned only through a record.</summary>
    public bool CheckOwn(string _key)
    {
        var item = CustomLoader.Instance.GetCustomItemData(_key);
        if (item != null) return CheckOwn(item);
        return userCustomItemDicStates.TryGetValue(_key, out var state) && state.own;
    }

    /// <summary>The item's record; with _create a missing one is made (not owned) and saved.</summary>
    public UserCustomItemState? GetUserCustomItemState(CustomItemData _cItemData, bool _create)
    {
        if (userCustomItemDicStates.TryGetValue(_cItemData.key, out var state)) return state;
        if (!_create) return null;
        state = new UserCustomItemState { own = false, key = _cItemData.key, partsType = _cItemData.partsType };
        userCustomItemStates.Add(state);
        userCustomItemDicStates[state.key] = state;
        SaveUserCustomItemState();
        return state;
    }

    /// <summary>The record of that key; a missing one is made only for a catalog item.</summary>
    public UserCustomItemState? GetUserCustomItemState(string _key, bool _create)
    {
        if (userCustomItemDicStates.TryGetValue(_key, out var state)) return state;
        var item = CustomLoader.Instance.GetCustomItemData(_key);
        return item == null ? null : GetUserCustomItemState(item, _create);
    }

    /// <summary>Unlocks the item (once), notes it as just unlocked and saves.</summary>
    public void AddCustomItem(CustomItemData _cItemData)
    {
        var state = GetUserCustomItemState(_cItemData, true)!;
        if (state.own) return;
        justPurchaseItemList.Add(_cItemData);
        state.own = true;
        SaveUserCustomItemState();
    }

    /// <summary>Unlocks the catalog item with that key; a key outside the catalog is logged and ignored.</summary>
    public void AddCustomItem(string _key)
    {
        var item = CustomLoader.Instance.GetCustomItemData(_key);
        if (item == null)
        {
            Log.Warn($"AddCustomItem: '{_key}' is not in the wardrobe catalog; nothing unlocked.");
            return;
        }
        AddCustomItem(item);
    }

    public void AddJustPurchase(CustomItemData _cItem) => justPurchaseItemList.Add(_cItem);

    /// <summary>Whether an item with the same key was unlocked during this run.</summary>
    public bool CheckJustPurchase(CustomItemData _cItem)
    {
        foreach (var item in justPurchaseItemList)
            if (item.key == _cItem.key) return true;
        return false;
    }

    /// <summary>Removes the first entry that is this very item.</summary>
    public void RemoveJustPurchase(CustomItemData _cItem)
    {
        var i = justPurchaseItemList.FindIndex(x => ReferenceEquals(x, _cItem));
        if (i >= 0) justPurchaseItemList.RemoveAt(i);
    }

    /// <summary>Removes every entry of the tab, keeping the others in order.</summary>
    public void RemoveJustPurchase(CustomMenuCategory _cMCtg) => justPurchaseItemList.RemoveAll(x => x.menuCategory == _cMCtg);

    public List<CustomItemData> GetJustPurchaseItemList() => justPurchaseItemList;

    /// <summary>Reads the stored records; unreadable elements are skipped and the original text kept under the backup key.</summary>
    public void LoadUserCustomItemState()
    {
        using var stored = StoredArray.Open(USER_CUSTOM_ITEM_STATE_IDX);
        if (stored == null) return;
        var i = -1;
        foreach (var e in stored.Elements)
        {
            i++;
            if (!stored.TryOwnership(e, i, out var key, out var own)) continue;
            if (!StoredArray.TryEnum<CustomPartsType>(e, "partsType", out var slot))
            {
                // The slot is only a copy of the catalog's; an item still in the catalog keeps its record.
                var item = CustomLoader.Instance.GetCustomItemData(key);
                stored.Problem(i, item == null ? "\"partsType\" is not a slot name; skipped" : "\"partsType\" is not a slot name; taken from the catalog");
                if (item == null) continue;
                slot = item.partsType;
            }
            var state = new UserCustomItemState { key = key, own = own, partsType = slot };
            userCustomItemDicStates[key] = state;
            userCustomItemStates.Add(state);
        }
    }

    /// <summary>Writes the whole list under its key.</summary>
    public void SaveUserCustomItemState()
    {
        var w = new CompactJsonWriter().BeginArray();
        foreach (var s in userCustomItemStates)
            w.BeginObject().Member("key", s.key).Member("own", s.own).Member("partsType", EnumName<CustomPartsType>.Of(s.partsType)).EndObject();
        SaveLoader.Instance.SetStr(USER_CUSTOM_ITEM_STATE_IDX, w.EndArray().ToString());
    }
}

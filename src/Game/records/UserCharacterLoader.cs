using System.Globalization;
using System.Text.Json;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The saved characters, and the wearing rules every character follows.</summary>
public sealed class UserCharacterLoader
{
    public const string USER_CHARACTER_STATE_IDX = SaveKeys.UserCharacterState;

    private static UserCharacterLoader? _instance;

    /// <summary>The saved characters in order; a character's idx is its position.</summary>
    public readonly List<UserCharacterState> userCharacterStates = new();

    private UserCharacterLoader()
    {
        Log.Info("UserCharacterLoader");
        LoadCharState();
    }

    /// <summary>The store; the first use loads the saved characters.</summary>
    public static UserCharacterLoader Instance => _instance ??= new UserCharacterLoader();

    /// <summary>Forgets the loaded characters, as at a restart; the next use loads them again.</summary>
    internal static void Forget() => _instance = null;

    public List<UserCharacterState> GetUserCharacterStates() => userCharacterStates;

    /// <summary>The first saved character with that idx, or null.</summary>
    public UserCharacterState? GetUserCharacterState(int _idx)
    {
        foreach (var c in userCharacterStates)
            if (c.idx == _idx) return c;
        return null;
    }

    /// <summary>Appends the character object itself unless one with its idx is saved; saves in both cases.</summary>
    public void AddUserCharState(UserCharacterState _targetCharState)
    {
        if (GetUserCharacterState(_targetCharState.idx) == null) userCharacterStates.Add(_targetCharState);
        SaveUserCharState();
    }

    public void ChangeName(UserCharacterState _uCharState, string _name)
    {
        _uCharState.name = _name;
        SaveUserCharState();
    }

    /// <summary>Removes a saved character, renumbers the rest and the studio objects showing them, and saves both.</summary>
    public void RemoveUserCharState(UserCharacterState _uCharState)
    {
        if (!userCharacterStates.Remove(_uCharState)) return;
        // The portrait owns its texture (made for this character alone).
        _uCharState.charSprite?.Texture.Dispose();
        _uCharState.charSprite = null;
        RenumberStudioObjects();
        _ = Renumber();
        UserStudioLoader.Instance.SaveUserStudioObjectData();
        SaveUserCharState();
    }

    // ---- wearing rules: they change the given character and save nothing ----

    /// <summary>A single slot takes the item in place of its key; a stacked slot adds it once.</summary>
    public void WearItem(UserCharacterState _c, CustomItemData _item)
    {
        var state = _c.GetUserCustomCharacterState(_item.partsType);
        if (IsMulti(_item.partsType))
        {
            if (!state.keys.Contains(_item.key)) state.keys.Add(_item.key);
            return;
        }
        state.keys.Clear();
        state.keys.Add(_item.key);
    }

    /// <summary>Puts the slot back on its default item (empty without one).</summary>
    public void RemoveItem(UserCharacterState _c, CustomPartsType _slot)
    {
        var state = _c.GetUserCustomCharacterState(_slot);
        state.keys.Clear();
        AddDefault(state);
    }

    /// <summary>Empties a stacked slot; puts a single slot back on its default item.</summary>
    public void ResetParts(UserCharacterState _c, CustomPartsType _slot)
    {
        var state = _c.GetUserCustomCharacterState(_slot);
        state.keys.Clear();
        if (IsMulti(_slot)) return;
        AddDefault(state);
    }

    /// <summary>Takes the item off its slot (its first occurrence).</summary>
    public void RemoveItem(UserCharacterState _c, CustomItemData _item) =>
        _c.GetUserCustomCharacterState(_item.partsType).keys.Remove(_item.key);

    /// <summary>Whether the slot wears the key.</summary>
    public bool CheckWearItem(UserCharacterState _c, CustomPartsType _slot, string _key) =>
        _c.GetUserCustomCharacterState(_slot).keys.Contains(_key);

    public void ChangeColor(UserCharacterState _c, CustomPartsType _slot, ColorF _color) =>
        _c.GetUserCustomCharacterState(_slot).color = _color;

    private static bool IsMulti(CustomPartsType slot) => CustomLoader.Instance.GetCustomPartsInfo(slot) is { isMultiParts: true };

    private static void AddDefault(UserCharacterCustomItemState state)
    {
        var item = CustomLoader.Instance.GetDefaultCustomItemData(state.partsType);
        if (item != null) state.keys.Add(item.key);
    }

    // ---- storage ----

    /// <summary>Reads the saved characters and renumbers them to their positions; writes them back only when that or a skipped unreadable part changed them.</summary>
    /// <remarks>
    /// Unreadable parts are skipped, never guessed: a character without a readable name keeps "", a slot
    /// whose name is unknown is left out, a colour that is not 8 hex digits reads as white. The original
    /// text then stays under the backup key.
    /// </remarks>
    public void LoadCharState()
    {
        var changed = false;
        using (var stored = StoredArray.Open(USER_CHARACTER_STATE_IDX))
        {
            if (stored == null) return;
            var i = -1;
            foreach (var e in stored.Elements)
            {
                i++;
                if (e.ValueKind != JsonValueKind.Object) { stored.Problem(i, "not an object; skipped"); continue; }
                userCharacterStates.Add(ReadCharacter(stored, i, e));
            }
            changed = stored.HasProblems;
        }
        // Studio objects name characters by idx: they move with the renumbering.
        if (RenumberStudioObjects()) UserStudioLoader.Instance.SaveUserStudioObjectData();
        if (Renumber() || changed) SaveUserCharState();
    }

    private static UserCharacterState ReadCharacter(StoredArray stored, int i, JsonElement e)
    {
        var c = new UserCharacterState();
        if (!StoredArray.TryInt(e, "idx", out c.idx)) stored.Problem(i, "\"idx\" is missing or not a number");
        if (!StoredArray.TryString(e, "name", out c.name)) stored.Problem(i, "\"name\" is missing or not a string");
        if (!StoredArray.Member(e, "userCharacterCustomItemStates", out var slots) || slots.ValueKind != JsonValueKind.Array)
        {
            stored.Problem(i, "\"userCharacterCustomItemStates\" is missing or not an array");
            return c;
        }
        foreach (var s in slots.EnumerateArray())
        {
            if (s.ValueKind != JsonValueKind.Object || !StoredArray.TryEnum<CustomPartsType>(s, "partsType", out var slot))
            {
                stored.Problem(i, "a slot record has no known \"partsType\"; skipped");
                continue;
            }
            var state = new UserCharacterCustomItemState { partsType = slot };
            if (StoredArray.Member(s, "keys", out var keys) && keys.ValueKind == JsonValueKind.Array)
            {
                foreach (var k in keys.EnumerateArray())
                {
                    if (k.ValueKind == JsonValueKind.Object && StoredArray.TryString(k, "key", out var key)) state.keys.Add(key);
                    else stored.Problem(i, $"a key of slot {slot} is unreadable; skipped");
                }
            }
            else stored.Problem(i, $"\"keys\" of slot {slot} is missing or not an array");
            if (!StoredArray.TryString(s, "color", out var hex) || !HexColor.TryParse(hex, out state.color))
                stored.Problem(i, $"\"color\" of slot {slot} is not 8 hex digits; read as white");
            c.userCharacterCustomItemStates.Add(state);
        }
        return c;
    }

    /// <summary>Writes the whole list under its key: the game thread copies the characters, the store's writer turns the copy into JSON.</summary>
    public void SaveUserCharState()
    {
        var snapshot = new CharacterSnapshot(userCharacterStates);
        SaveLoader.Instance.SetStr(USER_CHARACTER_STATE_IDX, snapshot.ToJson);
    }

    /// <summary>The saved characters flattened into arrays that nothing changes afterwards, so they can be written on another thread.</summary>
    private sealed class CharacterSnapshot
    {
        private readonly int[] _idx;
        private readonly string[] _names;
        // Per character, the end of its slots in the slot arrays; per slot, the end of its keys in _keys.
        private readonly int[] _slotEnds;
        private readonly CustomPartsType[] _slots;
        private readonly ColorF[] _colors;
        private readonly int[] _keyEnds;
        private readonly string[] _keys;

        public CharacterSnapshot(List<UserCharacterState> characters)
        {
            int slots = 0, keys = 0;
            foreach (var c in characters)
            {
                slots += c.userCharacterCustomItemStates.Count;
                foreach (var s in c.userCharacterCustomItemStates) keys += s.keys.Count;
            }
            _idx = new int[characters.Count];
            _names = new string[characters.Count];
            _slotEnds = new int[characters.Count];
            _slots = new CustomPartsType[slots];
            _colors = new ColorF[slots];
            _keyEnds = new int[slots];
            _keys = new string[keys];
            int slot = 0, key = 0;
            for (var i = 0; i < characters.Count; i++)
            {
                var c = characters[i];
                _idx[i] = c.idx;
                _names[i] = c.name;
                foreach (var s in c.userCharacterCustomItemStates)
                {
                    _slots[slot] = s.partsType;
                    _colors[slot] = s.color;
                    s.keys.CopyTo(_keys, key);
                    key += s.keys.Count;
                    _keyEnds[slot++] = key;
                }
                _slotEnds[i] = slot;
            }
        }

        public string ToJson()
        {
            var w = new CompactJsonWriter().BeginArray();
            int slot = 0, key = 0;
            for (var i = 0; i < _idx.Length; i++)
            {
                w.BeginObject().Member("idx", _idx[i]).Member("name", _names[i]).Name("userCharacterCustomItemStates").BeginArray();
                for (; slot < _slotEnds[i]; slot++)
                {
                    w.BeginObject().Member("partsType", EnumName<CustomPartsType>.Of(_slots[slot])).Name("keys").BeginArray();
                    for (; key < _keyEnds[slot]; key++) w.BeginObject().Member("key", _keys[key]).EndObject();
                    w.EndArray().Member("color", HexColor.Format(_colors[slot])).EndObject();
                }
                w.EndArray().EndObject();
            }
            return w.EndArray().ToString();
        }
    }

    // True when any character's idx changed.
    private bool Renumber()
    {
        var changed = false;
        for (var i = 0; i < userCharacterStates.Count; i++)
        {
            if (userCharacterStates[i].idx == i) continue;
            userCharacterStates[i].idx = i;
            changed = true;
        }
        return changed;
    }

    /// <summary>Points every character object of the picture from its character's old idx to its position; true when any changed.</summary>
    /// <remarks>One pass over a map of old to new numbers, so an object already moved is never moved again, whatever order the numbers had.</remarks>
    private bool RenumberStudioObjects()
    {
        var map = new Dictionary<int, int>();
        for (var i = 0; i < userCharacterStates.Count; i++) map.TryAdd(userCharacterStates[i].idx, i);
        var changed = false;
        foreach (var o in UserStudioLoader.Instance.GetStudioObjectDatas(StudioObjectType.character))
        {
            if (!int.TryParse(o.addInfo, NumberStyles.Integer, CultureInfo.InvariantCulture, out var old)) continue;
            if (!map.TryGetValue(old, out var now) || now == old) continue;
            o.addInfo = now.ToString(CultureInfo.InvariantCulture);
            changed = true;
        }
        return changed;
    }
}

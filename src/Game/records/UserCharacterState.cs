using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>A character: a saved one, the doll being edited or a portrait's doll.</summary>
public sealed class UserCharacterState
{
    /// <summary>In the saved list, the character's position.</summary>
    public int idx;
    public string name = "";
    /// <summary>The portrait, held in memory only.</summary>
    public Sprite? charSprite;
    /// <summary>At most one record per slot, in the order of first use.</summary>
    public readonly List<UserCharacterCustomItemState> userCharacterCustomItemStates = new();

    /// <summary>The slot's record, made with the slot's default item and white when absent.</summary>
    public UserCharacterCustomItemState GetUserCustomCharacterState(CustomPartsType _pType)
    {
        var state = GetUserCharacterCustomItemState(_pType);
        if (state != null) return state;
        state = new UserCharacterCustomItemState { partsType = _pType };
        var defaultItem = CustomLoader.Instance.GetDefaultCustomItemData(_pType);
        if (defaultItem != null) state.keys.Add(defaultItem.key);
        userCharacterCustomItemStates.Add(state);
        return state;
    }

    /// <summary>The slot's record, or null; makes nothing.</summary>
    public UserCharacterCustomItemState? GetUserCharacterCustomItemState(CustomPartsType _pType)
    {
        foreach (var state in userCharacterCustomItemStates)
            if (state.partsType == _pType) return state;
        return null;
    }

    public void AddUserCustomCharacterState(UserCharacterCustomItemState _state) => userCharacterCustomItemStates.Add(_state);

    /// <summary>Copies another character into this one; slots the source lacks stay as they are.</summary>
    public void SetUserCharacterState(UserCharacterState _uCharState)
    {
        // Copying a character onto itself would clear its keys while reading them.
        if (ReferenceEquals(_uCharState, this)) return;
        idx = _uCharState.idx;
        name = _uCharState.name;
        charSprite = _uCharState.charSprite;
        foreach (var source in _uCharState.userCharacterCustomItemStates)
        {
            var target = GetUserCharacterCustomItemState(source.partsType);
            if (target == null)
            {
                target = new UserCharacterCustomItemState();
                userCharacterCustomItemStates.Add(target);
            }
            target.color = source.color;
            target.partsType = source.partsType;
            target.keys.Clear();
            target.keys.AddRange(source.keys);
        }
    }
}

using System.Globalization;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The manager of the object layer; before the layer is built it drops the records of characters that no longer exist.</summary>
public class StudioObjectDisplayMgr : StudioBaseDisplayMgr
{
    public override void InitMgr()
    {
        RemoveMissingCharacters();
        base.InitMgr();
    }

    /// <summary>Removes every character record whose character is gone; saves when one was removed.</summary>
    public static void RemoveMissingCharacters()
    {
        var studio = UserStudioLoader.Instance;
        var characters = UserCharacterLoader.Instance;
        var missing = new List<int>();
        foreach (var record in studio.GetStudioObjectDatas())
        {
            if (record.type != StudioObjectType.character) continue;
            if (!TryCharacterIdx(record, out var idx) || missing.Contains(idx)) continue;
            if (characters.GetUserCharacterState(idx) == null) missing.Add(idx);
        }
        if (missing.Count == 0) return;
        foreach (var idx in missing) studio.RemoveChar(idx);
        studio.SaveUserStudioObjectData();
        Log.Info($"Studio: removed the objects of {missing.Count} character(s) that no longer exist.");
    }

    /// <summary>The character idx a character record holds in decimal.</summary>
    public static bool TryCharacterIdx(UserStudioObjectData _record, out int _idx) =>
        int.TryParse(_record.addInfo, NumberStyles.Integer, CultureInfo.InvariantCulture, out _idx);
}

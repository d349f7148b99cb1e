using Microsoft.Xna.Framework.Input;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>With the publisher's debug menu on: F5 adds a sticker, F6 a speech bubble, F7 a saved character, F8 changes the background (each key walks its list).</summary>
public class StudioDebugKeys : Component
{
    private int _sticker, _bubble, _character, _bg;

    protected override void Update()
    {
        var objects = StudioObjectMgr.Instance;
        if (objects == null) return;
        if (Input.GetKeyDown(Keys.F5)) AddNext(objects, StudioObjectType.sticker, ref _sticker);
        if (Input.GetKeyDown(Keys.F6)) AddNext(objects, StudioObjectType.speechbubble, ref _bubble);
        if (Input.GetKeyDown(Keys.F8)) AddNext(objects, StudioObjectType.bg, ref _bg);
        if (Input.GetKeyDown(Keys.F7))
        {
            var characters = UserCharacterLoader.Instance.GetUserCharacterStates();
            if (characters.Count > 0) objects.AddCharacter(characters[_character++ % characters.Count]);
        }
    }

    private static void AddNext(StudioObjectMgr objects, StudioObjectType type, ref int next)
    {
        var items = StudioLoader.Instance.GetStudioItemDatas(type);
        if (items.Count > 0) objects.AddItem(items[next++ % items.Count]);
    }
}

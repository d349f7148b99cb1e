using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Makes the portraits the studio needs and no one has made yet (a studio opened without the title before it), one after another.</summary>
/// <remarks>Each portrait takes the renderer's three frames; the next one starts in the same frame the last one ended.</remarks>
public class StudioPortraitMgr : Component
{
    public PortraitRenderer? portraitRenderer;

    private readonly List<UserCharacterState> _queue = new();
    private bool _busy, _dollReady;

    /// <summary>Raised when a character got its portrait.</summary>
    public event Action<UserCharacterState>? PortraitMade;

    /// <summary>True while a portrait is asked for or being made.</summary>
    public bool IsWorking => _busy || _queue.Count > 0;

    /// <summary>Asks for the character's portrait; nothing happens when it has one or is already asked for.</summary>
    public void Request(UserCharacterState _character)
    {
        if (_character.charSprite != null || _queue.Contains(_character)) return;
        _queue.Add(_character);
        if (!_busy) Next();
    }

    protected override void LateUpdate()
    {
        if (!_busy && _queue.Count > 0) Next();
    }

    private void Next()
    {
        if (portraitRenderer == null || _busy) return;
        while (_queue.Count > 0)
        {
            var character = _queue[0];
            // a character deleted or portrayed meanwhile needs nothing
            if (character.charSprite != null || !UserCharacterLoader.Instance.GetUserCharacterStates().Contains(character))
            {
                _queue.RemoveAt(0);
                continue;
            }
            if (!_dollReady)
            {
                portraitRenderer.Doll?.InitChar();
                _dollReady = true;
            }
            _busy = true;
            portraitRenderer.RenderCharacter(character, sprite => Made(character, sprite));
            return;
        }
    }

    // The renderer hides its doll right after this returns, so the next portrait starts in LateUpdate.
    private void Made(UserCharacterState _character, Sprite? _sprite)
    {
        _busy = false;
        _queue.Remove(_character);
        if (_sprite == null) return;
        if (_character.charSprite != null) { _sprite.Texture.Dispose(); return; }
        PortraitCache.Keep(_character, _sprite);
        PortraitMade?.Invoke(_character);
    }
}

using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The title's portraits of the saved characters, made one after another by a portrait renderer with a hidden doll.</summary>
public class CharCaptureMgr : Component
{
    /// <summary>The doll reserved for portraits.</summary>
    public Character? character;
    /// <summary>Sees only the portrait doll and renders into its own target.</summary>
    public Camera? captureCamera;
    /// <summary>Makes the portraits.</summary>
    public PortraitRenderer? portraitRenderer;

    /// <summary>True while a capture runs.</summary>
    public bool IsCapturing => portraitRenderer is { IsRendering: true };

    /// <summary>Builds the title's portrait renderer under the parent.</summary>
    public static CharCaptureMgr Create(Transform? parent = null, int targetSize = PortraitRenderer.PortraitSize)
    {
        var renderer = PortraitRenderer.CreateHidden(parent, targetSize, "CharCaptureMgr");
        return renderer.GameObject.AddComponent(new CharCaptureMgr { character = renderer.Doll, captureCamera = renderer.Camera, portraitRenderer = renderer });
    }

    public void InitMgr()
    {
        character?.InitChar();
        portraitRenderer?.ShowHidden(false);
    }

    /// <summary>Starts a portrait of the character; endAction runs once it is in charSprite. The caller waits for it before the next one.</summary>
    public void StartCapture(UserCharacterState _uCharState, Action? _endAction)
    {
        if (portraitRenderer == null)
        {
            Log.Warn("CharCaptureMgr: no portrait renderer; the character keeps its portrait.");
            _endAction?.Invoke();
            return;
        }
        portraitRenderer.RenderCharacter(_uCharState, sprite =>
        {
            // The title runs before any screen shows portraits, so the one replaced here is nobody's any more.
            if (sprite != null) PortraitCache.Keep(_uCharState, sprite);
            // Nothing on the title but the portraits is hidden and waits to show: any picture not drawn for the
            // frames of a portrait (the screens before the title's, the outfits' parts) leaves the GPU now.
            Texture.ReleaseIdle(PortraitRenderer.PartsIdleFrames);
            _endAction?.Invoke();
        });
    }
}

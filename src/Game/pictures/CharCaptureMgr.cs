using System.Collections;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Renders the 512 × 512 portrait of a saved character with a hidden doll and camera of its own, over three frames.</summary>
public class CharCaptureMgr : Component
{
    /// <summary>Side of every portrait in pixels.</summary>
    public const int PortraitSize = 512;

    /// <summary>The object layer of the portrait doll; only the portrait camera draws it.</summary>
    public const int PortraitLayer = 8;

    /// <summary>The doll reserved for portraits.</summary>
    public Character? character;
    /// <summary>Sees only the portrait doll and renders into its own target.</summary>
    public Camera? captureCamera;

    private Coroutine? _capture;

    /// <summary>True while a capture runs.</summary>
    public bool IsCapturing => _capture != null;

    /// <summary>Builds a portrait renderer under the parent: the doll far from the screen's content and a square camera framing it whole.</summary>
    public static CharCaptureMgr Create(Transform? parent = null, int targetSize = PortraitSize)
    {
        var root = new GameObject("CharCaptureMgr");
        if (parent != null) root.Transform.SetParent(parent);
        var origin = new Microsoft.Xna.Framework.Vector3(-20_000f, 0f, 0f);
        var doll = DollBuilder.Build("PortraitCharacter", root.Transform, PortraitLayer);
        doll.Transform.LocalPosition = origin;
        var camGo = new GameObject("CaptureCamera") { Layer = PortraitLayer };
        camGo.Transform.SetParent(root.Transform);
        camGo.Transform.LocalPosition = origin;
        var cam = camGo.AddComponent<Camera>();
        // the whole 800 × 1200 doll canvas with a small margin, on a transparent ground
        cam.OrthographicSize = 620f;
        cam.BackgroundColor = ColorF.Clear;
        cam.CullingMask = 1 << PortraitLayer;
        cam.TargetTexture = new RenderTexture(targetSize, targetSize, "portrait");
        return root.AddComponent(new CharCaptureMgr { character = doll, captureCamera = cam });
    }

    public void InitMgr()
    {
        character?.InitChar();
        Show(false);
    }

    /// <summary>Starts a portrait of the character; endAction runs once it is in charSprite. The caller waits for it before the next one.</summary>
    public void StartCapture(UserCharacterState _uCharState, Action? _endAction)
    {
        if (_capture != null) Log.Warn("CharCaptureMgr: a capture started before the previous one ended.");
        _capture = StartCoroutine(Capture(_uCharState, _endAction));
    }

    private IEnumerator Capture(UserCharacterState state, Action? endAction)
    {
        Show(true);
        character?.SetUserCharacterState(state);
        character?.UpdateChar();
        captureCamera?.RenderOnce();
        yield return null;
        yield return null;
        if (captureCamera?.TargetTexture is { } target)
        {
            // The title runs before any screen shows portraits, so the one replaced here is nobody's any more.
            var old = state.charSprite;
            state.charSprite = TextureFunction.GetTexture2dToSprite(TextureFunction.GetTextureFromRender(target, PortraitSize));
            old?.Texture.Dispose();
        }
        _capture = null;
        endAction?.Invoke();
        Show(false);
    }

    private void Show(bool _b)
    {
        character?.GameObject.SetActive(_b);
        captureCamera?.GameObject.SetActive(_b);
    }

    protected override void OnDestroy() => captureCamera?.TargetTexture?.Dispose();
}

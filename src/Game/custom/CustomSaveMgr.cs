using System.Collections;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Takes the saved character's 512 × 512 portrait with a camera that sees only the doll, then stores the saved characters; reports SUCCESS once they reached the disk, FAIL when the store's file refused them.</summary>
public class CustomSaveMgr : Component
{
    public Camera? captureCamera;
    /// <summary>Frames the screen's doll for the portrait; its camera is <see cref="captureCamera"/>.</summary>
    public PortraitRenderer? portraitRenderer;
    public Action<CallbackResult>? endCallback;

    public void InitMgr() => ActiveCamera(false);

    public void SaveCharacter(UserCharacterState _uCharState, Action<CallbackResult>? _endCallback)
    {
        endCallback = _endCallback;
        ActiveCamera(true);
        StartCoroutine(ProceeCaptureChar(_uCharState.idx, (result, _, sprite) =>
        {
            if (result != CallbackResult.SUCCESS) return;
            _uCharState.charSprite = sprite;
            UserCharacterLoader.Instance.AddUserCharState(_uCharState);
            // Done only once the commit reached the disk (a frame or so later): a refused write is never reported as a finished save.
            var end = endCallback;
            LocalStore.FlushInBackground(saved => end?.Invoke(saved ? CallbackResult.SUCCESS : CallbackResult.FAIL));
        }));
    }

    /// <summary>Renders the capture camera once, and a frame later reads the portrait; it always succeeds.</summary>
    public IEnumerator ProceeCaptureChar(int _idx, Action<CallbackResult, int, Sprite?> _endCallback)
    {
        portraitRenderer?.RenderOnce();
        yield return null;
        _endCallback(CallbackResult.SUCCESS, _idx, portraitRenderer?.ReadSprite());
    }

    private void ActiveCamera(bool _b)
    {
        if (captureCamera != null) captureCamera.Enabled = _b;
    }
}

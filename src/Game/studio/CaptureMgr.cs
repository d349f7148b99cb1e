using System.Collections;
using Qn;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The studio's picture taking: the permission check, reading the surface, the flash, and saving into the gallery album.</summary>
/// <remarks>
/// PNG encoding and the file write run beside the main loop (a full picture costs several frames to
/// encode); routines poll them, so every answer still arrives on the main loop.
/// </remarks>
public class CaptureMgr : Component
{
    /// <summary>The toast of a picture written into the gallery.</summary>
    public const string SavedToast = "已保存至图库";
    /// <summary>The toast of a picture that could not be written.</summary>
    public const string FailedToast = "图片保存失败。";

    private const float FlashSeconds = 0.15f;

    /// <summary>The most recently created one.</summary>
    public static CaptureMgr? Instance { get; private set; }

    /// <summary>True from the start of a screenshot until its picture is saved (or failed); requests meanwhile are ignored.</summary>
    public bool onCapture;
    public CaptureCanvas? captureCanvas;
    public GameObject? captureEffectPanel;
    /// <summary>Shows or hides the studio's menu overlay (bound by the scene builder).</summary>
    public Action<bool>? activeStudioCanvas;

    /// <summary>The local time a picture is named after (tests fix it).</summary>
    internal Func<DateTime> clock = () => DateTime.Now;

    /// <summary>The outcome of the latest gallery save; null while one is being written.</summary>
    public GallerySaveResult? LastSave { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void InitMgr()
    {
        captureCanvas?.InitCanvas();
        captureEffectPanel?.SetActive(false);
    }

    /// <summary>Opens the capture screen once the permission check passes.</summary>
    public void OpenCapture() => CheckPermission(() => captureCanvas?.OpenCapture());

    /// <summary>The storage permission check; the desktop always has it, so endAction runs at the end of this frame.</summary>
    public void CheckPermission(Action? endAction) => StartCoroutine(Permission(endAction));

    private static IEnumerator Permission(Action? endAction)
    {
        yield return WaitForEndOfFrame.Instance;
        endAction?.Invoke();
    }

    /// <summary>Takes the rectangle (from the bottom left; −1 is the screen's width or height) at the end of this frame, then flashes and saves it; ignored while one is being taken.</summary>
    public void CaptureScreenShot(Action<CallbackResult, Texture?> callback, int width, int height, int startX, int startY)
    {
        if (onCapture) return;
        onCapture = true;
        LastSave = null;
        PlayCaptureEffect();
        StartCoroutine(ScreenShot(callback, width, height, startX, startY));
    }

    private IEnumerator ScreenShot(Action<CallbackResult, Texture?> callback, int width, int height, int startX, int startY)
    {
        // after everything of this frame is drawn; the flash shows from the next frame
        yield return WaitForEndOfFrame.Instance;
        var picture = Capture(width, height, startX, startY);
        if (picture == null)
        {
            LastSave = new GallerySaveResult(null, "the screen could not be read");
            Log.Error("Capture: " + LastSave.Error);
            callback(CallbackResult.FAIL, null);
            onCapture = false;
            yield break;
        }
        callback(CallbackResult.SUCCESS, picture);
        var saved = false;
        SaveTexture(picture, (_, _, _) => saved = true);
        yield return new WaitUntil(() => saved);
        // nothing keeps the picture once it is in the album
        picture.Dispose();
        onCapture = false;
    }

    /// <summary>The surface's pixels of the rectangle as an opaque picture; null without a surface to read.</summary>
    public Texture? Capture(int width, int height, int startX, int startY)
    {
        if (width == -1) width = Screen.Width;
        if (height == -1) height = Screen.Height;
        var image = DrawPass.Surface?.ReadPixels(startX, startY, width, height);
        if (image == null || image.Width != width || image.Height != height) return null;
        var p = image.Pixels;
        for (var i = 3; i < p.Length; i += 4) p[i] = 255;
        return Texture.Create(image, keepPixels: true, name: "capture");
    }

    /// <summary>Saves the picture into the album; callback gets SUCCESS, the picture and the file's path, or FAIL with neither.</summary>
    public void SaveTexture(Texture picture, Action<CallbackResult, Texture?, string?>? callback)
    {
        var pixels = picture.Pixels;
        var name = GalleryAlbum.FileName(clock());
        if (pixels == null)
        {
            Finish(new GallerySaveResult(null, "the picture has no pixels to encode"));
            return;
        }
        var job = GallerySaver.SaveAsync(GalleryAlbum.Folder, name, () => Png.Encode(pixels, opaque: true));
        StartCoroutine(WaitSaved(job, Finish));

        void Finish(GallerySaveResult result)
        {
            LastSave = result;
            if (result.Succeeded) Log.Info($"Capture: saved {result.Path} ({picture.Width}x{picture.Height}).");
            else Log.Error($"Capture: the picture was not saved: {result.Error}");
            if (result.Succeeded) callback?.Invoke(CallbackResult.SUCCESS, picture, result.Path);
            else callback?.Invoke(CallbackResult.FAIL, null, null);
        }
    }

    private static IEnumerator WaitSaved(GallerySaveJob job, Action<GallerySaveResult> done)
    {
        yield return new WaitUntil(() => job.IsDone);
        done(job.Result!);
    }

    /// <summary>Opens the album folder in the desktop's file manager (the desktop has no settings page of the app).</summary>
    public void OpenAppSetting()
    {
        try { Directory.CreateDirectory(GalleryAlbum.Folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warn($"Capture: the album folder cannot be made: {e.Message}"); }
        LinkOpener.Open(new Uri(GalleryAlbum.Folder).AbsoluteUri);
    }

    /// <summary>The flash: from the next frame on, the effect panel shows for 0.15 s.</summary>
    public void PlayCaptureEffect() => StartCoroutine(Flash());

    private IEnumerator Flash()
    {
        yield return null;
        captureEffectPanel?.SetActive(true);
        yield return new WaitForSeconds(FlashSeconds);
        captureEffectPanel?.SetActive(false);
    }

    /// <summary>Shows the toast of the latest save's outcome.</summary>
    internal void ShowSaveToast()
    {
        ToolManager.Instance.ShowToast(LastSave is { Succeeded: true } ? SavedToast : FailedToast);
    }
}

using System.Collections;
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The capture screen: a frame over the picture that marks what is taken (a square or the whole screen) and the buttons that take it.</summary>
public class CaptureCanvas : Component
{
    private const float RatioSeconds = 0.2f;

    public RectTransform? canvasRectTr;
    public RectTransform? maskRectTr;
    public RatioType ratioType;
    /// <summary>The ratio toggle's picture.</summary>
    public Image? ratioBtn;
    /// <summary>The toggle's picture per <see cref="RatioType"/> value.</summary>
    public Sprite?[] ratioSprites = new Sprite?[2];
    /// <summary>Hidden while a picture is taken.</summary>
    public List<GameObject> hideObjsWithCapture = new();
    /// <summary>The capture rectangle's lower left corner in surface pixels.</summary>
    public Vector2 startPos;
    public int photoSizeX;
    public int photoSizeY;
    public CaptureMgr? captureMgr;
    /// <summary>The share panel.</summary>
    public CaptureMainPanel? mainPanel;

    private bool _taking;

    /// <summary>True from a capture button press until its picture is saved and the toast shows.</summary>
    public bool IsTaking => _taking;

    public void InitCanvas()
    {
        canvasRectTr ??= GameObject.GetComponent<RectTransform>();
        ratioType = RatioType.onebyone;
        ShowRatioPicture();
        mainPanel?.InitPanel();
        ActiveCanvas(false);
    }

    public void ActiveCanvas(bool _b) => GameObject.SetActive(_b);

    // The desktop window can change shape while the screen is open: the rectangle follows the surface.
    protected override void OnEnable() => Screen.Resized += UpdateCanvas;

    protected override void OnDisable() => Screen.Resized -= UpdateCanvas;

    public void OpenCapture()
    {
        ActiveCanvas(true);
        ratioType = RatioType.onebyone;
        ShowRatioPicture();
        if (maskRectTr != null)
        {
            Tween.Kill(maskRectTr);
            var w = CanvasSize.X;
            maskRectTr.SizeDelta = new Vector2(w, w);
        }
        UpdateCanvas();
    }

    /// <summary>Recomputes the capture rectangle from the frame shape and the screen.</summary>
    public void UpdateCanvas()
    {
        var rect = CaptureRect.For(ratioType, Screen.Width, Screen.Height);
        photoSizeX = rect.Width;
        photoSizeY = rect.Height;
        startPos = new Vector2(0f, rect.StartY);
    }

    public void OnClickedRatio()
    {
        UiSound.Play("click");
        var size = CanvasSize;
        ratioType = ratioType == RatioType.full ? RatioType.onebyone : RatioType.full;
        if (maskRectTr != null)
        {
            Tween.Kill(maskRectTr);
            // twice the height, so that the frame's edges clear the screen
            UiTween.Size(maskRectTr, ratioType == RatioType.onebyone ? new Vector2(size.X, size.X) : new Vector2(size.X, 2f * size.Y), RatioSeconds);
        }
        ShowRatioPicture();
        UpdateCanvas();
    }

    public void OnClickedCapture()
    {
        UiSound.Play("screenshot");
        TakePicture(CaptureType.normal);
    }

    public void OnClickedShare()
    {
        UiSound.Play("screenshot");
        TakePicture(CaptureType.share);
    }

    public void OnClickedClose()
    {
        UiSound.Play("click");
        if (_taking) return;
        mainPanel?.ActivePanel(false);
        ActiveCanvas(false);
        captureMgr?.activeStudioCanvas?.Invoke(true);
    }

    /// <summary>Takes a picture of the frame; ignored while one is being taken (its hidden controls would otherwise stay hidden).</summary>
    public void TakePicture(CaptureType _type)
    {
        if (_taking || captureMgr == null || captureMgr.onCapture) return;
        _taking = true;
        StartCoroutine(ProcessCapture(_type));
    }

    private IEnumerator ProcessCapture(CaptureType type)
    {
        var mgr = captureMgr!;
        foreach (var go in hideObjsWithCapture) go.SetActive(false);
        yield return null;

        var done = false;
        var startY = startPos.Y;
        if (ratioType == RatioType.onebyone && maskRectTr != null && CanvasSize.Y > 0f)
            startY += maskRectTr.AnchoredPosition.Y * Screen.Height / CanvasSize.Y;
        mgr.CaptureScreenShot((_, _) => done = true, photoSizeX, photoSizeY, (int)startPos.X, (int)MathF.Round(startY));
        yield return new WaitUntil(() => done);

        foreach (var go in hideObjsWithCapture) go.SetActive(true);
        yield return null;
        // the toast tells only what happened: it waits for the file
        yield return new WaitUntil(() => !mgr.onCapture);
        mgr.ShowSaveToast();
        if (type == CaptureType.share && mgr.LastSave is { Succeeded: true, Path: { } path } && mainPanel != null)
        {
            var copy = Task.Run(() => CopyForSharing(path));
            yield return new WaitUntil(() => copy.IsCompleted);
            if (copy.Result is { } error) Log.Error($"Capture: the picture could not be handed to sharing: {error}");
            else mainPanel.OpenShare(GalleryAlbum.SharedImagePath, path, (result, app) => Log.Info($"Share result: {result}, selected app: {app}"));
        }
        _taking = false;
    }

    // The shared picture is replaced as a whole: copied beside itself, then renamed over the old one.
    private static string? CopyForSharing(string galleryPath)
    {
        var target = GalleryAlbum.SharedImagePath;
        var temp = target + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(galleryPath, temp, overwrite: true);
            File.Move(temp, target, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            return e.Message;
        }
    }

    private Vector2 CanvasSize => canvasRectTr?.Rect.Size ?? new Vector2(Screen.Width, Screen.Height);

    private void ShowRatioPicture()
    {
        if (ratioBtn != null) ratioBtn.Sprite = ratioSprites[(int)ratioType];
    }
}

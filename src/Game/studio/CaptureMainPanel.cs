using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The share panel of the capture screen: hands the picture to the desktop (clipboard, image viewer, its folder) or copies the share text; its cancel button hides it.</summary>
public class CaptureMainPanel : Component
{
    /// <summary>The subject of a shared picture.</summary>
    public const string ShareSubject = "Sorbeline";
    /// <summary>The text of a shared picture.</summary>
    public const string ShareText = "#Sorbeline";

    /// <summary>Names of the choices, as the answer reports them.</summary>
    public const string ClipboardApp = "clipboard", ViewerApp = "image viewer", FolderApp = "folder", TextApp = "copy text", NoApp = "none";

    /// <summary>The clipboard choice; shown only when a clipboard tool for pictures is installed.</summary>
    public GameObject? copyImageBtn;
    public Label? subjectTxt;
    public Label? shareTxt;

    private string? _imagePath;
    private string? _galleryPath;
    private Action<CallbackResult, string>? _answer;

    public void InitPanel() => ActivePanel(false);

    public void ActivePanel(bool _b) => GameObject.SetActive(_b);

    /// <summary>Shows the panel for a picture; answer runs once with the outcome and the choice made.</summary>
    public void OpenShare(string _imagePathToShare, string _galleryFile, Action<CallbackResult, string> _onAnswer)
    {
        _imagePath = _imagePathToShare;
        _galleryPath = _galleryFile;
        _answer = _onAnswer;
        if (subjectTxt != null) subjectTxt.Text = ShareSubject;
        if (shareTxt != null) shareTxt.Text = ShareText;
        copyImageBtn?.SetActive(ImageClipboard.IsAvailable);
        ActivePanel(true);
    }

    public void OnClickedCopyImage() => Choose(ClipboardApp, () => _imagePath != null && ImageClipboard.CopyPng(_imagePath));

    public void OnClickedOpenImage() => Choose(ViewerApp, () => _imagePath != null && LinkOpener.Open(new Uri(_imagePath).AbsoluteUri));

    public void OnClickedShowFolder() => Choose(FolderApp, () =>
        _galleryPath != null && Path.GetDirectoryName(_galleryPath) is { } dir && LinkOpener.Open(new Uri(dir).AbsoluteUri));

    public void OnClickedCopyText() => Choose(TextApp, () => { Clipboard.SetText(ShareText); return true; });

    public void OnClickedCancel()
    {
        UiSound.Play("click");
        Answer(CallbackResult.FAIL, NoApp);
    }

    private void Choose(string app, Func<bool> act)
    {
        UiSound.Play("click");
        Answer(act() ? CallbackResult.SUCCESS : CallbackResult.FAIL, app);
    }

    private void Answer(CallbackResult result, string app)
    {
        ActivePanel(false);
        var answer = _answer;
        _answer = null;
        answer?.Invoke(result, app);
    }
}

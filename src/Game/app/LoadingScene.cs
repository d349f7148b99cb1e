using System.Collections;
using System.Globalization;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The publisher loading screen: a bar and a percentage while the scene at build index 2 loads, then the "UI" scene on top.</summary>
public sealed class LoadingScene : Component
{
    public const string LabelFormat = "加载中：{0}%";
    public const float minProgress = 0.05f;
    private const int TargetBuildIndex = 2;

    /// <summary>The bar, drawn as a horizontally filled image.</summary>
    public Image? progress;
    public Label? progressText;
    public float loadTime;
    public float loadPro;

    /// <summary>Every value the label showed, in order; kept for diagnostics and tests.</summary>
    public List<int> ShownNumbers { get; } = new();

    protected override void Start()
    {
        SetBar(0f);
        SetLabel(0);
        StartCoroutine(LoadScene(TargetBuildIndex));
    }

    private IEnumerator LoadScene(int buildIndex)
    {
        var op = SceneManager.LoadSceneAsync(buildIndex);
        op.AllowSceneActivation = false;
        while (op.Progress < 0.9f)
        {
            loadTime = MathF.Max(minProgress, op.Progress * 0.9f);
            SetBar(loadTime);
            loadPro = (int)(loadTime * 100f);
            SetLabel((int)loadPro);
            yield return WaitForEndOfFrame.Instance;
        }
        SetBar(0.95f);
        loadPro = (int)(BarValue * 100f);
        SetLabel((int)loadPro);
        yield return WaitForEndOfFrame.Instance;
        yield return WaitForEndOfFrame.Instance;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "GOTO SCENE {0}", buildIndex));
        op.AllowSceneActivation = true;
        SceneManager.LoadScene(GameScenes.UI, LoadSceneMode.Additive);
    }

    /// <summary>The bar's current value.</summary>
    public float BarValue { get; private set; }

    private void SetBar(float value)
    {
        BarValue = value;
        if (progress != null) progress.FillAmount = value;
    }

    private void SetLabel(int number)
    {
        ShownNumbers.Add(number);
        if (progressText != null) progressText.Text = string.Format(CultureInfo.InvariantCulture, LabelFormat, number);
    }
}

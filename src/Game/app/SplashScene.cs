using System.Collections;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Shows the splash, then hands over to the next scene of the build once it has loaded.</summary>
public sealed class SplashScene : Component
{
    /// <summary>The scene the splash loads; the publisher loading scene, which then loads the title.</summary>
    public string targetScene = GameScenes.Loading;

    public SceneOperation? asyncOperation;
    public Image? fadeImage;

    protected override void Awake() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        yield return new WaitForSeconds(0.8f);
        asyncOperation = SceneManager.LoadSceneAsync(targetScene);
        asyncOperation.AllowSceneActivation = false;
        if (fadeImage != null)
        {
            var img = fadeImage;
            Tween.To(() => img.Color, c => img.Color = c, ColorF.Black, 0.4f).SetTarget(img);
        }
        yield return new WaitForSeconds(0.4f);
        while (asyncOperation.Progress < 0.9f) yield return null;
        asyncOperation.AllowSceneActivation = true;
    }
}

using System.Collections;
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The animated mask transition: closes over the current scene, swaps scenes beneath it, opens again.</summary>
public sealed class FadeScene : Component
{
    public const string XRatio = "_SubTexXRatio";
    public const string YRatio = "_SubTexYRatio";
    public const string Offset = "_SubTexOffset";
    private const float Duration = 0.25f;

    public static string targetName = "";
    public static Scene? beforeScene;

    public FadeMask? fade;
    public Material fadeMaterial = new();

    /// <summary>Starts the transition from a scene to the named one.</summary>
    public static void ChangeScene(Scene originScene, string sceneName)
    {
        beforeScene = originScene;
        targetName = sceneName;
        SceneManager.LoadScene(GameScenes.Fade, LoadSceneMode.Additive);
    }

    protected override void Awake() => ToScene();

    /// <summary>Runs the transition routine again on this object.</summary>
    public void ToScene() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        var m = fadeMaterial;
        m.SetFloat(XRatio, 0.2f);
        m.SetFloat(YRatio, 0.5f);
        m.SetVector(Offset, new Vector4(0.31f, 0.26f, 0f, 0f));

        yield return Animate(3.39f, 15.59f, -1.17f, -6.3f);

        if (beforeScene != null) SceneManager.UnloadSceneAsync(beforeScene);
        SceneManager.LoadSceneAsync(targetName, LoadSceneMode.Additive);
        yield return new WaitForSeconds(0.3f);

        yield return Animate(0.2f, 0.5f, 0.31f, 0.26f);
        SceneManager.UnloadSceneAsync("Fade");
    }

    private IEnumerator Animate(float xr, float yr, float ox, float oy)
    {
        var m = fadeMaterial;
        var offsetX = m.GetVector(Offset).X;
        Tween.To(() => m.GetFloat(XRatio), v => m.SetFloat(XRatio, v), xr, Duration).SetEase(Ease.OutQuad).SetTarget(this);
        Tween.To(() => m.GetFloat(YRatio), v => m.SetFloat(YRatio, v), yr, Duration).SetEase(Ease.OutQuad).SetTarget(this);
        Tween.To(() => offsetX, v => offsetX = v, ox, Duration).SetEase(Ease.OutQuad).SetTarget(this);
        // The offset is written whenever its y moves, carrying the current x with it.
        var oyTween = Tween.To(() => m.GetVector(Offset).Y, v => m.SetVector(Offset, new Vector4(offsetX, v, 0f, 0f)), oy, Duration)
            .SetEase(Ease.OutQuad).SetTarget(this);
        while (!oyTween.IsDone) yield return null;
    }
}

using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The timed loading screen: shows one of its pictures at random, then loads the studio after three seconds.</summary>
public sealed class FadeMgr : Component
{
    public float nowTime;
    public float waitngTime;
    public Image? loadingImg;
    public Sprite[] randomFadeImage = Array.Empty<Sprite>();

    /// <summary>Draws the picture index; replaceable so tests can pick it.</summary>
    public Func<int, int, int> Random { get; set; } = System.Random.Shared.Next;

    protected override void Start()
    {
        var i = Random(0, 10);
        if (i < randomFadeImage.Length && loadingImg != null) loadingImg.Sprite = randomFadeImage[i];
        nowTime = 0f;
        waitngTime = 3f;
    }

    protected override void Update()
    {
        nowTime += Time.DeltaTime;
        if (nowTime > waitngTime)
        {
            nowTime = 0f;
            SceneManager.LoadScene(GameScenes.Studio);
        }
    }
}

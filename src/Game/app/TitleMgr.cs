using System.Collections;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The title screen: starts the music, renders every saved character's portrait one after another, then offers the update notice and shows the start button.</summary>
public class TitleMgr : Component
{
    private static TitleMgr? _instance;

    /// <summary>The registered title screen, or null while none exists.</summary>
    public static TitleMgr? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    public GameObject? startBtnObj;

    /// <summary>Runs when the start button shows (the title is up); set by the scene builder.</summary>
    public Action? startShown;
    public CharCaptureMgr? charCaptureMgr;
    public UpdateNoticeMgr? updateNoticeMgr;
    /// <summary>Every saved character has its portrait.</summary>
    public bool readyChar;

    protected override void Awake()
    {
        if (Instance == null) _instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    private int _startFrame;

    protected override void Start()
    {
        _startFrame = Time.FrameCount;
        SoundManager.Instance?.PlayBGM("bgm", true, true, 0);
        startBtnObj?.SetActive(false);
        charCaptureMgr?.InitMgr();
        User.Instance?.InitUser();
        StartCoroutine(MakePortraits());
        StartCoroutine(ShowStart());
    }

    /// <summary>Called by the start button before it loads the studio; nothing to close.</summary>
    public void EndTitle() { }

    private IEnumerator MakePortraits()
    {
        // A snapshot: the list is not changed while the title shows, and a copy keeps it that way.
        var characters = UserCharacterLoader.Instance.GetUserCharacterStates().ToArray();
        foreach (var character in characters)
        {
            if (charCaptureMgr == null) break;
            var done = false;
            charCaptureMgr.StartCapture(character, () => done = true);
            while (!done) yield return null;
        }
        yield return null;
        readyChar = true;
    }

    private IEnumerator ShowStart()
    {
        while (!readyChar) yield return null;
        if (updateNoticeMgr != null && updateNoticeMgr.CheckUpdateNotice()) updateNoticeMgr.OpenUpdateNotice(() => Log.Info("Update notice: the gift was taken."));
        startBtnObj?.SetActive(true);
        Log.Info($"Title: the start button shows at frame {Time.FrameCount} ({Time.FrameCount - _startFrame} frames on the title).");
        if (StartupClock.Mark("start button")) Log.Info($"Start-up: {StartupClock.Summary()}.");
        startShown?.Invoke();
    }
}

using Qn;
using Sorbeline.Engine;

namespace QNTOOL;

/// <summary>The game's two native advertisement strips: "load_msg", switched by its holders, and "mini_video", wanted while no holder hides it.</summary>
public sealed class YuansHTPanel : Component
{
    private const string LoadMsg = "load_msg";
    private const string MiniVideo = "mini_video";

    /// <summary>The last one created.</summary>
    public static YuansHTPanel? Instance { get; private set; }

    /// <summary>Surface rectangles of the "load_msg" strip, by <see cref="YUANSTYPE"/>.</summary>
    public Rect[] Yuans = new Rect[4];

    /// <summary>Surface rectangles of the "mini_video" strip, by <see cref="HTTYPE"/>.</summary>
    public Rect[] Ht = new Rect[2];

    public HTTYPE htType;

    /// <summary>The "load_msg" strip is open.</summary>
    public bool yuansState;

    private int htNumber = 1;

    /// <summary>How many holders hide the "mini_video" strip.</summary>
    public int HtNumber => htNumber;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Opens (once) or closes the one "load_msg" strip in the rectangle of the type.</summary>
    public void SetYuans(bool state, YUANSTYPE type)
    {
        if (state)
        {
            if (yuansState) return;
            yuansState = true;
            ADManager.Instance.OpenYsAd(Yuans[(int)type], LoadMsg);
        }
        else if (yuansState)
        {
            yuansState = false;
            ADManager.Instance.CloseAd(LoadMsg);
        }
    }

    /// <summary>Read: the "mini_video" strip is wanted (no holder hides it). Set true: one holder fewer hides it (never below 0); false: one more. Either way the strip follows.</summary>
    public bool HTState
    {
        get => htNumber == 0;
        set
        {
            if (value) { if (htNumber > 0) htNumber--; }
            else htNumber++;
            SetHT(htNumber == 0, false);
        }
    }

    /// <summary>Opens the "mini_video" strip once ready, or closes it.</summary>
    public void SetHT(bool state, bool htState)
    {
        if (state) ADManager.Instance.OpenYsAdWhenReady(Ht[(int)htType], MiniVideo);
        else ADManager.Instance.CloseAd(MiniVideo);
    }
}

using Microsoft.Xna.Framework.Input;
using Qn;
using Sorbeline;
using Sorbeline.Engine;

namespace QNTOOL;

/// <summary>The publisher's panel registry; handles the back key (Esc, once no dialog takes it) and Ctrl+Q with the exit dialog, and the debug keys B and N that resume and pause all audio.</summary>
public sealed class QnUIManager : Component
{
    /// <summary>The last one created.</summary>
    public static QnUIManager? Inst { get; private set; }

    public readonly Dictionary<Type, UIBase> DicUIPanel = new();

    /// <summary>Set with the screen: the panels to register.</summary>
    public List<UIBase> _uibase = new();

    private bool _isQuit;

    /// <summary>The exit dialog is open.</summary>
    public bool IsQuit { get => _isQuit; set => _isQuit = value; }

    protected override void Awake()
    {
        Inst = this;
        foreach (var panel in _uibase)
        {
            if (!DicUIPanel.TryAdd(panel.GetType(), panel)) Log.Error($"QnUIManager: panel type {panel.GetType().Name} is listed twice; the first is kept.");
        }
    }

    protected override void OnDestroy()
    {
        if (Inst == this) Inst = null;
    }

    protected override void Start()
    {
        TJ.App_home_show();
        AdManager.Instance.OpenAd(ADNAME.banner);
    }

    protected override void Update()
    {
        // An open dialog or overlay answers Esc first (closing it); only then is Esc the back key.
        if (Input.GetKeyUp(Keys.Escape) && !DialogKeys.TakeEscape()) Back();
        if (Input.GetKeyDown(Keys.Q, KeyModifiers.Control)) Back();
        // Input answers no key while a text field holds the keyboard, so typing a B or N never touches the sound.
        if (Input.GetKeyUp(Keys.B))
        {
            Log.Info("<<:" + GameAudioPause.IsPaused());
            GameAudioPause.SetPaused(false);
        }
        if (Input.GetKeyUp(Keys.N))
        {
            Log.Info("<<:" + GameAudioPause.IsPaused());
            GameAudioPause.SetPaused(true);
        }
    }

    private void Back()
    {
        if (PayManager.Instance.IsSupportExit())
        {
            PayManager.Instance.OpenExitGame();
            return;
        }
        if (IsQuit) return;
        LocalStore.FlushInBackground();
        IsQuit = true;
        // The question first: the desktop's breaks never cover a question waiting for an answer.
        Show(typeof(ExitPanel));
        AdManager.Instance.OpenAd(ADNAME.exit_game);
    }

    /// <summary>Shows the registered panel of the type with no data; null when none is registered.</summary>
    public UIBase? Show(Type type) => Show(type, null);

    /// <summary>Shows the registered panel of the type with the data; null when none is registered.</summary>
    public UIBase? Show(Type type, object? data)
    {
        if (!DicUIPanel.TryGetValue(type, out var panel)) return null;
        panel.Show(data);
        return panel;
    }

    /// <summary>Whether the panel of the type is registered and shown.</summary>
    public bool GetShow(Type type) => DicUIPanel.TryGetValue(type, out var panel) && panel.isEnable;

    /// <summary>Hides the registered panel of the type.</summary>
    public void Hide(Type type)
    {
        if (DicUIPanel.TryGetValue(type, out var panel)) panel.Hide();
    }
}

using Sorbeline.Engine;

namespace QNTOOL;

/// <summary>Base of the publisher's panels: shown and hidden through their canvas group; the background button calls <see cref="BgClick"/>.</summary>
public class UIBase : Component
{
    protected CanvasGroup? _canvasGroup;
    public Button? bgBut;
    protected bool _isEnable;

    /// <summary>Set with the screen: the panel ignores Show and Hide.</summary>
    public bool isReturn;

    /// <summary>True while shown.</summary>
    public bool isEnable => _isEnable;

    public virtual void Show(object? data)
    {
        if (isReturn) return;
        _canvasGroup ??= GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        if (bgBut == null)
        {
            bgBut = GameObject.GetComponent<Button>() ?? GameObject.AddComponent<Button>();
            bgBut.Clicked += BgClick;
        }
        GameObject.SetActive(true);
        _canvasGroup.Alpha = 1f;
        _canvasGroup.Interactable = true;
        _canvasGroup.BlocksRaycasts = true;
        _isEnable = true;
    }

    public virtual void Hide()
    {
        if (isReturn) return;
        GameObject.SetActive(false);
        if (_canvasGroup != null)
        {
            _canvasGroup.Alpha = 0f;
            _canvasGroup.Interactable = false;
            _canvasGroup.BlocksRaycasts = false;
        }
        _isEnable = false;
    }

    public virtual void BgClick() { }
}

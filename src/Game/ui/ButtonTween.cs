/*
 * Follows the Button on its own object from Awake until OnDestroy, tagging both tweens with this
 * component so that one Kill stops either.
 */
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Press animation: each click squeezes the object and lets it spring back to its own scale.</summary>
public class ButtonTween : Component
{
    public float onClickScale = 0.9f;
    public Vector3 defaultScale = Vector3.One;
    private Button? _button;

    protected override void Awake()
    {
        // Read once, so a scale set on the object later is overwritten at the next click.
        defaultScale = Transform.LocalScale;
        _button = GetComponent<Button>();
        if (_button != null) _button.Clicked += OnClicked;
        else Log.Warn($"ButtonTween on '{GameObject.Name}' has no button to follow.");
    }

    public void OnClicked()
    {
        Tween.Kill(this);
        Transform.LocalScale = defaultScale;
        // At scale 2 and factor 0.9 this shrinks to 1.8, then returns to 2.
        Tween.Scale(Transform, defaultScale * onClickScale, 0.08f).SetEase(Ease.OutQuart).SetTarget(this)
            .OnComplete(() => Tween.Scale(Transform, defaultScale, 0.2f).SetEase(Ease.OutQuart).SetTarget(this));
    }

    protected override void OnDestroy()
    {
        Tween.Kill(this);
        if (_button != null) _button.Clicked -= OnClicked;
    }
}

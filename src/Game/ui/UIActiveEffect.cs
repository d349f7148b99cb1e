using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Appear animation: each time the object shows, its rectangle pops from 0.75 past 1.05 to its end scale.</summary>
public class UIActiveEffect : Component
{
    public RectTransform? rectTr;
    public float scale = 1f;

    protected override void Awake() => rectTr ??= Transform as RectTransform;

    protected override void OnEnable()
    {
        if (rectTr == null) return;
        var target = rectTr;
        Tween.Kill(this);
        target.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        Tween.Scale(target, new Vector3(1.05f, 1.05f, 1f), 0.35f).SetTarget(this)
            .OnComplete(() => Tween.Scale(target, new Vector3(scale, scale, scale), 0.2f).SetTarget(this));
    }

    protected override void OnDisable() => Tween.Kill(this);
}

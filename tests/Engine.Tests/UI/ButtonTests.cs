/*
 * Drives a Button with simulated pointer input and reads back its tint, click count and scale.
 * Build makes a host, a canvas and one button; tests then feed a pointer change and step the host,
 * since the button reacts when a frame runs.
 */
using Microsoft.Xna.Framework;

namespace Sorbeline.Engine.Tests.UI;

public class ButtonTests
{
    private static (HeadlessHost Host, Button Button) Build()
    {
        var host = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        var button = Ui.Button(canvas.RectTransform, "button", null, new Vector2(200, 100), "OK");
        // Fixes the hit area, so that (100, 50) is its centre and (900, 900) lies outside.
        button.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(200, 100));
        // Without a fade the tint reaches its target at once, so one step is enough before each
        // comparison.
        button.FadeDuration = 0f;
        host.Step();
        return (host, button);
    }

    [Fact]
    public void Tint_follows_hover_press_and_interactable()
    {
        var (host, button) = Build();
        var g = button.TargetGraphic!;
        host.PointerMove(100, 50); host.Step();
        Assert.Equal(SelectionState.Highlighted, button.CurrentState);
        Assert.Equal(button.HighlightedColor, g.TransitionTint);
        host.PointerPress(100, 50); host.Step();
        Assert.Equal(button.PressedColor, g.TransitionTint);
        host.PointerRelease(100, 50); host.Step();
        // After the release the pointer still hovers, so it has to leave before the normal tint
        // can return.
        host.PointerMove(900, 900); host.Step();
        Assert.Equal(button.NormalColor, g.TransitionTint);
        button.Interactable = false; host.Step();
        Assert.Equal(button.DisabledColor, g.TransitionTint);
    }

    [Fact]
    public void A_group_that_is_not_interactable_stops_clicks_and_code_clicks()
    {
        var (host, button) = Build();
        var clicks = 0;
        button.Clicked += () => clicks++;
        // The group sits on the button's own object and must stop both routes, pointer and
        // Click().
        var group = button.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        host.Click(100, 50);
        button.Click();
        Assert.Equal(0, clicks);
        group.Interactable = true;
        host.Click(100, 50);
        button.Click();
        // One click from the pointer and one from code.
        Assert.Equal(2, clicks);
        button.ClearClicked();
        host.Click(100, 50);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Scale_transition_shrinks_while_pressed_and_returns()
    {
        var (host, button) = Build();
        button.Transition = Transition.Scale;
        // The scale moves over several frames, so ten steps let it settle before it is compared.
        host.PointerPress(100, 50); host.Step(10);
        Assert.Equal(button.PressedScale, button.Transform.LocalScale.X, 2);
        host.PointerRelease(100, 50); host.Step(10);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
    }
}

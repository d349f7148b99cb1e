/*
 * Animates elements on a headless host with a fixed time step, so the value expected after a given
 * number of steps can be worked out by hand. The host is built first, then the objects, then the
 * clip or tween is started and the host is stepped. Two tests go through UiAnimator, where a
 * trigger name picks a clip; the other starts tweens directly through UiTween.
 */
using Microsoft.Xna.Framework;

namespace Sorbeline.Engine.Tests.UI;

public class UiAnimatorTests
{
    [Fact]
    public void Trigger_plays_its_clip_on_the_element_and_its_child_and_a_new_trigger_restarts()
    {
        var host = new HeadlessHost(fixedDelta: 0.05f);
        var canvas = Canvas.Create("ui");
        var panel = UiFixture.Rect(canvas.RectTransform, "panel", 0, 0, 100, 100);
        var icon = UiFixture.Rect(panel, "icon", 0, 0, 10, 10);
        var image = icon.GameObject.AddComponent<Image>();
        // The scale runs from 0 to 0.2 s on the panel; the fade waits 0.1 s and then runs 0.1 s on
        // the child named icon, so both end at 0.2 s.
        var clip = new UiAnimationClip()
            .Scale(1f, 0.2f, from: 0.5f, ease: Ease.Linear)
            .Fade(0f, 0.1f, from: 1f, delay: 0.1f, ease: Ease.Linear, child: "icon");
        var animator = panel.GameObject.AddComponent<UiAnimator>().AddClip("active", clip);
        var finished = new List<string>();
        animator.ClipFinished += finished.Add;

        animator.SetTrigger("active");
        Assert.Equal(0.5f, panel.LocalScale.X);
        // Two steps are 0.1 s: the scale is half way from 0.5 to 1, at 0.75, while the fade's
        // delay has only just run out and alpha is still 1.
        host.Step(2);
        Assert.Equal(0.75f, panel.LocalScale.X, 2);
        Assert.Equal(1f, image.Alpha, 2);
        host.Step(3);
        Assert.Equal(1f, panel.LocalScale.X, 3);
        Assert.Equal(0f, image.Alpha, 3);
        Assert.Equal(new[] { "active" }, finished);
        Assert.False(animator.IsPlaying);

        // A new trigger puts the start value back at once, before the host steps.
        animator.SetTrigger("active");
        Assert.Equal(0.5f, panel.LocalScale.X);
        animator.SetTrigger("missing");   // unknown: nothing changes
        Assert.True(animator.IsPlaying);
    }

    [Fact]
    public void Size_and_colour_tweens_are_killed_with_their_element()
    {
        var host = new HeadlessHost(fixedDelta: 0.1f);
        var canvas = Canvas.Create("ui");
        var rt = UiFixture.Rect(canvas.RectTransform, "box", 0, 0, 100, 100);
        var image = rt.GameObject.AddComponent<Image>();
        // Half of the one second passes in five steps, so the width goes from 100 to 200 on its
        // way to 300.
        UiTween.Size(rt, new Vector2(300, 100), 1f).SetEase(Ease.Linear);
        UiTween.Color(image, new ColorF(0, 0, 0), 1f).SetEase(Ease.Linear);
        host.Step(5);
        Assert.Equal(200f, rt.SizeDelta.X, 1);
        Assert.Equal(0.5f, image.Color.R, 2);
        // Killing by the rect stops the size at 200. The colour tween was started on the image, so
        // it runs on to 0.
        Tween.Kill(rt);
        host.Step(10);
        Assert.Equal(200f, rt.SizeDelta.X, 1);
        Assert.Equal(0f, image.Color.R, 2);
    }

    [Fact]
    public void Looping_clip_repeats_until_another_trigger_and_world_objects_animate_too()
    {
        var host = new HeadlessHost(fixedDelta: 0.05f);
        var marker = new GameObject("touch marker");
        var sprite = marker.AddComponent<SpriteRenderer>();
        var animator = marker.AddComponent<UiAnimator>()
            .AddClip("idle", new UiAnimationClip().Scale(1.2f, 0.1f, from: 1f, ease: Ease.Linear).Looping())
            .AddClip("active", new UiAnimationClip().Scale(1f, 0.1f, from: 0f, ease: Ease.Linear).Fade(0f, 0.2f, from: 1f, ease: Ease.Linear));
        var finished = 0;
        animator.ClipFinished += _ => finished++;

        animator.SetTrigger("idle");
        // 13 steps are 0.65 s, room for six rounds of 0.1 s; asking for five leaves some slack.
        host.Step(13);
        Assert.True(finished >= 5, $"idle ended {finished} times");
        Assert.True(animator.IsPlaying);

        animator.SetTrigger("active");
        Assert.Equal(0f, marker.Transform.LocalScale.X);
        host.Step(6);
        Assert.Equal(1f, marker.Transform.LocalScale.X, 3);
        Assert.Equal(0f, sprite.Color.A, 3);
        // Another 0.5 s shows that the looping clip does not come back once the new clip has
        // ended.
        host.Step(10);
        Assert.False(animator.IsPlaying);
    }
}

/*
 * Checks easing curves and tweens in frames of 0.1 s. Tween.To takes a getter, a setter, an end
 * value and a duration; options are chained on the tween it returns, and host.Step moves it on.
 * SetTarget ties a tween to an object, by which Tween.Kill finds it.
 */
using Microsoft.Xna.Framework;

namespace Sorbeline.Engine.Tests.Core;

public class TweenTests
{
    /// <summary>
    /// At 0.5, OutQuad gives 1 - 0.5^2 = 0.75 and OutQuart 1 - 0.5^4 = 0.9375. Default must match
    /// OutQuad.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.Default, 0.5f, 0.75f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 1f, 1f)]
    [InlineData(Ease.OutQuart, 0f, 0f)]
    public void EasesHitKnownValues(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void FloatTweenFollowsEaseAndCompletesOnce()
    {
        var host = new HeadlessHost(0.1f);
        var v = 0f;
        var completed = 0;
        Tween.To(() => v, x => v = x, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        host.Step(5);
        Assert.Equal(5f, v, 3);
        host.Step(10);
        // Fifteen steps overrun the ten needed, so this also shows that the value ends exactly on
        // 10 and that completion is not repeated.
        Assert.Equal(10f, v);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void KillByTargetStopsWithoutCompletingUnlessAsked()
    {
        var host = new HeadlessHost(0.1f);
        var target = new object();
        var a = 0f; var b = 0f;
        var completedA = false; var completedB = false;
        Tween.To(() => a, x => a = x, 1f, 1f).SetTarget(target).OnComplete(() => completedA = true);
        var other = Tween.To(() => b, x => b = x, 1f, 1f).OnComplete(() => completedB = true);
        host.Step(2);
        // Kill returns how many tweens it stopped; the one on b has no target and runs on to its
        // end.
        Assert.Equal(1, Tween.Kill(target));
        var frozen = a;
        host.Step(20);
        Assert.Equal(frozen, a);
        Assert.False(completedA);
        Assert.True(completedB);
        Assert.True(other.IsComplete);

        var c = 0f;
        Tween.To(() => c, x => c = x, 4f, 1f).SetTarget(target);
        // With complete set, the value jumps to its end inside Kill, with no step in between.
        Tween.Kill(target, complete: true);
        Assert.Equal(4f, c);
    }

    [Fact]
    public void TweensAndDelayedCallsHonourTimeScaleUnlessRealtime()
    {
        var host = new HeadlessHost(0.1f);
        Time.TimeScale = 0f;
        var scaled = false; var real = false;
        var pos = new GameObject("t").Transform;
        Tween.DelayedCall(0.5f, () => scaled = true);
        Tween.DelayedCall(0.5f, () => real = true, ignoreTimeScale: true);
        // SetUpdate(true) makes the move ignore the zero time scale, so six frames, 0.6 s, cover
        // its 0.5 s.
        Tween.LocalMove(pos, new Vector3(10, 0, 0), 0.5f).SetUpdate(true).SetEase(Ease.Linear);
        host.Step(6);
        Assert.True(real);
        Assert.False(scaled);
        Assert.Equal(10f, pos.LocalPosition.X, 3);
    }

    [Fact]
    public void StartValueIsCapturedWhenTheDelayEnds()
    {
        var host = new HeadlessHost(0.1f);
        var v = 0f;
        Tween.To(() => v, x => v = x, 10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        host.Step(2);
        v = 5f;
        host.Step(8);
        // Ten steps make 1 s; less the 0.5 s delay, the tween is halfway: 5 + (10 - 5) * 0.5 =
        // 7.5. A start value taken at creation would give 5.
        Assert.Equal(7.5f, v, 3);
    }
}

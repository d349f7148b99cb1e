/*
 * Checks when coroutines resume. StartCoroutine runs the body at once up to its first yield; after
 * that host.Step drives it, and the yielded value sets the wait: null for the next frame, a time,
 * the end of the frame, a condition or a nested enumerator. The iterator helpers log or count as
 * they pass each yield, so a test can tell how far they got. Switching off the object that owns a
 * routine stops it.
 */
using System.Collections;

namespace Sorbeline.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Component { }

    private static Host MakeHost() => new GameObject("h").AddComponent<Host>();

    [Fact]
    public void ScaledWaitsStopUnderTimeScaleZeroWhileRealtimeWaitsRun()
    {
        var host = new HeadlessHost(0.1f);
        var h = MakeHost();
        var scaledDone = false;
        var realDone = false;
        h.StartCoroutine(Wait(new WaitForSeconds(1f), () => scaledDone = true));
        h.StartCoroutine(Wait(new WaitForSecondsRealtime(1f), () => realDone = true));
        Time.TimeScale = 0f;
        // Twelve frames of 0.1 s make 1.2 real seconds, past the 1 s wait, but no scaled time at
        // all.
        host.Step(12);
        Assert.True(realDone);
        Assert.False(scaledDone);
        Time.TimeScale = 1f;
        // The scaled wait starts from nothing here: eleven frames give 1.1 s, one frame more than
        // it needs.
        host.Step(11);
        Assert.True(scaledDone);
    }

    [Theory]
    [InlineData(0.5f, 5)]
    [InlineData(1f, 10)]
    public void WaitForSecondsResumesInTheFrameTheTimeIsReached(float seconds, int frames)
    {
        var host = new HeadlessHost(0.1f);
        var h = MakeHost();
        // Stays -1 if the routine never resumes. The two spare steps let a late resume show its
        // frame number instead: 0.5 s at 0.1 s a frame must give 5.
        var resumedAt = -1;
        h.StartCoroutine(Wait(new WaitForSeconds(seconds), () => resumedAt = Time.FrameCount));
        host.Step(frames + 2);
        Assert.Equal(frames, resumedAt);
    }

    private static IEnumerator Wait(object instruction, Action then)
    {
        yield return instruction;
        then();
    }

    [Fact]
    public void NextFrameEndOfFrameAndWaitUntilOrder()
    {
        var host = new HeadlessHost();
        var h = MakeHost();
        var log = new List<string>();
        var flag = false;
        h.StartCoroutine(Seq(log, () => flag));
        Assert.Equal(new[] { "begin" }, log);
        host.Step();
        // One step yields two entries: null resumes during the frame, and the end-of-frame wait
        // then resumes at the close of that same frame.
        Assert.Equal(new[] { "begin", "next", "eof" }, log);
        host.Step(3);
        // The condition is still false, so three more steps add nothing to the three entries.
        Assert.Equal(3, log.Count);
        flag = true;
        host.Step();
        Assert.Equal(new[] { "begin", "next", "eof", "until" }, log);
    }

    private static IEnumerator Seq(List<string> log, Func<bool> flag)
    {
        log.Add("begin");
        yield return null;
        log.Add("next");
        yield return WaitForEndOfFrame.Instance;
        log.Add("eof");
        yield return new WaitUntil(flag);
        log.Add("until");
    }

    [Fact]
    public void RoutinesStopWithTheirObjectAndNestedRoutinesRunInside()
    {
        var host = new HeadlessHost();
        var h = MakeHost();
        var ticks = 0;
        h.StartCoroutine(Forever(() => ticks++));
        host.Step(3);
        // One tick ran inside StartCoroutine and one in each of the three steps, which makes 4.
        Assert.Equal(4, ticks);
        h.GameObject.SetActive(false);
        host.Step(3);
        Assert.Equal(4, ticks);

        var h2 = MakeHost();
        var log = new List<string>();
        h2.StartCoroutine(Outer(log));
        host.Step(5);
        Assert.Equal(new[] { "outer", "inner1", "inner2", "after" }, log);
        GameObject.Destroy(h2.GameObject);
        host.Step();
    }

    private static IEnumerator Forever(Action tick)
    {
        while (true) { tick(); yield return null; }
    }

    private static IEnumerator Outer(List<string> log)
    {
        log.Add("outer");
        // Yielding an enumerator runs it as a nested routine. It begins without waiting for a
        // frame, and Outer goes on only when Inner has ended, so "after" comes last.
        yield return Inner(log);
        log.Add("after");
    }

    private static IEnumerator Inner(List<string> log)
    {
        log.Add("inner1");
        yield return null;
        log.Add("inner2");
    }
}

/*
 * Checks when delayed calls, repeating calls and coroutine waits fire, stand still or stop. Each
 * test has TestHost build its Caller components, starts work on them, steps the host with
 * RunSeconds or RunFrames, and then reads the calls counter or the marks list. Tests that compare
 * exact times or counts choose a FrameTime that makes the result predictable, such as 0.125, which
 * a float holds exactly.
 */
using System.Collections;
using System.Collections.Generic;
using MechShift.Engine.Core;
using MechShift.Engine.Scheduling;
using MechShift.Engine.Timing;

namespace EngineTests;

public class SchedulingTests
{
    private sealed class Caller : MonoBehaviour
    {
        public int calls;
        public List<float> marks = new();
        public void Ping() => calls++;

        public IEnumerator Scaled()
        {
            yield return new WaitForSeconds(1f);
            marks.Add(Time.time);
        }

        public IEnumerator Outer()
        {
            marks.Add(1);
            yield return Scaled();
            marks.Add(2);
        }

        public IEnumerator Fixed()
        {
            yield return new WaitForFixedUpdate();
            marks.Add(Time.frameCount);
        }

        /// <summary>
        /// The negated time marks the entry as coming from the realtime wait, since Scaled records
        /// a positive time in the same list.
        /// </summary>
        public IEnumerator Real()
        {
            yield return new WaitForSecondsRealtime(1f);
            marks.Add(-Time.realtimeSinceStartup);
        }
    }

    [Fact]
    public void DelayedCallsFireOnInactiveObjectsButNotAfterDestruction()
    {
        Caller? a = null, b = null;
        // TestHost loads the scene in its constructor, so this lambda has run and both variables
        // are set before the next statement.
        using var t = new TestHost(() =>
        {
            a = new GameObject("A").AddComponent<Caller>();
            b = new GameObject("B").AddComponent<Caller>();
        });
        a!.Invoke(nameof(Caller.Ping), 0.5f);
        b!.Invoke(nameof(Caller.Ping), 0.5f);
        a.gameObject.SetActive(false);
        Object.Destroy(b.gameObject);
        // At 0.4 s the 0.5 s delay is still open; the next 0.2 s takes it past due.
        t.Host.RunSeconds(0.4f);
        Assert.Equal(0, a.calls);
        t.Host.RunSeconds(0.2f);
        Assert.Equal(1, a.calls);
        Assert.Equal(0, b.calls);
    }

    [Fact]
    public void ScaledWaitsStandStillAtTimeScaleZeroWhileRealtimeWaitsProceed()
    {
        Caller? c = null;
        using var t = new TestHost(() => c = new GameObject("C").AddComponent<Caller>());
        Time.timeScale = 0;
        c!.StartCoroutine(c.Scaled());
        c.StartCoroutine(c.Real());
        t.Host.RunSeconds(2f);
        Assert.Single(c.marks);
        Assert.True(c.marks[0] < 0);
        Time.timeScale = 1;
        // The two paused seconds must not count, so Scaled still needs its full second here.
        t.Host.RunSeconds(1.1f);
        Assert.Equal(2, c.marks.Count);
    }

    [Fact]
    public void DeactivatingTheObjectStopsItsSequences()
    {
        Caller? c = null;
        using var t = new TestHost(() => c = new GameObject("C").AddComponent<Caller>());
        c!.StartCoroutine(c.Scaled());
        t.Host.RunSeconds(0.5f);
        // No frame runs between the two switches, so deactivation itself must end the coroutine. A
        // wait that merely paused would finish in the following second.
        c.gameObject.SetActive(false);
        c.gameObject.SetActive(true);
        t.Host.RunSeconds(1f);
        Assert.Empty(c.marks);
    }
    [Fact]
    public void NestedSequencesFinishBeforeTheirParentGoesOnAndStopWithIt()
    {
        Caller? c = null;
        using var t = new TestHost(() => c = new GameObject("C").AddComponent<Caller>(), options: new() { FrameTime = 0.125f });
        c!.StartCoroutine(c.Outer());
        t.Host.RunSeconds(1.25f);
        // The middle 1 is Time.time when Scaled resumes after eight frames of 0.125 s; the outer
        // marks around it prove the order.
        Assert.Equal(new[] { 1f, 1f, 2f }, c.marks);

        c.marks.Clear();
        var running = c.StartCoroutine(c.Outer());
        t.Host.RunSeconds(0.5f);
        c.StopCoroutine(running);
        // This passes the end of the nested one-second wait, so a Scaled left running would add a
        // mark.
        t.Host.RunSeconds(1f);
        Assert.Equal(new[] { 1f }, c.marks);
    }

    [Fact]
    public void RepeatingCallsFireAtTheirRateUntilCancelled()
    {
        Caller? c = null;
        using var t = new TestHost(() => c = new GameObject("C").AddComponent<Caller>(), options: new() { FrameTime = 0.125f });
        c!.InvokeRepeating(nameof(Caller.Ping), 0.5f, 0.25f);
        Assert.True(c.IsInvoking(nameof(Caller.Ping)));
        t.Host.RunSeconds(1f);
        // Calls fall at 0.5, 0.75 and 1.0 s, the last one on the final frame.
        Assert.Equal(3, c.calls);
        c.CancelInvoke(nameof(Caller.Ping));
        Assert.False(c.IsInvoking());
        t.Host.RunSeconds(1f);
        Assert.Equal(3, c.calls);
    }

    [Fact]
    public void FixedStepWaitsResumeOnlyWhenAStepRuns()
    {
        Caller? c = null;
        using var t = new TestHost(() => c = new GameObject("C").AddComponent<Caller>(), options: new() { FrameTime = 0.01f });
        Time.timeScale = 0;
        c!.StartCoroutine(c.Fixed());
        t.Host.RunFrames(5);
        Assert.Empty(c.marks);
        Time.timeScale = 1;
        // Frame 6 brings 0.01 s of scaled time and no step; frame 7 makes it 0.02 s and the step
        // runs, hence the mark 7.
        t.Host.RunFrames(2);
        Assert.Equal(new[] { 7f }, c.marks);
    }
}

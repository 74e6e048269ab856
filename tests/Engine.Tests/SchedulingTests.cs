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
        using var t = new TestHost(() =>
        {
            a = new GameObject("A").AddComponent<Caller>();
            b = new GameObject("B").AddComponent<Caller>();
        });
        a!.Invoke(nameof(Caller.Ping), 0.5f);
        b!.Invoke(nameof(Caller.Ping), 0.5f);
        a.gameObject.SetActive(false);
        Object.Destroy(b.gameObject);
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
        c.gameObject.SetActive(false);
        c.gameObject.SetActive(true);
        t.Host.RunSeconds(1f);
        Assert.Empty(c.marks);
    }
}

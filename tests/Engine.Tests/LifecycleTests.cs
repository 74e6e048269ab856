/*
 * Pins down when the engine calls a behaviour's methods, using small components that write their
 * callbacks into a list. The tests build a scene, change its state, run a chosen number of frames
 * and compare the whole list, so both a missing and an extra call fail. Awake, OnEnable and
 * OnDisable run at once inside the call that causes them, while Start and the update phases wait
 * for a frame. Later tests cover delayed destruction and components that throw, where the rethrow
 * option of TestHost decides whether a frame goes on or fails.
 */
using System;
using System.Linq;
using System.Collections;
using System.Collections.Generic;
using MechShift.Engine.Core;
using MechShift.Engine.Scheduling;
using Object = MechShift.Engine.Core.Object;

namespace EngineTests;

public class LifecycleTests
{
    private sealed class Recorder : MonoBehaviour
    {
        public List<string> log = new();
        protected override void Awake() => log.Add("Awake");
        protected override void OnEnable() => log.Add("OnEnable");
        protected override void Start() => log.Add("Start");
        /// <summary>
        /// Logged once, so the expected lists do not depend on how many frames a test runs.
        /// </summary>
        protected override void Update() { if (!log.Contains("Update")) log.Add("Update"); }
        protected override void OnDisable() => log.Add("OnDisable");
        protected override void OnDestroy() => log.Add("OnDestroy");
    }

    [Fact]
    public void CallbacksFollowActivationDeactivationAndDestruction()
    {
        Recorder? r = null;
        using var t = new TestHost(() => r = new GameObject("A").AddComponent<Recorder>());
        Assert.Equal(new[] { "Awake", "OnEnable" }, r!.log);
        t.Host.RunFrames(1);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, r.log);
        r.gameObject.SetActive(false);
        r.gameObject.SetActive(true);
        Object.Destroy(r.gameObject);
        // Destroy is deferred: the object still counts as alive here and turns false after the
        // next frame, when OnDisable and OnDestroy are logged.
        Assert.True(r);
        t.Host.RunFrames(1);
        Assert.False(r);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "OnDisable", "OnEnable", "OnDisable", "OnDestroy" }, r.log);
    }

    [Fact]
    public void ComponentsOnInactiveObjectsWaitForActivation()
    {
        Recorder? r = null;
        using var t = new TestHost(() =>
        {
            var parent = new GameObject("P");
            parent.SetActive(false);
            var child = new GameObject("C");
            // The child is active itself but sits under an inactive parent, and that alone must
            // hold back its Awake.
            child.transform.SetParent(parent.transform);
            r = child.AddComponent<Recorder>();
        });
        t.Host.RunFrames(2);
        Assert.Empty(r!.log);
        t.Host.Find("P")!.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.log);
        Assert.True(r.gameObject.activeInHierarchy);
    }
    /// <summary>Writes every callback of one frame into a shared list, tagged with its name.</summary>
    private sealed class FrameProbe : MonoBehaviour
    {
        public List<string> log = new();
        protected override void Start() => log.Add("Start");
        protected override void FixedUpdate() => log.Add("FixedUpdate");
        protected override void Update() => log.Add("Update");
        protected override void LateUpdate() => log.Add("LateUpdate");
        public void Delayed() => log.Add("Invoke");

        /// <summary>
        /// StartCoroutine is called before the frame and stops at the first yield, so NextFrame is
        /// logged in the first frame, after Update. The second wait then ends after LateUpdate in
        /// that same frame.
        /// </summary>
        public IEnumerator Frames()
        {
            yield return null;
            log.Add("NextFrame");
            yield return new WaitForEndOfFrame();
            log.Add("EndOfFrame");
        }
    }

    [Fact]
    public void OneFrameRunsItsPhasesInTheDocumentedOrder()
    {
        FrameProbe? p = null;
        // One 0.02 s fixed step per 0.02 s frame.
        using var t = new TestHost(() => p = new GameObject("P").AddComponent<FrameProbe>(), options: new() { FrameTime = 0.02f });
        p!.StartCoroutine(p.Frames());
        // A delay of zero does not call the method at once; it still waits for its place in the
        // frame, after the coroutines.
        p.Invoke(nameof(FrameProbe.Delayed), 0f);
        t.Host.RunFrames(1);
        Assert.Equal(new[] { "Start", "FixedUpdate", "Update", "NextFrame", "Invoke", "LateUpdate", "EndOfFrame" }, p.log);
    }

    private sealed class Spawner : MonoBehaviour
    {
        public FrameProbe? spawned;
        protected override void Update()
        {
            if (spawned is null) spawned = new GameObject("Spawned").AddComponent<FrameProbe>();
        }
    }

    [Fact]
    public void ABehaviourCreatedDuringUpdateStartsBeforeItsFirstFixedUpdateAndUpdate()
    {
        Spawner? s = null;
        using var t = new TestHost(() => s = new GameObject("S").AddComponent<Spawner>(), options: new() { FrameTime = 0.02f });
        t.Host.RunFrames(1);
        // Having been created in the middle of Update, the new behaviour gets nothing in that
        // frame, not even LateUpdate.
        Assert.Empty(s!.spawned!.log);
        t.Host.RunFrames(1);
        Assert.Equal(new[] { "Start", "FixedUpdate", "Update", "LateUpdate" }, s.spawned.log);
    }

    [Fact]
    public void DisablingAndReenablingABehaviourRunsStartOnlyOnce()
    {
        Recorder? r = null;
        using var t = new TestHost(() => r = new GameObject("A").AddComponent<Recorder>());
        // Disabled before any frame has run, so Start is still owed and comes on the first frame
        // after it is enabled again.
        r!.enabled = false;
        t.Host.RunFrames(2);
        Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable" }, r.log);
        r.enabled = true;
        t.Host.RunFrames(2);
        r.enabled = false;
        r.enabled = true;
        t.Host.RunFrames(1);
        Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable", "OnEnable", "Start", "Update", "OnDisable", "OnEnable" }, r.log);
    }

    [Fact]
    public void DestroyingAnInactiveNeverAwokenObjectRunsNoCallbacks()
    {
        Recorder? r = null;
        using var t = new TestHost(() =>
        {
            var go = new GameObject("Hidden");
            go.SetActive(false);
            r = go.AddComponent<Recorder>();
        });
        Object.Destroy(r!.gameObject);
        t.Host.RunFrames(1);
        // Awake never ran, so there is no OnDisable or OnDestroy to match it, yet the object is
        // still destroyed.
        Assert.Empty(r.log);
        Assert.True(r == null);
    }

    [Fact]
    public void DestroyWithADelayWaitsInScaledTime()
    {
        GameObject? go = null;
        using var t = new TestHost(() => go = new GameObject("Shell"), options: new() { FrameTime = 0.125f });
        Object.Destroy(go, 1f);
        MechShift.Engine.Timing.Time.timeScale = 0.5f;
        // At half speed, 1.75 s of frames is 0.875 s of scaled time, short of the 1 s delay.
        // Another 0.25 s brings it to exactly 1 s. Each frame adds 0.0625 s, which a float holds
        // exactly, so no rounding shifts the moment.
        t.Host.RunSeconds(1.75f);
        Assert.True(go);
        t.Host.RunSeconds(0.25f);
        Assert.False(go);
        Assert.Null(t.Host.Find("Shell"));
    }

    private sealed class Faulty : MonoBehaviour
    {
        public int updates;
        protected override void Update()
        {
            // Counted before the throw, so the number shows how often Update was entered.
            updates++;
            throw new InvalidOperationException("broken part");
        }
    }

    [Fact]
    public void AThrowingComponentIsLoggedWithItsPathAndTheFrameGoesOn()
    {
        Faulty? f = null;
        Recorder? r = null;
        using var t = new TestHost(() =>
        {
            var parent = new GameObject("Robot");
            var arm = new GameObject("Arm");
            arm.transform.SetParent(parent.transform);
            f = arm.AddComponent<Faulty>();
            r = new GameObject("After").AddComponent<Recorder>();
        }, rethrow: false);
        t.Host.RunFrames(3);
        // Three updates in three frames show that a component is not switched off for throwing,
        // and each throw gets its own log line.
        Assert.Equal(3, f!.updates);
        Assert.Contains("Update", r!.log);
        Assert.Equal(3, t.Host.LogLines.Count(l => l.Contains("Faulty.Update on Robot/Arm threw InvalidOperationException: broken part")));
    }

    [Fact]
    public void UnderTestsAThrowingComponentFailsTheFrame()
    {
        // The host is created without the rethrow argument, so its default lets the component's
        // own exception out of RunFrames.
        using var t = new TestHost(() => new GameObject("Bad").AddComponent<Faulty>());
        var e = Assert.Throws<InvalidOperationException>(() => t.Host.RunFrames(1));
        Assert.Equal("broken part", e.Message);
    }
}

using System.Collections.Generic;
using MechShift.Engine.Core;

namespace EngineTests;

public class LifecycleTests
{
    private sealed class Recorder : MonoBehaviour
    {
        public List<string> log = new();
        protected override void Awake() => log.Add("Awake");
        protected override void OnEnable() => log.Add("OnEnable");
        protected override void Start() => log.Add("Start");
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
            child.transform.SetParent(parent.transform);
            r = child.AddComponent<Recorder>();
        });
        t.Host.RunFrames(2);
        Assert.Empty(r!.log);
        t.Host.Find("P")!.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.log);
        Assert.True(r.gameObject.activeInHierarchy);
    }
}

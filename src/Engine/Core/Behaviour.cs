using System;
using MechShift.Engine.Physics;

namespace MechShift.Engine.Core;

/// <summary>A component that can be enabled and disabled and receives the frame callbacks it overrides.</summary>
/// <remarks>
/// Only overridden callbacks are scheduled. Awake runs the first time the object is active (even while the
/// component is disabled); OnEnable/OnDisable follow "active in hierarchy and enabled"; Start runs once,
/// before the first FixedUpdate or Update; OnDestroy runs at the end of the frame of a Destroy, if Awake ran.
/// </remarks>
public abstract class Behaviour : Component
{
    private bool isEnabled = true;
    [NonSerialized] internal bool running;
    [NonSerialized] internal bool started;
    [NonSerialized] internal bool startQueued;
    [NonSerialized] internal readonly int[] listSlots = { -1, -1, -1, -1 };
    [NonSerialized] private BehaviourTraits? traits;

    internal BehaviourTraits Traits => traits ??= BehaviourTraits.Of(GetType());

    /// <summary>Enabled behaviours on active objects receive frame callbacks.</summary>
    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value) return;
            isEnabled = value;
            if (!destroyed) Lifecycle.Sync(this);
        }
    }

    internal void CopyEnabledFrom(Behaviour other) => isEnabled = other.isEnabled;

    /// <summary>True while the behaviour is enabled on an active object.</summary>
    public bool isActiveAndEnabled => running;

    /// <summary>Runs once, when the object is first active.</summary>
    protected virtual void Awake() { }
    /// <summary>Runs each time the behaviour becomes enabled on an active object.</summary>
    protected virtual void OnEnable() { }
    /// <summary>Runs once, before the first FixedUpdate or Update.</summary>
    protected virtual void Start() { }
    /// <summary>Runs every fixed physics step (0.02 s of scaled time).</summary>
    protected virtual void FixedUpdate() { }
    /// <summary>Runs every frame.</summary>
    protected virtual void Update() { }
    /// <summary>Runs every frame after Update, resumed sequences and delayed calls.</summary>
    protected virtual void LateUpdate() { }
    /// <summary>Runs each time the behaviour stops receiving callbacks (disabled, deactivated or destroyed).</summary>
    protected virtual void OnDisable() { }
    /// <summary>Runs when the behaviour is destroyed, if it was ever awoken.</summary>
    protected virtual void OnDestroy() { }
    /// <summary>Runs when another collider enters a trigger on this object (or on a collider of this rigid body).</summary>
    protected virtual void OnTriggerEnter(Collider other) { }
    /// <summary>Runs when a collider leaves a trigger, or is disabled, deactivated or destroyed inside it.</summary>
    protected virtual void OnTriggerExit(Collider other) { }
    /// <summary>Runs when a solid contact begins.</summary>
    protected virtual void OnCollisionEnter(Collision collision) { }
    /// <summary>Runs when the application is paused (true) or resumed (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }
    /// <summary>Runs once before the application quits.</summary>
    protected virtual void OnApplicationQuit() { }
    /// <summary>Immediate-mode drawing hook, called while the frame is rendered.</summary>
    protected virtual void OnGUI() { }

    internal override void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunStart() => Start();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunOnDisable() => OnDisable();
    internal override void RunOnDestroy() => OnDestroy();
    internal void RunTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void RunTriggerExit(Collider other) => OnTriggerExit(other);
    internal void RunCollisionEnter(Collision collision) => OnCollisionEnter(collision);
    internal void RunApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void RunApplicationQuit() => OnApplicationQuit();
    internal void RunOnGUI() => OnGUI();

    /// <summary>Stops this behaviour's timed sequences; overridden where the behaviour owns them.</summary>
    internal virtual void StopSequences() { }
}

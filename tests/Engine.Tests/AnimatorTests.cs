/*
 * Tests the Animator through a real host: states and parameters, clip poses, speed and pausing,
 * events, fades and copies. Each test builds its objects in the callback given to TestHost, then
 * sets parameters and steps the host by frames or seconds before reading the result. Most share
 * DroidController and MakeDroid, while the event and fade tests build small controllers of their
 * own. No frame runs before the first RunFrames or RunSeconds, so the expected times count from
 * there.
 */
using System.Collections.Generic;
using System.Numerics;
using MechShift.Engine.Animation;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;
using MechShift.Engine.Timing;

namespace EngineTests;

public class AnimatorTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so frame times add up without rounding and poses
    /// can be compared for equality. Half a second is four frames.
    /// </summary>
    private static GameHostOptions Options => new() { FrameTime = 0.125f };

    /// <summary>
    /// Receives animation events by method name and records them in order, with the argument in the
    /// text; Boom stands for a receiver that fails.
    /// </summary>
    private sealed class Listener : MonoBehaviour
    {
        public List<string> calls = new();
        public void Step() => calls.Add("Step");
        public void Hit(int power) => calls.Add("Hit" + power);
        public void Boom() => throw new System.InvalidOperationException("boom");
    }

    /// <summary>A droid-like controller: Idle ⇄ Active on the bool "active", any state → Hurt on the trigger "damage", Hurt → Active after its clip.</summary>
    private static AnimatorController DroidController()
    {
        // The arm rises 2 units in 1 s, so its height is twice the clip time in seconds; the pose
        // checks below rely on that.
        var arm = new AnimationClip("Raise", 1f).AnimatePosition("Arm", (0f, Vector3.Zero), (1f, new Vector3(0, 2, 0)));
        var controller = new AnimatorController("Droid").AddBool("active").AddTrigger("damage").AddFloat("speed", 1f);
        var idle = controller.AddState("Idle");
        var active = controller.AddState("Active", arm);
        var hurt = controller.AddState("Hurt", new AnimationClip("Hurt", 0.5f));
        idle.AddTransition(active).When("active");
        active.AddTransition(idle).When("active", AnimatorConditionMode.IfNot);
        controller.AddAnyStateTransition(hurt).When("damage");
        // An exit time of 1 means one full pass of the Hurt clip, which is 0.5 s, and no parameter
        // is needed.
        hurt.AddTransition(active).ExitTime(1f);
        return controller;
    }

    /// <summary>
    /// The child must be called "Arm", since the clip finds it by that name, and the Listener sits
    /// on the Animator's own object to get its events. The controller is only referenced, so
    /// several droids can share one.
    /// </summary>
    private static Animator MakeDroid(AnimatorController controller)
    {
        var go = new GameObject("Droid");
        new GameObject("Arm").transform.SetParent(go.transform, false);
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        go.AddComponent<Listener>();
        return animator;
    }

    [Fact]
    public void ParametersDriveTransitionsBetweenNamedStates()
    {
        Animator? a = null;
        using var t = new TestHost(() => a = MakeDroid(DroidController()), options: Options);
        // The first state added is the starting state, and it can be read before any frame has
        // run.
        Assert.True(a!.GetCurrentAnimatorStateInfo(0).IsName("Base Layer.Idle"));
        t.Host.RunFrames(2);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        a.SetBool("active", true);
        t.Host.RunFrames(1);
        var info = a.GetCurrentAnimatorStateInfo(0);
        // A state answers to its short name and to the one with the layer in front.
        Assert.True(info.IsName("Base Layer.Active") && info.IsName("Active") && !info.IsName("Idle"));
        Assert.True(a.GetBool("active"));

        a.SetTrigger("damage");
        t.Host.RunFrames(1);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Hurt"));
        // The transition uses the trigger up; if it stayed set, the any-state transition could
        // fire again.
        Assert.False(a.GetBool("damage"));
        // Four frames finish the Hurt clip. "active" is still true, so the droid stays in Active
        // and doesn't drop on to Idle.
        t.Host.RunSeconds(0.5f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Active"));

        a.SetBool("active", false);
        t.Host.RunFrames(1);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    /// <summary>
    /// This Animator has no controller, so the parameters come into being when they are set. A read
    /// as another type, or of an unknown name, gives zero or false and doesn't throw.
    /// </summary>
    [Fact]
    public void ParametersReadBackTheirTypeAndZeroForAnotherType()
    {
        Animator? a = null;
        using var t = new TestHost(() => a = new GameObject("Gun").AddComponent<Animator>(), options: Options);
        a!.SetBool("up", true);
        a.SetFloat("vertical", 0.75f);
        a.SetInteger("gear", 3);
        Assert.True(a.GetBool("up"));
        Assert.Equal(0.75f, a.GetFloat("vertical"));
        Assert.Equal(3, a.GetInteger("gear"));
        Assert.Equal(0f, a.GetFloat("up"));
        Assert.False(a.GetBool("vertical"));
        Assert.Equal(0f, a.GetFloat("missing"));
        // A frame without a controller has to pass as well.
        t.Host.RunFrames(1);
    }

    [Fact]
    public void ClipsPoseChildrenAndSpeedAndEnabledControlPlayback()
    {
        Animator? a = null, b = null;
        using var t = new TestHost(() =>
        {
            var controller = DroidController();
            a = MakeDroid(controller);
            b = MakeDroid(controller);
        }, options: Options);
        // Without "active" the state would fall back to Idle on the next frame.
        a!.SetBool("active", true);
        b!.SetBool("active", true);
        a.Play("Active");
        b.Play("Base Layer.Active");
        b.speed = 0.5f;
        t.Host.RunSeconds(0.5f);
        // After 0.5 s droid a is half way through the clip, at height 1; droid b runs at half
        // speed, has played 0.25 s and stands at 0.5.
        Assert.Equal(new Vector3(0, 1, 0), a.transform.Find("Arm")!.localPosition);
        Assert.Equal(new Vector3(0, 0.5f, 0), b.transform.Find("Arm")!.localPosition);
        Assert.Equal(0.5f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);

        a.keepAnimatorStateOnDisable = true;
        a.enabled = false;
        t.Host.RunSeconds(0.25f);
        // The quarter second spent disabled moves nothing: the arm keeps the pose it had.
        Assert.Equal(new Vector3(0, 1, 0), a.transform.Find("Arm")!.localPosition);
        a.enabled = true;
        t.Host.RunSeconds(1f);
        // The second now played carries the clip to its end. It doesn't loop, so the arm stays on
        // the last key, and normalizedTime isn't wrapped back below 1.
        Assert.Equal(new Vector3(0, 2, 0), a.transform.Find("Arm")!.localPosition);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).normalizedTime >= 1f);
    }

    /// <summary>
    /// With the time scale at 0 the host still runs frames. Only the animator on unscaled time
    /// moves: 0.25 s of a 1 s clip is a normalized time of 0.25.
    /// </summary>
    [Fact]
    public void AnimatorsStandStillWhilePausedUnlessOnRealTime()
    {
        Animator? scaled = null, real = null;
        using var t = new TestHost(() =>
        {
            var c = DroidController();
            scaled = MakeDroid(c);
            real = MakeDroid(c);
            real.updateMode = AnimatorUpdateMode.UnscaledTime;
        }, options: Options);
        scaled!.SetBool("active", true);
        real!.SetBool("active", true);
        scaled.Play("Active");
        real.Play("Active");
        Time.timeScale = 0f;
        t.Host.RunSeconds(0.25f);
        Assert.Equal(0f, scaled.GetCurrentAnimatorStateInfo(0).normalizedTime);
        Assert.Equal(0.25f, real.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }

    /// <summary>
    /// In 2.25 s the looping walk passes its start at 0, 1 and 2 s and its middle at 0.5 and 1.5 s,
    /// which makes five calls in that order.
    /// </summary>
    [Fact]
    public void AnimationEventsCallMethodsByNameWithTheirArgumentOncePerPass()
    {
        Animator? a = null;
        using var t = new TestHost(() =>
        {
            var walk = new AnimationClip("Walk", 1f, loop: true).AddEvent(0f, "Step").AddEvent(0.5f, "Hit", 7);
            var jump = new AnimationClip("jump1", 0.5f).AddEvent(0.5f, "Step");
            var controller = new AnimatorController();
            controller.AddState("Walk", walk);
            controller.AddState("jump1", jump);
            a = MakeDroid(controller);
        }, options: Options);
        var listener = a!.GetComponent<Listener>()!;
        t.Host.RunSeconds(2.25f);
        Assert.Equal(new[] { "Step", "Hit7", "Step", "Hit7", "Step" }, listener.calls);

        listener.calls.Clear();
        a.Play("jump1");
        t.Host.RunSeconds(2f);
        // The event lies on the very end of a clip that doesn't loop: it must fire there, and not
        // again while the clip is held for the remaining 1.5 s.
        Assert.Equal(new[] { "Step" }, listener.calls);
    }

    /// <summary>
    /// The throwing event and the one without a receiver come before "Step", so that one recorded
    /// call shows that playback survived both. The host is told not to rethrow, because the test
    /// reads the failure from the log.
    /// </summary>
    [Fact]
    public void AFailingOrMissingEventReceiverIsLoggedAndPlaybackGoesOn()
    {
        Animator? a = null;
        using var t = new TestHost(() =>
        {
            var clip = new AnimationClip("Fx", 1f).AddEvent(0.25f, "Boom").AddEvent(0.5f, "NoSuchMethod").AddEvent(0.75f, "Step");
            var controller = new AnimatorController();
            controller.AddState("Fx", clip);
            a = MakeDroid(controller);
        }, rethrow: false, options: Options);
        t.Host.RunSeconds(1f);
        Assert.Equal(new[] { "Step" }, a!.GetComponent<Listener>()!.calls);
        Assert.Contains(t.Host.LogLines, l => l.Contains("Listener.Boom on Droid threw InvalidOperationException"));
        Assert.Contains(t.Host.LogLines, l => l.Contains("'NoSuchMethod'") && l.Contains("no receiver"));
    }

    /// <summary>
    /// Counts its own updates, to show that the object's other components still run.
    /// </summary>
    private sealed class FrameCounter : MonoBehaviour
    {
        public int frames;
        protected override void Update() => frames++;
    }

    /// <summary>
    /// With no state to be in, the parameters still work, no state name matches and the arm stays
    /// where it was.
    /// </summary>
    [Fact]
    public void AControllerWithoutStatesAnimatesNothingAndTheObjectRunsOn()
    {
        Animator? a = null;
        using var t = new TestHost(() =>
        {
            a = MakeDroid(new AnimatorController("Empty").AddBool("active"));
            a.gameObject.AddComponent<FrameCounter>();
        }, options: Options);
        a!.SetBool("active", true);
        t.Host.RunFrames(3);
        Assert.Equal(3, a.GetComponent<FrameCounter>()!.frames);
        Assert.True(a.GetBool("active"));
        Assert.False(a.GetCurrentAnimatorStateInfo(0).IsName("Base Layer.Idle"));
        Assert.Equal(Vector3.Zero, a.transform.Find("Arm")!.localPosition);
    }

    [Fact]
    public void AFadingTransitionBlendsFromThePreviousPoseOverItsDuration()
    {
        Animator? a = null;
        using var t = new TestHost(() =>
        {
            var controller = new AnimatorController().AddBool("up").AddFloat("wrong");
            // Each clip has a single key and so a constant pose, 0 or 2; heights in between can
            // only come from the fade.
            var down = controller.AddState("Down", new AnimationClip("Down", 1f).AnimatePosition("Arm", (0f, Vector3.Zero)));
            var up = controller.AddState("Up", new AnimationClip("Up", 1f).AnimatePosition("Arm", (0f, new Vector3(0, 2, 0))));
            down.AddTransition(up).When("up").Fade(0.5f);
            a = MakeDroid(controller);
        }, options: Options);
        a!.SetBool("up", true);
        t.Host.RunFrames(1);
        // The new state counts as the current one from the frame that starts the transition, while
        // the fade is still under way.
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Up"));
        t.Host.RunFrames(2);
        Assert.True(a.IsInTransition(0));
        // Two frames after the start 0.25 s of the 0.5 s fade have passed, so the arm is half way;
        // two more complete it.
        Assert.Equal(new Vector3(0, 1, 0), a.transform.Find("Arm")!.localPosition);
        t.Host.RunFrames(2);
        Assert.False(a.IsInTransition(0));
        Assert.Equal(new Vector3(0, 2, 0), a.transform.Find("Arm")!.localPosition);

        for (int i = 0; i < 3; i++) a.SetBool("wrong", true);
        // Setting a Float as a Bool is reported once, not on each of the three calls.
        Assert.Single(t.Host.LogLines, l => l.Contains("parameter 'wrong' is a Float"));
    }

    /// <summary>
    /// The copy points to the same controller but begins in Idle with "active" false, although the
    /// source is already in Active.
    /// </summary>
    [Fact]
    public void InstantiatedAnimatorsShareTheControllerButNotTheirState()
    {
        Animator? a = null;
        using var t = new TestHost(() => a = MakeDroid(DroidController()), options: Options);
        a!.SetBool("active", true);
        t.Host.RunFrames(1);
        var copy = Object.Instantiate(a.gameObject).GetComponent<Animator>()!;
        Assert.Same(a.runtimeAnimatorController, copy.runtimeAnimatorController);
        Assert.False(copy.GetBool("active"));
        Assert.True(copy.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        copy.SetBool("active", true);
        t.Host.RunSeconds(0.5f);
        // The first of the four frames takes the transition, which leaves three for the clip:
        // 0.375 s at 2 units a second is 0.75.
        Assert.Equal(new Vector3(0, 0.75f, 0), copy.transform.Find("Arm")!.localPosition);
    }
}

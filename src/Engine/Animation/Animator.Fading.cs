/*
 * Blends the pose when the animator changes state. BeginFade copies the transforms' present values
 * into one slot per curve of the new state's clip, and ApplyPose later mixes each sampled value
 * with the slot of the same index. Advance moves fadeElapsed on; once it reaches fadeDuration, the
 * clip's own values are used unmixed.
 */
using System;
using System.Numerics;

namespace MechShift.Engine.Animation;

public sealed partial class Animator
{
    [NonSerialized] private float fadeDuration, fadeElapsed;
    [NonSerialized] private Vector3[] fadeFromVectors = Array.Empty<Vector3>();
    [NonSerialized] private Quaternion[] fadeFromRotations = Array.Empty<Quaternion>();

    /// <summary>
    /// With a duration of 0.5 and 0.125 elapsed, the weight is 0.25. A duration of 0 with nothing
    /// elapsed is not a fade, so FadeWeight does not divide by zero.
    /// </summary>
    private bool Fading => fadeElapsed < fadeDuration;

    /// <summary>How far the pose has moved from where the fade began (0) to the state's own pose (1).</summary>
    private float FadeWeight => Fading ? fadeElapsed / fadeDuration : 1f;

    /// <summary>Remembers the pose the new state's curves start fading from.</summary>
    private void BeginFade(AnimatorState state, float seconds)
    {
        fadeDuration = 0f;
        fadeElapsed = 0f;
        var clip = state.motion;
        // The negated test also turns away NaN. Returning here leaves fadeDuration at 0, so the
        // new state's pose applies at once.
        if (!(seconds > 0f) || !float.IsFinite(seconds) || clip is null || clip.curves.Count == 0) return;
        var targets = Bind(clip);
        // Both arrays are replaced together, so one length check covers the two.
        if (fadeFromVectors.Length < targets.Length)
        {
            fadeFromVectors = new Vector3[targets.Length];
            fadeFromRotations = new Quaternion[targets.Length];
        }
        for (int i = 0; i < targets.Length; i++)
        {
            var t = targets[i];
            if (t is null) continue;
            switch (clip.curves[i].property)
            {
                case TransformProperty.LocalPosition: fadeFromVectors[i] = t.localPosition; break;
                case TransformProperty.LocalScale: fadeFromVectors[i] = t.localScale; break;
                case TransformProperty.LocalRotation: fadeFromRotations[i] = t.localRotation; break;
            }
        }
        fadeDuration = seconds;
    }

    private Vector3 FadeVector(int curve, Vector3 pose, float weight)
        => weight < 1f ? Vector3.Lerp(fadeFromVectors[curve], pose, weight) : pose;

    private Quaternion FadeRotation(int curve, Quaternion pose, float weight)
        => weight < 1f ? Quaternion.Slerp(fadeFromRotations[curve], pose, weight) : pose;
}

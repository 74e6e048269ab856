using System;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;

namespace MechShift.Engine.Tweening;

/// <summary>
/// Runs the tweens of one object: at most one of its position, one of its rotation and one of its scale.
/// Added by <see cref="Tween"/>; tweens pause while the object is inactive and end with it.
/// </summary>
public sealed class TweenRunner : Behaviour
{
    [NonSerialized] private readonly TweenTrack[] tracks = { new(), new(), new() };

    /// <summary>True while any tween of this object has not finished.</summary>
    public bool IsTweening
    {
        get
        {
            foreach (var t in tracks) if (t.Active) return true;
            return false;
        }
    }

    internal void Begin(TweenKind kind, TweenArgs args)
    {
        bool realTime = args.GetBool("ignoretimescale");
        Track(kind).Configure(kind, args, Now(realTime), realTime);
        enabled = true;
    }

    /// <summary>Stops every tween of this object where it is.</summary>
    public void StopAll()
    {
        foreach (var t in tracks) t.Stop();
    }

    protected override void OnEnable()
    {
        foreach (var t in tracks) t.Resync(Now(t.RealTime));
    }

    protected override void Update()
    {
        bool any = false;
        for (int i = 0; i < tracks.Length; i++)
        {
            var t = tracks[i];
            if (!t.Active) continue;
            if (t.Advance(transform, Now(t.RealTime))) t.SendCompletion(gameObject);
            any |= t.Active;
        }
        // An idle runner leaves the frame loop until its next tween.
        if (!any) enabled = false;
    }

    // Rotate-to and rotate-by drive the same rotation, so a new one of either replaces the other.
    private TweenTrack Track(TweenKind kind) => kind switch
    {
        TweenKind.MoveTo => tracks[0],
        TweenKind.ScaleTo => tracks[2],
        _ => tracks[1],
    };

    private double Now(bool realTime)
    {
        var clock = (gameObject.world ?? EngineWorld.Require()).Time;
        return realTime ? clock.unscaledTimeAsDouble : clock.timeAsDouble;
    }
}

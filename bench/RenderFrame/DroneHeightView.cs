using System;
using System.Linq;
using System.Collections;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;
using MechShift.Engine.Mathematics;
using MechShift.Engine.Rendering;
using MechShift.Engine.Scheduling;

namespace MechShift.Bench.RenderFrame;

/// <summary>
/// Lifts the player's camera <see cref="height"/> metres above where it stands, looking 45° down along its heading:
/// the city as a drone sees it. It moves the camera at the end of each frame, after the scene's cameras have.
/// </summary>
internal sealed class DroneHeightView : MonoBehaviour
{
    public float height = 150f;

    protected override void Start() => StartCoroutine(Lift());

    /// <summary>The deepest perspective camera drawing to the screen: the one the player looks through.</summary>
    private static Camera? PlayerView()
        => EngineWorld.Require().Cameras.Where(c => c.targetTexture is null && !c.orthographic).MaxBy(c => c.depth);

    private IEnumerator Lift()
    {
        var endOfFrame = new WaitForEndOfFrame();
        while (true)
        {
            yield return endOfFrame;
            if (PlayerView() is not { } cam) continue;
            var t = cam.transform;
            var f = t.forward;
            float yaw = MathF.Atan2(f.X, f.Z) * (180f / MathF.PI);
            t.SetPositionAndRotation(new Vector3(t.position.X, height, t.position.Z), Rotation.Euler(45, yaw, 0));
        }
    }
}

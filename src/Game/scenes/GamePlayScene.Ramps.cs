using MechShift.Game.platform.movement;
using MechShift.Game.scene_behaviours;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    /// <summary>
    /// The city's jump ramps: a sloped surface the wheels ride up, the box a fast car touches to start the racing
    /// jump's slow motion, and the replay camera beside the lip (the ramp's third child) that films it.
    /// </summary>
    private void BuildRamps()
    {
        var holder = city.root.transform.Find("Ramps");
        if (holder == null) return;
        float angle = MathF.Atan2(1.6f, 6f);
        for (int i = 0; i < holder.childCount; i++)
        {
            var ramp = holder.GetChild(i).gameObject;
            ramp.tag = "ramp";
            var box = ramp.AddComponent<BoxCollider>();
            box.size = new Vector3(4f, 1.6f, 6f);
            box.center = new Vector3(0, 0.8f, 0);

            var slope = new GameObject("Slope") { layer = WorldLayers.Ramps };
            slope.transform.SetParent(ramp.transform, false);
            slope.transform.localPosition = new Vector3(0, 0.8f - 0.1f * MathF.Cos(angle), 0.1f * MathF.Sin(angle));
            slope.transform.localRotation = Rotation.Euler(-angle * Mathf.Rad2Deg, 0, 0);
            slope.AddComponent<BoxCollider>().size = new Vector3(4f, 0.2f, 6f / MathF.Cos(angle));

            var pivot = new GameObject("ReplayPivot");
            pivot.transform.SetParent(ramp.transform, false);
            pivot.transform.localPosition = new Vector3(0, 2f, 10f);

            var shot = new GameObject("ReplayCamera");
            shot.transform.SetParent(ramp.transform, false);
            shot.transform.localPosition = new Vector3(9f, 3f, 12f);
            var cam = FormView(shot);
            cam.enabled = false;
            cam.depth = 5;
            shot.GetComponent<AudioListener>()!.enabled = false;
            shot.AddComponent<ReplayCameraAim>().camera = cam;
            shot.transform.LookAt(pivot.transform.position);
        }
    }
}

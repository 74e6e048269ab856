using MechShift.Game.platform.drone;

namespace MechShift.Game.controls;

/// <summary>Runs the drone camera's steps: set-up when created, positioning then zoom each physics step, the choice of drone each frame.</summary>
public sealed class DroneCamera : DroneFollowCamera
{
    protected override void Awake() => Initialise();

    protected override void FixedUpdate()
    {
        PositionStep();
        ZoomStep();
    }

    protected override void Update() => PickTargetStep();
}

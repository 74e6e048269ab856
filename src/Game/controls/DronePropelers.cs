using MechShift.Game.platform.drone;

namespace MechShift.Game.controls;

/// <summary>Runs the drone propellers' steps: set-up when created, then the rotation input and the rotation differential each frame.</summary>
public sealed class DronePropelers : DronePropellers
{
    protected override void Awake() => Initialise();

    protected override void Update()
    {
        RotationInputStep();
        RotationDifferentialStep();
    }
}

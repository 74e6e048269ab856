using MechShift.Game.art;
using MechShift.Game.platform.thirdperson;

namespace MechShift.Game.controls;

/// <summary>Poses the robot's model from its character (walk and run pace) and starts the moves its animator's events ask for.</summary>
public sealed class RobotMotion : MonoBehaviour
{
    private RobotRig? rig;
    private ThirdPersonController? character;

    protected override void Awake()
    {
        rig = GetComponentInChildren<RobotRig>();
        character = GetComponent<ThirdPersonController>();
    }

    protected override void Update()
    {
        if (rig == null || character == null) return;
        // The rig walks at pace 1 and runs at 2; the character's paces map onto that.
        rig.walkSpeed = character.Speed / MathF.Max(1f, character.freeSpeed.walkSpeed) * (character.IsSprinting ? 1.2f : 1f);
    }

    /// <summary>Animation event: the jump leaves the ground.</summary>
    public void startJump()
    {
        if (character != null) character.Jump();
        if (rig != null) rig.Jump();
    }

    /// <summary>Animation event: the throw or power move begins.</summary>
    public void startPunch()
    {
        if (rig != null) rig.Punch();
    }
}

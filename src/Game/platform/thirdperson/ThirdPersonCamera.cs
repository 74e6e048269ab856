namespace MechShift.Game.platform.thirdperson;

/// <summary>The orbit camera of the robot form; its first state is the one the settings adjust.</summary>
public sealed class ThirdPersonCamera : MonoBehaviour
{
    public List<CameraState> CameraStates = new() { new CameraState() };
}

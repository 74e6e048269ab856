namespace MechShift.Game.platform.thirdperson;

/// <summary>One named behaviour of the orbit camera, with its own look sensitivity per axis.</summary>
public sealed class CameraState
{
    public string Name = "Default";
    public float XMouseSensitivity = 2f;
    public float YMouseSensitivity = 2f;
}

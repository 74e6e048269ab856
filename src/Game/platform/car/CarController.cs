namespace MechShift.Game.platform.car;

/// <summary>The player's drivable car.</summary>
public sealed class CarController : MonoBehaviour
{
    public float TopSpeed = 40f;
}

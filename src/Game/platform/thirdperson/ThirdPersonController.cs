namespace MechShift.Game.platform.thirdperson;

/// <summary>The robot form's character: only its health is shared with the session.</summary>
public sealed class ThirdPersonController : MonoBehaviour
{
    public float CurrentHealth = 2000f;
}

namespace MechShift.Game.platform.traffic;

/// <summary>Owns the city's traffic and knows where the player is, so cars spawn and despawn around them.</summary>
public sealed class TrafficManager : MonoBehaviour
{
    private static readonly WorldLocal<TrafficManager> current = new();

    /// <summary>The scene's traffic manager, or null when none is running.</summary>
    public static TrafficManager? Instance => current.Value;

    public Transform? Player;
    public GameObject? PlayerCamera;
    public VehicleCamera? VehicleCamera;

    protected override void Awake() => current.Value = this;

    protected override void OnDestroy()
    {
        if (current.Value == this) current.Value = null;
    }

    /// <summary>Takes the player reference from the player camera's transform.</summary>
    public void RefreshPlayer()
    {
        if (PlayerCamera != null) Player = PlayerCamera.transform;
    }
}

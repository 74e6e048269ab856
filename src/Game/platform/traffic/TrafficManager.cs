namespace MechShift.Game.platform.traffic;

/// <summary>Owns the city's traffic and knows where the player is, so cars spawn and despawn around them.</summary>
public sealed class TrafficManager : MonoBehaviour
{
    [ThreadStatic] private static TrafficManager? instance;

    /// <summary>The scene's traffic manager, or null when none is running.</summary>
    public static TrafficManager? Instance => instance;

    public Transform? Player;
    public GameObject? PlayerCamera;
    public VehicleCamera? VehicleCamera;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Takes the player reference from the player camera's transform.</summary>
    public void RefreshPlayer()
    {
        if (PlayerCamera != null) Player = PlayerCamera.transform;
    }
}

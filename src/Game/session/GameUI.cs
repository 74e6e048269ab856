namespace MechShift.Game.session;

/// <summary>The HUD holder; its one behaviour is zooming the big map.</summary>
public sealed class GameUI : MonoBehaviour
{
    public MapUI mapUI = new();
    public GameObject?[] panels = Array.Empty<GameObject?>();
    public GameObject? vehicleUI;
    public Transform? player;
    public Text? gearst;
    public float thisAngle = -150f;
    public GameObject? AIVehicleComponent;
    public Vector3 curPosBigMap;
    private static readonly WorldLocal<GameObject> playerIcon = new();
    public static GameObject? instPlayerIcon { get => playerIcon.Value; set => playerIcon.Value = value; }

    public void MapSize(float value)
    {
        // A zoom past zero would turn the map inside out, so the view stops at a size of 1.
        if (mapUI.bigMapView != null) mapUI.bigMapView.orthographicSize = MathF.Max(1f, mapUI.bigMapView.orthographicSize + value);
    }
}

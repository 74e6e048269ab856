using MechShift.Game.platform.traffic;
using MechShift.Game.session;

namespace MechShift.Game.enemies;

/// <summary>
/// Clears a traffic object that is far from the player and out of sight, or a traffic drone once the player no
/// longer flies, and takes it off the traffic manager's live counts when it goes.
/// </summary>
public sealed class DestroyDistantObject : MonoBehaviour
{
    public float clearDistance = 150f;
    public GameObject? myRoot;
    public Renderer? myBody;
    public bool human;
    public bool vehicle;
    public bool drone;

    protected override void Update()
    {
        var traffic = TrafficManager.Instance;
        if (traffic == null || traffic.Player == null) return;
        var root = myRoot != null ? myRoot : gameObject;
        if (Vector3.Distance(transform.position, traffic.Player.position) > clearDistance && !(myBody != null && Camera.AnySees(myBody)))
        {
            Destroy(root);
            return;
        }
        if (drone && !flying(GameManager.instance)) Destroy(root);
    }

    private static bool flying(GameManager? session)
    {
        if (session == null || session.CurrentPlayer == null) return false;
        var form = session.CurrentPlayer.transform;
        return (session.dronePlayer != null && form == session.dronePlayer) || (session.dragonPlayer != null && form == session.dragonPlayer);
    }

    protected override void OnDestroy()
    {
        var traffic = TrafficManager.Instance;
        if (traffic == null) return;
        if (human) traffic.PedestrianCount--;
        if (vehicle) traffic.VehicleCount--;
        if (drone) traffic.DroneCount--;
    }
}

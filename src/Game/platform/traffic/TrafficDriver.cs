namespace MechShift.Game.platform.traffic;

/// <summary>
/// A traffic car's computer driver: its handle in the traffic system, which does the driving. Switched off (the
/// car is wrecked) the car stops where it is; removed, the car leaves the traffic.
/// </summary>
public sealed class TrafficDriver : MonoBehaviour
{
    /// <summary>Half the car's length, bumper to bumper.</summary>
    public float HalfLength = 2.2f;
    public VehicleControl? Control;

    [NonSerialized] public int Id = -1;
    [NonSerialized] public TrafficManager? Manager;

    protected override void OnDisable()
    {
        if (Manager != null) Manager.Release(this);
    }

    protected override void OnDestroy()
    {
        if (Manager != null) Manager.Forget(this);
    }
}

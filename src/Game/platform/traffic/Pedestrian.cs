namespace MechShift.Game.platform.traffic;

/// <summary>A pedestrian's handle in the traffic system, which walks it; its legs keep pace with its speed.</summary>
public sealed class Pedestrian : MonoBehaviour
{
    /// <summary>Steps per second for each metre per second walked.</summary>
    public float stepsPerMetre = 1.15f;

    [NonSerialized] public int Id = -1;
    [NonSerialized] public TrafficManager? Manager;
    [NonSerialized] private MechShift.Game.art.WalkCycle? legs;

    protected override void Awake() => legs = GetComponent<MechShift.Game.art.WalkCycle>();

    public void Pace(float speed)
    {
        if (legs != null) legs.speed = speed * stepsPerMetre;
    }

    protected override void OnDestroy()
    {
        if (Manager != null) Manager.Forget(this);
    }
}

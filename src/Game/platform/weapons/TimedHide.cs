namespace MechShift.Game.platform.weapons;

/// <summary>Hides its object a while after it is shown, so pooled marks (scorches, flashes) go back to their pool.</summary>
public sealed class TimedHide : MonoBehaviour
{
    public float seconds = 6f;
    private float hideAt;

    protected override void OnEnable() => hideAt = Time.time + seconds;

    protected override void Update()
    {
        if (Time.time >= hideAt) gameObject.SetActive(false);
    }
}

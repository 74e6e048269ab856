namespace MechShift.Game.enemies;

/// <summary>A volume that raises its events when the player comes in and goes out; by default only the first entry counts.</summary>
public sealed class DemoTrigger : MonoBehaviour
{
    public GameEvent onEnter = new();
    public GameEvent onExit = new();
    public bool triggeredOnce = true;
    private bool triggered;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || triggered) return;
        Debug.Log("Player Triggered : " + other.gameObject.name);
        onEnter.Invoke();
        triggered = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        onExit.Invoke();
        if (!triggeredOnce) triggered = false;
    }
}

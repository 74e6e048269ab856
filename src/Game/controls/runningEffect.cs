using MechShift.Game.enemies;

namespace MechShift.Game.controls;

/// <summary>
/// The robot's running effect: while "ab" is held its kill volume and wind are on, and enemies and vehicles it
/// runs into die outright. <see cref="_power"/> is the area kill of the robot's power move.
/// </summary>
public sealed class runningEffect : MonoBehaviour
{
    public Collider? _collider;
    public GameObject? wind;
    public float powerRadius = 15f;
    private readonly Collider[] nearby = new Collider[128];

    protected override void Update()
    {
        bool running = Input.GetAxis(DesktopBindings.Run) > 0f;
        if (_collider != null) _collider.enabled = running;
        if (wind != null && wind.activeSelf != running) wind.SetActive(running);
    }

    protected override void OnDisable()
    {
        if (_collider != null) _collider.enabled = false;
        if (wind != null) wind.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if ((other.CompareTag("Enemy") || other.CompareTag("Vehicle")) && other.GetComponent<DamageManager>() is { } receiver)
            receiver.Dead();
    }

    /// <summary>Kills every receiver within reach that is not the player's.</summary>
    public void _power()
    {
        int n = Physics.OverlapSphereNonAlloc(transform.position, powerRadius, nearby, Physics.AllLayers, QueryTriggerInteraction.Collide);
        for (int i = 0; i < n; i++)
        {
            var receiver = nearby[i].GetComponent<DamageManager>();
            if (receiver != null && !receiver.isPlayer) receiver.Dead();
        }
    }
}

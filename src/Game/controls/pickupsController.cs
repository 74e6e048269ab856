using MechShift.Game.session;

namespace MechShift.Game.controls;

/// <summary>The trigger of a collectable: the player takes it, it comes back 15 s later.</summary>
public sealed class pickupsController : MonoBehaviour
{
    public string itemType = "";

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag("Player")) return;
        gameObject.SetActive(false);
        Invoke(nameof(enableAgain), 15f);
        if (GameManager.instance != null) GameManager.instance.pickupsWork(itemType);
    }

    public void enableAgain() => gameObject.SetActive(true);
}

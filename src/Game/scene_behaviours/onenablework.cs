using MechShift.Game.session;

namespace MechShift.Game.scene_behaviours;

/// <summary>Holds the mission intro for 5 s, then starts the mission unless it was closed meanwhile.</summary>
public sealed class onenablework : MonoBehaviour
{
    protected override void OnEnable() => Invoke(nameof(disableobj), 5f);

    public void disableobj()
    {
        if (!gameObject.activeInHierarchy) return;
        if (GameManager.instance != null) GameManager.instance._startmission();
        gameObject.SetActive(false);
    }
}

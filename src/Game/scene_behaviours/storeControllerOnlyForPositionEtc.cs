namespace MechShift.Game.scene_behaviours;

/// <summary>Replays a panel's slide from its start position each time the panel is opened.</summary>
public sealed class storeControllerOnlyForPositionEtc : MonoBehaviour
{
    public GameObject? storeContent;
    public GameObject? startPos;

    protected override void OnEnable()
    {
        if (storeContent == null) return;
        if (storeContent.GetComponent<_tweenControllerForUi>() is { } tween) tween.enabled = false;
        if (startPos != null) storeContent.transform.position = startPos.transform.position;
        Invoke(nameof(enabletween), 0.1f);
    }

    public void enabletween()
    {
        if (storeContent.Alive()?.GetComponent<_tweenControllerForUi>() is { } tween) tween.enabled = true;
    }
}

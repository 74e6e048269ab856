namespace MechShift.Game.scene_behaviours;

/// <summary>Fires scene-bound actions when its object is shown or hidden.</summary>
public sealed class EnableDisableEvents : MonoBehaviour
{
    public GameEvent OnObjectEnable = new();
    public GameEvent OnObjectDisable = new();

    protected override void OnEnable() => OnObjectEnable.Invoke();

    protected override void OnDisable() => OnObjectDisable.Invoke();
}

namespace MechShift.Game.scene_behaviours;

/// <summary>Moves its object to the top of the scene when shown, keeping it where it is in the world.</summary>
public sealed class onenablechangeparent : MonoBehaviour
{
    protected override void OnEnable() => transform.SetParent(null, true);
}

namespace MechShift.Game.scene_behaviours;

/// <summary>Keeps its object's forward axis on a target, world up kept up: labels and banners that face the camera.</summary>
public sealed class lookatcameracin : MonoBehaviour
{
    /// <summary>What to face; when it is empty or removed, the object stays as it is.</summary>
    public Transform? target;

    protected override void Update()
    {
        if (target != null) transform.LookAt(target.position, Vector3.UnitY);
    }
}

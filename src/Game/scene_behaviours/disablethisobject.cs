namespace MechShift.Game.scene_behaviours;

/// <summary>Lets a scene event hide this object.</summary>
public sealed class disablethisobject : MonoBehaviour
{
    public void disablethis() => gameObject.SetActive(false);
}

namespace MechShift.Game.session;

/// <summary>Chains one cutscene object to the next; an animation event at the end of this one calls <see cref="Oncom"/>.</summary>
public sealed class activenextcutscene : MonoBehaviour
{
    public GameObject? newct;

    public void Oncom()
    {
        gameObject.SetActive(false);
        if (newct != null) newct.SetActive(true);
    }
}

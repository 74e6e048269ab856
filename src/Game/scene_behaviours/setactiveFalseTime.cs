namespace MechShift.Game.scene_behaviours;

/// <summary>A score pop-up: shows one of its variants and closes itself a fixed time after it appeared.</summary>
public sealed class setactiveFalseTime : MonoBehaviour
{
    public float time = 1f;
    public List<GameObject?> obj = new();
    private GameObject? objectToHide;

    public void _setActiveObj(int index)
    {
        var variant = obj[index];
        if (variant != null) variant.SetActive(true);
        objectToHide = variant;
    }

    protected override void OnEnable() => Invoke(nameof(_setActivefalse), time);

    public void _setActivefalse()
    {
        gameObject.SetActive(false);
        if (objectToHide != null) objectToHide.SetActive(false);
    }
}

namespace MechShift.Game.customization;

/// <summary>Marks the chosen item of a shop category: mark k shows exactly when the stored choice is k.</summary>
public sealed class ShopChoiceMarks : MonoBehaviour
{
    public string choiceKey = "";
    public GameObject?[] marks = Array.Empty<GameObject?>();

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        int chosen = PlayerPrefs.GetInt(choiceKey);
        for (int k = 0; k < marks.Length; k++) marks[k].Alive()?.SetActive(k == chosen);
    }
}

namespace MechShift.Game.customization;

/// <summary>
/// The owned or locked look of one shop item, whose store key is its object's name: child 0 shows while the item
/// is owned, child 1 while it is locked.
/// </summary>
public sealed class checklockunlock : MonoBehaviour
{
    protected override void OnEnable() => cheklockunlock();

    public void cheklockunlock()
    {
        bool owned = PlayerPrefs.GetString(gameObject.name) == "true";
        var children = transform.Children;
        if (children.Count > 0) children[0].gameObject.SetActive(owned);
        if (children.Count > 1) children[1].gameObject.SetActive(!owned);
    }
}

/*
 * Enabling hides the whole list; activeobj walks it to show one entry, so a choice made before
 * enabling is undone.
 */
namespace MechShift.Game.scene_behaviours;

/// <summary>Keeps at most one object of a group shown.</summary>
public sealed class selectobjectWork : MonoBehaviour
{
    public List<GameObject?> _objects = new();

    protected override void OnEnable()
    {
        foreach (var o in _objects)
            if (o != null) o.SetActive(false);
    }

    public void activeobj(GameObject o)
    {
        foreach (var entry in _objects)
        {
            // An object outside the list stays as it was, though the listed ones are hidden.
            if (entry == null) continue;
            entry.SetActive(false);
            if (entry == o) entry.SetActive(true);
        }
    }
}

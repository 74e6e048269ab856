namespace MechShift.Game.enemies;

/// <summary>A wave: each time its object is switched on it brings in copies of its enemies, one a second, in place of each entry; then the list is spent.</summary>
public sealed class onenableGenerateEnemies : MonoBehaviour
{
    public List<GameObject?> enemies = new();

    /// <summary>True while the copies are still coming in.</summary>
    public bool rollingIn { get; private set; }

    protected override void OnEnable() => StartCoroutine(bringIn());

    protected override void OnDisable() => rollingIn = false;

    public void generateAgain(Object template) { }

    private IEnumerator bringIn()
    {
        rollingIn = true;
        int i = 0;
        while (i < enemies.Count)
        {
            yield return new WaitForSeconds(1f);
            if (enemies[i].Alive() is { } entry)
            {
                var copy = Instantiate(entry, transform);
                copy.transform.SetPositionAndRotation(entry.transform.position, entry.transform.rotation);
                copy.SetActive(true);
            }
            i++;
        }
        enemies.Clear();
        rollingIn = false;
    }
}

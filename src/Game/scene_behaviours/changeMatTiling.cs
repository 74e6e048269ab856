namespace MechShift.Game.scene_behaviours;

/// <summary>Scrolls its own renderer's texture upwards at a twentieth of its height a second, carrying on where it stopped.</summary>
public sealed class changeMatTiling : MonoBehaviour
{
    private Material? Mat;
    private readonly float x = 0f;
    private float y;

    // The renderer's own copy, so a scrolling screen leaves every other user of its material still.
    protected override void Awake() => Mat = GetComponent<Renderer>()?.material;

    protected override void Update()
    {
        if (Mat is null) return;
        y += 0.05f * Time.deltaTime;
        Mat.mainTextureOffset = new Vector2(x, y);
    }
}

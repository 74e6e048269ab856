namespace MechShift.Game.art;

/// <summary>Spins named parts of a model about one of their local axes (fans, wheels, gatling barrels).</summary>
public sealed class PartSpinner : MonoBehaviour
{
    /// <summary>Names of the parts to spin, anywhere below this object.</summary>
    public string[] parts = Array.Empty<string>();
    public Vector3 axis = Vector3.UnitY;
    /// <summary>Degrees per second.</summary>
    public float speed = 720f;

    [NonSerialized] private Transform[] found = Array.Empty<Transform>();

    protected override void Start()
        => found = parts.Select(p => ModelKit.FindPart(gameObject, p)).Where(t => t != null).Select(t => t!).ToArray();

    protected override void Update()
    {
        var turn = Rotation.AngleAxis(speed * Time.deltaTime, axis);
        foreach (var t in found) t.localRotation = t.localRotation * turn;
    }
}

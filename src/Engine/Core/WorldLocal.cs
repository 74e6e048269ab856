using MechShift.Engine.Hosting;

namespace MechShift.Engine.Core;

/// <summary>
/// A static slot holding one value per world. Every controller that game code reaches through a static field keeps
/// its instance in one of these, so each world (a window, a headless host, a test) sees only its own, and worlds run
/// side by side without seeing each other's objects.
/// </summary>
/// <remarks>
/// The value lives as long as its world: it survives scene loads (a controller kept with <c>DontDestroyOnLoad</c>
/// stays reachable), and a new world starts with the slot empty. A slot holding an engine object that was destroyed
/// reads null, as <c>== null</c> on the object would. Read outside any world, the slot is null; a write outside a
/// world is an error.
/// </remarks>
/// <example><code>
/// public sealed partial class GameManager : MonoBehaviour
/// {
///     private static readonly WorldLocal&lt;GameManager&gt; current = new();
///     public static GameManager? instance { get => current.Value; set => current.Value = value; }
///
///     protected override void Awake() => instance = this;
///     protected override void OnDestroy() { if (instance == this) instance = null; }
/// }
/// </code></example>
public sealed class WorldLocal<T> where T : class
{
    private readonly int slot = WorldLocalSlots.Next();

    /// <summary>The value of the world running on this thread.</summary>
    public T? Value
    {
        get
        {
            var value = EngineWorld.Current?.GetLocal(slot) as T;
            return value is Object o && !Object.IsAlive(o) ? null : value;
        }
        set => EngineWorld.Require().SetLocal(slot, value);
    }
}

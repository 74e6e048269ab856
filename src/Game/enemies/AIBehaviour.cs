using MechShift.Game.platform.droids;

namespace MechShift.Game.enemies;

/// <summary>The base of every droid behaviour: reaches the droid's AI core and, through it, its target, body, motor and weapon.</summary>
public abstract class AIBehaviour : MonoBehaviour
{
    private AI? _ai;

    public AI? ai
    {
        get
        {
            if (_ai == null)
            {
                // A behaviour sitting on the droid's own object uses that droid's core, not the first one among its siblings.
                var root = transform.parent != null && GetComponent<AI>() == null ? transform.parent.gameObject : gameObject;
                _ai = root.GetComponentInChildren<AI>();
            }
            return _ai;
        }
    }

    public Transform? player => ai != null && ai.sight != null ? ai.sight.player : null;
    public Transform? character => ai != null ? ai.character : null;
    public IMovementMotor? motor => ai != null ? ai.motor : null;
    public IWeapon? weapon => ai != null ? ai.weapon : null;
    protected AISight? sight => ai != null ? ai.sight as AISight : null;
}

using MechShift.Game.platform.car;
using MechShift.Game.save;
using MechShift.Game.session;

namespace MechShift.Game.enemies;

/// <summary>
/// Sits on a player form. On the car it kills traffic and enemies it touches, and in racing mode a ramp taken
/// fast plays the jump in slow motion through the ramp's own camera. It also relays the robot's animation events
/// to the session.
/// </summary>
public sealed class otherPlayerIs : MonoBehaviour
{
    public bool isCar;
    public bool isRobot;
    public bool isDrone;
    public Camera? _driveCamera;
    public _storeKeysController Data = _storeKeysController.shared;

    /// <summary>Speed over which a ramp plays the slow-motion jump, in m/s.</summary>
    private const float RampSpeed = 20f;
    private const float SlowMotion = 0.2f;

    protected override void OnTriggerEnter(Collider other) => StartCoroutine(touched(other));

    private IEnumerator touched(Collider other)
    {
        if (isCar)
        {
            if (other.gameObject.name == "AIVehicle")
            {
                if (other.GetComponent<DamageManager>() is { } vehicle) vehicle.Dead();
            }
            else if (other.CompareTag("Enemy") && other.GetComponent<DamageManager>() is { } enemy) enemy.Dead();
        }
        if (!other.CompareTag("ramp") || Data.getstoredInt(Data.mode) != 3 || speed() <= RampSpeed) yield break;

        Time.timeScale = SlowMotion;
        var box = other.GetComponent<BoxCollider>();
        if (box != null) box.enabled = false;
        var shot = rampCamera(other.transform);
        if (shot != null)
        {
            shot.enabled = true;
            if (_driveCamera != null) _driveCamera.enabled = false;
        }
        yield return new WaitForSecondsRealtime(3f);
        // A pause or the level's end that came meanwhile keeps time stopped.
        if (!TimeHolds.AnyHeld && Time.timeScale == SlowMotion) Time.timeScale = 1f;
        if (shot != null)
        {
            shot.enabled = false;
            if (box != null) box.enabled = true;
            if (_driveCamera != null) _driveCamera.enabled = true;
        }
    }

    /// <summary>The form's speed: the car's own, else its rigid body's.</summary>
    private float speed()
    {
        if (GetComponent<CarController>() is { } car) return car.Speed;
        return GetComponent<Rigidbody>() is { } body ? body.velocity.Length() : 0f;
    }

    private static Camera? rampCamera(Transform ramp) => ramp.childCount > 2 ? ramp.GetChild(2).GetComponent<Camera>() : null;

    public void playjumpanimationcall() => session().Alive()?.activeEffect();

    public void playgolaanimationcall() => session().Alive()?.activegolaEffect();

    public void playjumpanimationcall1() => session().Alive()?.activebutnjump();

    public void playgolaanimationcall1() => session().Alive()?.activebutngola();

    public void playCircleanimationcall() { }

    public void playCircleanimationcall1() { }

    private static GameManager? session() => GameManager.instance != null ? GameManager.instance : null;
}

using MechShift.Game.platform.combat;
using MechShift.Game.platform.droids;
using MechShift.Game.session;

namespace MechShift.Game.enemies;

/// <summary>
/// A droid's perception. It always sees and hears its target, wherever it is; what it tracks is which object the
/// target is (the player's current form) and where it is, which way and how fast it goes.
/// </summary>
public sealed class AISight : TargetSight
{
    public Transform? sight;
    /// <summary>The sight volume, kept for tuning; perception does not use it.</summary>
    public float FOV = 110f;
    public float rangeMax = 1000f;
    public float rangeMin;
    public float hearingRange = 30f;
    private Collider? playerCollider;
    private Rigidbody? playerRigidbody;
    private IHealth? playerHealth;
    private Transform? _player;
    private Vector3 movedVelocity, lastPlayerPosition;

    public override Transform? player { get => _player; set => _player = value; }
    public Vector3 targetPosition { get; set; }
    public Vector3 lastTargetPosition { get; set; }

    public bool playerVisible => true;
    public bool CanSeePlayer() => true;
    public bool CanHearPlayer() => true;
    public bool IsPlayerDead() => false;

    public IHealth? targetHealth => playerHealth;

    public Vector3 playerCenter
        => playerCollider != null ? playerCollider.bounds.center : _player != null ? _player.position : eye;

    public Vector3 playerDirection => playerCenter - eye;

    public Vector3 playerDirectionHorizontal => VectorMath.Flat(playerDirection);

    /// <summary>The target's rigid-body velocity; a kinematic body (a form its controller moves) reports the speed it was moved at.</summary>
    public Vector3 playerVelocity
        => playerRigidbody == null ? Vector3.Zero : playerRigidbody.isKinematic ? movedVelocity : playerRigidbody.velocity;

    public Vector3 GetPlayerNearestDirection(float offsetFromTarget)
        => playerDirection - VectorMath.SafeNormalize(playerDirectionHorizontal) * offsetFromTarget;

    public void setPlayer()
    {
        lastPlayerPosition = _player != null ? _player.position : Vector3.Zero;
        movedVelocity = Vector3.Zero;
        playerCollider = _player != null ? _player.GetComponent<Collider>() : null;
        playerRigidbody = _player != null ? _player.GetComponent<Rigidbody>() : null;
        playerHealth = _player != null ? _player.GetComponent<IHealth>() : null;
    }

    private Vector3 eye => sight != null ? sight.position : transform.position;

    protected override void Start()
    {
        if (sight == null) sight = transform;
        retarget();
    }

    protected override void Update()
    {
        bool levelGoesOn = UIManager.instance == null || UIManager.instance.gameOverOnce;
        // A target never set counts as a form left behind, so droids built before the session picked a form find it.
        if (levelGoesOn && (_player == null || !_player.gameObject.activeInHierarchy)) retarget();
        if (_player == null) return;
        var at = _player.position;
        movedVelocity = Time.deltaTime > 0f ? (at - lastPlayerPosition) / Time.deltaTime : Vector3.Zero;
        lastPlayerPosition = at;
    }

    /// <summary>Takes the session's current form; outside a session (a test bench) it keeps the target it was given.</summary>
    private void retarget()
    {
        if (GameManager.instance == null) return;
        var current = GameManager.instance.CurrentPlayer;
        player = current != null ? current.transform : null;
        setPlayer();
    }
}

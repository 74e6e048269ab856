using MechShift.Game.art;
using MechShift.Game.platform.thirdperson;

namespace MechShift.Game.sound;

/// <summary>The robot's steps while it walks or runs, and a thump when it lands from a jump or a fall.</summary>
/// <remarks>Steps follow the ground the robot covers, however it is moved (its controller, or the scripted player).</remarks>
public sealed class Footsteps : MonoBehaviour
{
    /// <summary>Metres between two steps.</summary>
    public float stride = 1.9f;
    /// <summary>Seconds in the air before touching down counts as a landing.</summary>
    public float airTimeForLanding = 0.3f;
    /// <summary>Metres a second from which steps sound at full weight, as in a run.</summary>
    public float runSpeed = 7f;

    [NonSerialized] private ThirdPersonController? body;
    [NonSerialized] private float walked, airTime;
    [NonSerialized] private bool wasGrounded = true;
    [NonSerialized] private Vector3 last;

    protected override void Awake() => body = GetComponent<ThirdPersonController>();

    protected override void OnEnable() => last = transform.position;

    protected override void Update()
    {
        var at = transform.position;
        float moved = new Vector2(at.X - last.X, at.Z - last.Z).Length();
        last = at;
        if (body == null || Time.deltaTime <= 0f) return;
        if (!body.IsGrounded)
        {
            airTime += Time.deltaTime;
            wasGrounded = false;
            return;
        }
        if (!wasGrounded && airTime >= airTimeForLanding)
        {
            GameSounds.At(ActionSounds.Landing, at);
            walked = 0f;
        }
        wasGrounded = true;
        airTime = 0f;
        // A jump across the map (a respawn, a transformation) is no walk.
        if (moved > stride * 2) return;
        walked += moved;
        if (walked < stride) return;
        walked -= stride;
        GameSounds.At(ActionSounds.Footstep, at, moved / Time.deltaTime >= runSpeed ? 1f : 0.7f);
    }
}

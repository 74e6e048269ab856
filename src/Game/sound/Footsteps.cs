using MechShift.Game.art;
using MechShift.Game.platform.thirdperson;

namespace MechShift.Game.sound;

/// <summary>The robot's steps while it walks or runs, and a thump when it lands from a jump or a fall.</summary>
public sealed class Footsteps : MonoBehaviour
{
    /// <summary>Metres between two steps.</summary>
    public float stride = 1.9f;
    /// <summary>Seconds in the air before touching down counts as a landing.</summary>
    public float airTimeForLanding = 0.3f;

    [NonSerialized] private ThirdPersonController? body;
    [NonSerialized] private float walked, airTime;
    [NonSerialized] private bool wasGrounded = true;

    protected override void Awake() => body = GetComponent<ThirdPersonController>();

    protected override void Update()
    {
        if (body == null || !body.isActiveAndEnabled) return;
        var at = transform.position;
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
        walked += body.Speed * Time.deltaTime;
        if (walked < stride) return;
        walked -= stride;
        GameSounds.At(ActionSounds.Footstep, at, body.IsSprinting ? 1f : 0.7f);
    }
}

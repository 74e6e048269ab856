using MechShift.Game.platform.thirdperson;

namespace MechShift.Game.enemies;

/// <summary>
/// Lets the robot's camera swing freely while the player drags it, and settles it behind the robot 2 s after the
/// player starts moving without touching the camera.
/// </summary>
public sealed class CameraLockHandler : MonoBehaviour
{
    public ThirdPersonCamera? gameCamera;
    private ThirdPersonController? thirdPerson;
    private Animator? anim;

    protected override void Start()
    {
        thirdPerson = GetComponent<ThirdPersonController>();
        anim = GetComponent<Animator>();
    }

    protected override void Update()
    {
        if (Input.GetAxis(DesktopBindings.Vertical) >= -0.6f && thirdPerson != null)
        {
            thirdPerson.useRootMotion = true;
            thirdPerson.freeSpeed.walkByDefault = false;
        }
        if (Input.GetAxis(DesktopBindings.MouseX) != 0f || Input.GetAxis(DesktopBindings.MouseY) != 0f)
        {
            if (gameCamera != null)
            {
                gameCamera.rotationSmoothing = 20f;
                gameCamera.lockBehind = false;
            }
            StopAllCoroutines();
            return;
        }
        if (Input.GetAxis(DesktopBindings.Vertical) != 0f || Input.GetAxis(DesktopBindings.Horizontal) != 0f) StartCoroutine(lockAfter(2f));
    }

    private IEnumerator lockAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (gameCamera == null) yield break;
        gameCamera.lockBehind = true;
        gameCamera.rotationSmoothing = 2f;
    }
}

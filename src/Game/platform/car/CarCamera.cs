using MechShift.Game.platform.cameras;

namespace MechShift.Game.platform.car;

/// <summary>The car's chase camera: its field of view widens from <see cref="thirdPersonFovMin"/> to <see cref="thirdPersonFovMax"/> with speed.</summary>
public sealed class CarCamera : ChaseCamera
{
    public CarController? car;
    public float thirdPersonFovMin = 50f;
    public float thirdPersonFovMax = 70f;
    /// <summary>How quickly the field of view moves to its new value, per second.</summary>
    public float fovSharpness = 3f;

    protected override float FieldOfView(float current, float dt)
    {
        float t = car != null ? Mathf.Clamp01(car.SpeedKmh / MathF.Max(1f, car.TopSpeed)) : 0f;
        float wanted = Mathf.Lerp(thirdPersonFovMin, thirdPersonFovMax, t);
        return Mathf.Lerp(current, wanted, 1f - MathF.Exp(-fovSharpness * dt));
    }
}

namespace MechShift.Game.platform.car;

/// <summary>Drives a car in place of the player's controls: a scripted racing line, say.</summary>
public interface ICarDriver
{
    /// <summary>Throttle and steering from -1 to 1, and the handbrake, for the car's next step.</summary>
    (float throttle, float steer, bool handbrake) Drive(CarController car);
}

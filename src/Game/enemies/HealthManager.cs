/*
 * Copies one health value between the forms' DamageManager receivers and their character
 * controllers, in one of two directions. damageReceived starts from a controller's CurrentHealth,
 * while damageReceivedTraffic starts from the HP of the receiver on this object, so it has to run
 * after that receiver has taken the hit, as DamageReceivers.DeliverToPlayer does. The inspector
 * flags pick the form, with isBus tested before isCar, and missing forms or components are
 * skipped.
 */
using MechShift.Game.platform.combat;
using MechShift.Game.platform.thirdperson;

namespace MechShift.Game.enemies;

/// <summary>Keeps the health shown by the robot and the two vehicle forms equal after a hit.</summary>
public sealed class HealthManager : MonoBehaviour, ISharedHealth
{
    public GameObject? thirdPerson;
    public GameObject? bus;
    public GameObject? car;
    public bool isThirdPerson;
    public bool isBus;
    public bool isCar;

    /// <summary>Takes the vehicle character's health as the source and copies it to the robot and the receiver.</summary>
    public void damageReceived()
    {
        if (isBus) fromVehicle(bus);
        else if (isCar) fromVehicle(car);
        else if (isThirdPerson && thirdPerson != null && receiver(thirdPerson).Alive() is { } r && robot(thirdPerson).Alive() is { } c)
            r.HP = (int)c.CurrentHealth;
    }

    void ISharedHealth.EvenOut() => damageReceivedTraffic();

    /// <summary>Takes the hit form's receiver as the source and copies it to the other forms.</summary>
    public void damageReceivedTraffic()
    {
        var own = GetComponent<DamageManager>();
        if (own == null) return;
        // The component on this object tells a vehicle from the robot; the flags only choose which
        // vehicle.
        if (GetComponent<StandaloneCharacter>() != null)
        {
            if (isBus) spreadFromVehicle(own, bus, car);
            else if (isCar) spreadFromVehicle(own, car, bus);
            return;
        }
        if (GetComponent<ThirdPersonController>() == null) return;
        foreach (var vehicle in new[] { bus, car })
        {
            if (vehicle == null) continue;
            if (rider(vehicle).Alive() is { } c) c.CurrentHealth = own.HP;
            if (receiver(vehicle).Alive() is { } r) r.HP = own.HP;
        }
        if (thirdPerson != null && robot(thirdPerson).Alive() is { } rc) rc.CurrentHealth = own.HP;
    }

    private void fromVehicle(GameObject? vehicle)
    {
        var character = vehicle != null ? rider(vehicle) : null;
        if (character == null) return;
        if (thirdPerson != null && robot(thirdPerson).Alive() is { } rc) rc.CurrentHealth = character.CurrentHealth;
        // HP is whole, so the cast drops the fraction: 37.8 leaves the robot at 37.8 and this
        // receiver at 37.
        if (receiver(vehicle!).Alive() is { } r) r.HP = (int)character.CurrentHealth;
    }

    private void spreadFromVehicle(DamageManager own, GameObject? self, GameObject? other)
    {
        // Must come first, because the robot's health is read back from this rider below: with
        // own.HP at 40, the rider becomes 40 and then the robot 40.
        if (self != null && rider(self).Alive() is { } selfRider) selfRider.CurrentHealth = own.HP;
        if (other != null && self != null && receiver(other).Alive() is { } otherReceiver && receiver(self).Alive() is { } selfReceiver)
            otherReceiver.HP = selfReceiver.HP;
        if (thirdPerson != null && robot(thirdPerson).Alive() is { } rc && self != null && rider(self).Alive() is { } c) rc.CurrentHealth = c.CurrentHealth;
    }

    private static DamageManager? receiver(GameObject form) => form.GetComponent<DamageManager>();

    private static StandaloneCharacter? rider(GameObject form) => form.GetComponent<StandaloneCharacter>();

    private static ThirdPersonController? robot(GameObject form) => form.GetComponent<ThirdPersonController>();
}

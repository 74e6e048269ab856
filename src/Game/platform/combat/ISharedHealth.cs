namespace MechShift.Game.platform.combat;

/// <summary>Health that several bodies of one player share: after enemy fire hits one, the others take its value.</summary>
public interface ISharedHealth
{
    void EvenOut();
}

namespace MechShift.Game.platform.traffic;

/// <summary>How the traffic system moves a car.</summary>
public enum CarMode : byte
{
    /// <summary>Follows its lane under its driver.</summary>
    Driving,
    /// <summary>Knocked off its lane: slides and spins to a stop, then drives on from the nearest lane.</summary>
    Loose,
    /// <summary>Its driver is switched off: it stands where it stopped.</summary>
    Parked,
}

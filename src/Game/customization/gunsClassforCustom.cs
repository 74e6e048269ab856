namespace MechShift.Game.customization;

/// <summary>The gun models of the dummy car on racing mode's gun panel: pair k is car gun k.</summary>
public sealed class gunsClassforCustom
{
    public GameObject?[] leftguns = Array.Empty<GameObject?>();
    public GameObject?[] rightguns = Array.Empty<GameObject?>();
}

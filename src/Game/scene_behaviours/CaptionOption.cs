using MechShift.Engine.Hosting;

namespace MechShift.Game.scene_behaviours;

/// <summary>Shows the caption text on its object only while the player has captions on in the options.</summary>
public sealed class CaptionOption : MonoBehaviour
{
    private Text? text;

    protected override void Awake() => text = GetComponent<Text>();

    protected override void OnEnable() => Update();

    protected override void Update()
    {
        if (text != null) text.enabled = EngineWorld.Require().Options.Display.Captions;
    }
}

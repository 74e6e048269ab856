namespace MechShift.Game.session;

/// <summary>Space skips the mission briefing's shots and typing, like a click on it.</summary>
public sealed class BriefingSkipShortcut : MonoBehaviour
{
    public string buttonName = "Space";

    protected override void Update()
    {
        if (GameManager.instance != null && Input.GetButtonDown(buttonName)) GameManager.instance.skipBriefing();
    }
}

using MechShift.Game.art;
using MechShift.Game.session;
using MechShift.Game.session.objectives;

namespace MechShift.Game.sound;

/// <summary>The mission's cues: a beep for each number of the GET READY count and a higher one at GO, a chime when an objective is done, an alarm when time runs low.</summary>
/// <remarks>Sits on the session's object, beside its clock and its objectives.</remarks>
public sealed class MissionSounds : MonoBehaviour
{
    public MissionCountdown? countdown;

    [NonSerialized] private Timer? clock;
    [NonSerialized] private MissionObjectives? goals;

    protected override void OnEnable()
    {
        clock = GetComponent<Timer>();
        goals = GetComponent<MissionObjectives>();
        if (countdown != null) countdown.tick += Count;
        if (clock != null) clock.runningLow += TimeLow;
        if (goals != null) goals.objectiveDone += Done;
    }

    protected override void OnDisable()
    {
        if (countdown != null) countdown.tick -= Count;
        if (clock != null) clock.runningLow -= TimeLow;
        if (goals != null) goals.objectiveDone -= Done;
    }

    private static void Count(int number) => GameSounds.Ui(number > 0 ? InterfaceSounds.CountdownTick : InterfaceSounds.CountdownGo);

    private static void TimeLow() => GameSounds.Ui(InterfaceSounds.TimeLow);

    private static void Done(MissionObjective objective) => GameSounds.Ui(InterfaceSounds.ObjectiveDone);
}

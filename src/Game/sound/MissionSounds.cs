using MechShift.Game.art;
using MechShift.Game.session;
using MechShift.Game.session.objectives;

namespace MechShift.Game.sound;

/// <summary>The mission's cues: a beep for each number of the GET READY count and a higher one at GO, a chime when an objective is done, an alarm when time runs low.</summary>
/// <remarks>Sits on the session's object and listens to the session's mission events.</remarks>
public sealed class MissionSounds : MonoBehaviour
{
    [NonSerialized] private GameManager? session;

    protected override void OnEnable()
    {
        session = GetComponent<GameManager>();
        if (session == null) return;
        session.countdownTick += Count;
        session.timeRunningLow += TimeLow;
        session.objectiveDone += Done;
    }

    protected override void OnDisable()
    {
        if (session == null) return;
        session.countdownTick -= Count;
        session.timeRunningLow -= TimeLow;
        session.objectiveDone -= Done;
    }

    private static void Count(int number) => GameSounds.Ui(number > 0 ? InterfaceSounds.CountdownTick : InterfaceSounds.CountdownGo);

    private static void TimeLow() => GameSounds.Ui(InterfaceSounds.TimeLow);

    private static void Done(MissionObjective objective) => GameSounds.Ui(InterfaceSounds.ObjectiveDone);
}

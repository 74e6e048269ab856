using MechShift.Game.session.objectives;

namespace MechShift.Game.scenes;

/// <summary>
/// One goal of a mission as the catalogue states it: destroy every enemy of a kind (every enemy when no kind is
/// named), stop the gangster's car, hold out, or hold the area's centre for <see cref="seconds"/>.
/// </summary>
internal sealed record MissionGoal(ObjectiveKind kind, EnemyKind? enemy = null, float seconds = 0f)
{
    public static MissionGoal Destroy(EnemyKind kind) => new(ObjectiveKind.DestroyAll, kind);
    public static readonly MissionGoal DestroyEverything = new(ObjectiveKind.DestroyAll);
    public static readonly MissionGoal StopCar = new(ObjectiveKind.StopCar);
    public static readonly MissionGoal HoldOut = new(ObjectiveKind.Survive);
    public static MissionGoal Hold(float seconds) => new(ObjectiveKind.HoldArea, seconds: seconds);
}

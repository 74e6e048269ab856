/*
 * Turns the chosen mission's goals into the objectives the session tracks, and builds the HUD box
 * that lists them. BuildObjectives gets each goal's order text, noun and targets from Objective
 * and puts the list on gm.objectives, which BuildObjectiveBox and the goal pointer read. It
 * therefore has to run after the mission area, the level record and the enemies exist, and before
 * those HUD parts are built. Without a mission it sets nothing, and the box is left out.
 */
using MechShift.Game.art;
using MechShift.Game.session.objectives;
using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    /// <summary>The mission's goals on the session, each watching its own enemies, car or area.</summary>
    private void BuildObjectives()
    {
        if (mission == null) return;
        var goals = gm.gameObject.AddComponent<MissionObjectives>();
        goals.pointsNeeded = mission.pointsNeeded;
        foreach (var goal in mission.objectives)
        {
            var objective = Objective(goal);
            objective.owner = goals;
            goals.objectives.Add(objective);
        }
        gm.objectives = goals;
    }

    /// <summary>Under the level box: a line per goal with how far it has come, and the points still wanted.</summary>
    private void BuildObjectiveBox(Transform hud)
    {
        var goals = gm.objectives;
        if (goals == null) return;
        // One row of 26 per goal plus one for the points, under 30 for the caption: two goals give
        // 30 + 26 * 3 = 108. The progress label uses the same row count, so change both together.
        var box = Box("ObjectiveBox", hud, TopLeft, new Vector2(20, -164), new Vector2(260, 30 + 26 * (goals.objectives.Count + 1)), PanelColor).transform;
        Label("ObjectiveCaption", box, TopLeft, new Vector2(12, -4), new Vector2(240, 22), "OBJECTIVE", 16, Muted, TextAnchor.MiddleLeft);
        goals.progressText = Label("ObjectiveProgress", box, TopLeft, new Vector2(12, -26), new Vector2(240, 26 * (goals.objectives.Count + 1)), "", 20, Color.white, TextAnchor.UpperLeft, true);
        goals.doneFlash = Flash("ObjectiveDone", hud, "OBJECTIVE DONE!", Go);
    }

    /// <summary>
    /// Goals that count objects go through Mark, which fills total; Survive has no target, and
    /// HoldArea gets a place and a time instead.
    /// </summary>
    private MissionObjective Objective(MissionGoal goal)
    {
        var objective = new MissionObjective { kind = goal.kind };
        switch (goal.kind)
        {
            case ObjectiveKind.StopCar:
                objective.order = "Stop the gangster car";
                objective.noun = "gangster car";
                Mark(objective, "car", new[] { gm.levelStats!.gangseterCar });
                break;
            case ObjectiveKind.Survive:
                objective.order = "Hold out until the clock runs out";
                objective.noun = "hold out";
                break;
            case ObjectiveKind.HoldArea:
                // The spots are sorted by distance from the area's centre, so index 0 is the
                // centre itself; PlaceMission starts handing out spots from 1.
                objective.areaCentre = missionArea[0];
                objective.holdSeconds = goal.seconds;
                objective.order = $"Reach the marked area and hold it for {goal.seconds:0} s";
                objective.noun = "the area";
                AreaBeacon(objective);
                break;
            default:
                // A goal without a kind counts every mission enemy, waves included, under the
                // group "all".
                Mark(objective, goal.enemy?.ToString() ?? "all", missionEnemies.Where(e => goal.enemy == null || e.kind == goal.enemy).Select(e => e.enemy));
                objective.noun = goal.enemy is { } kind ? KindName(kind) : "enemies";
                // Mark must have run by now, since the wording depends on total: one turret reads
                // "Destroy the turret", three read "Destroy every turret".
                objective.order = objective.total == 1 ? "Destroy the " + KindName(goal.enemy!.Value, false) : "Destroy every " + KindName(goal.enemy, false);
                break;
        }
        return objective;
    }

    /// <summary>Marks the enemies the goal counts with its group; wave entries pass the mark on to their copies.</summary>
    private static void Mark(MissionObjective objective, string group, IEnumerable<GameObject?> enemies)
    {
        objective.group = group;
        foreach (var enemy in enemies)
        {
            // The gangster car is null when the mission has none; it is then neither marked nor
            // counted.
            if (enemy == null) continue;
            enemy.AddComponent<ObjectiveTarget>().group = group;
            objective.total++;
        }
    }

    /// <summary>
    /// A null kind falls through to "enemy", the one name here whose plural is not made by adding
    /// an s.
    /// </summary>
    private static string KindName(EnemyKind? kind, bool plural = true)
    {
        string name = kind switch
        {
            EnemyKind.Wheeled => "droid",
            EnemyKind.Hover => "hover droid",
            EnemyKind.Turret => "turret",
            EnemyKind.Drone => "drone",
            EnemyKind.Dragon => "dragon",
            EnemyKind.Walker => "walker",
            _ => "enemy",
        };
        return !plural ? name : name == "enemy" ? "enemies" : name + "s";
    }

    /// <summary>A glowing ring round the area to hold, seen from afar and on the ground where it ends.</summary>
    private void AreaBeacon(MissionObjective objective)
    {
        // The ring and pillar hang on the level's root, so BuildLevelRecord must have set
        // gm.activeLevel first.
        var root = gm.activeLevel!;
        var ring = ModelKit.Part(root, "HoldArea", Shapes.Cylinder(objective.areaRadius, 0.3f, 32), ArtMaterials.Glow(new Color(0.2f, 1f, 0.4f, 0.35f)), objective.areaCentre + new Vector3(0, 0.2f, 0));
        ring.layer = 0;
        var pillar = ModelKit.Part(root, "HoldAreaPillar", Shapes.Cylinder(0.8f, 60f, 12), ArtMaterials.Glow(new Color(0.2f, 1f, 0.4f, 0.5f)), objective.areaCentre + new Vector3(0, 30, 0));
        pillar.layer = 0;
    }
}

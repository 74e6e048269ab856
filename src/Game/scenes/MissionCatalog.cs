/*
 * Supplies the mission design and the base of the points target for any level number. Missions is
 * a fixed table in play order; For picks an entry by level and, once the table has been played
 * through, returns a copy hardened by the number of completed rounds. TargetBase calls For, so a
 * replayed level's target takes its extra waves into account. Neither method keeps state, so they
 * can be called in any order.
 */
using static MechShift.Game.scenes.EnemyKind;

namespace MechShift.Game.scenes;

/// <summary>
/// The campaign: nineteen missions that teach one form each, then mix enemy kinds, then push. Levels past the
/// last mission replay the campaign with stronger enemies, so the menu's whole level list stays playable.
/// </summary>
internal static class MissionCatalog
{
    /// <summary>
    /// Position is meaning here: entry 0 is level 1, so inserting or moving a mission renumbers the
    /// levels after it. The order inside an enemy list matters too, because the first kind is the
    /// one the waves bring and the one the default goal asks for. "Storm front" lists Hover first,
    /// so its waves are hover droids, and it has to name Destroy(Walker) itself. A briefing is
    /// plain text, so it must be kept in step with the goals by hand.
    /// </summary>
    public static readonly ImmutableArray<MissionDesign> Missions =
    [
        new("Streets on fire", "Droids have rolled into downtown. Walk up, aim and shoot: destroy every droid. Hold Shift to run.", 240f,
            new[] { (Wheeled, 5) }) { distance = 70f, waves = 1, coins = 6, aggression = 0.45f },
        new("Hit the road", "A droid patrol is spread along the avenues. Press 1 to become a car, chase down every droid and ram or shoot it.", 240f,
            new[] { (Wheeled, 6) }) { distance = 170f, waves = 1, aggression = 0.55f },
        new("Eyes in the sky", "Hover droids guard the crossings. Press 2 to fly the drone: climb with T, sink with Space, and destroy every hover droid.", 270f,
            new[] { (Hover, 5), (Wheeled, 2) }) { waves = 1, aggression = 0.65f },
        new("Dragonfire", "Enemy drones circle the park. Press 3 to become the dragon and burn every drone out of the sky.", 270f,
            new[] { (Drone, 5), (Hover, 2) }) { waves = 1, waveSize = 4, aggression = 0.75f },
        new("Turret alley", "Turrets lock down the high street. Keep moving, use cover and destroy every turret.", 270f,
            new[] { (Turret, 5), (Wheeled, 2), (Hover, 2) }) { waves = 1, strength = 1.1f, aggression = 0.9f },
        new("The getaway", "A gangster's car is fleeing with stolen parts, escorted by droids. Chase the car and stop it.", 300f,
            new[] { (Wheeled, 5), (Hover, 2) }) { gangsterCar = true, goals = new[] { MissionGoal.StopCar }, waves = 2, aggression = 0.9f },
        new("Hover swarm", "A swarm of hover droids is on the move. Stay mobile and destroy every hover droid before they surround you.", 300f,
            new[] { (Hover, 6), (Wheeled, 2) }) { waves = 2, aggression = 0.85f },
        new("Roof snipers", "Turrets on the corners and drones overhead. Switch forms and destroy every turret.", 300f,
            new[] { (Turret, 5), (Drone, 4) }) { waves = 2, strength = 1.1f, aggression = 0.95f },
        new("Convoy", "An armoured droid convoy crosses the city. Hit it hard and fast: destroy every droid of the convoy.", 300f,
            new[] { (Wheeled, 7), (Hover, 3) }) { waves = 2, strength = 1.2f },
        new("Air raid", "The sky is full of drones and dragons lead them. Take to the air and destroy every dragon.", 330f,
            new[] { (Drone, 7), (Dragon, 1) }) { goals = new[] { MissionGoal.Destroy(Dragon) }, waves = 3, strength = 1.2f },
        new("Iron walkers", "Armed walkers march through the blocks. Outflank them and destroy every walker; the car is faster than their aim.", 330f,
            new[] { (Walker, 5), (Wheeled, 4) }) { waves = 3, strength = 1.25f },
        new("Crossfire", "Turrets cover the main crossing and droids hold the roads around it. Take the crossing and hold it for 20 s.", 330f,
            new[] { (Turret, 5), (Wheeled, 5), (Hover, 3) }) { goals = new[] { MissionGoal.Hold(20f) }, waves = 2, strength = 1.3f },
        new("Dragon's nest", "Two enemy dragons have made the old quarter their nest. Only a dragon can match them: destroy every dragon.", 360f,
            new[] { (Dragon, 2), (Drone, 7) }) { waves = 3, waveSize = 4, strength = 1.35f },
        new("Second getaway", "The gang is back with a faster car and an air escort. Stop the car before it leaves the city.", 360f,
            new[] { (Drone, 5), (Hover, 4), (Wheeled, 3) }) { gangsterCar = true, goals = new[] { MissionGoal.StopCar }, waves = 3, strength = 1.4f },
        new("Siege", "The droids are laying siege to the centre. Hold out through their waves until the clock runs out.", 360f,
            new[] { (Wheeled, 6), (Turret, 4), (Walker, 3) }) { goals = new[] { MissionGoal.HoldOut }, waves = 3, strength = 1.45f, aggression = 1.1f },
        new("Storm front", "Hover droids, walkers and drones strike at once. Pick your form for each fight and destroy every walker.", 390f,
            new[] { (Hover, 5), (Walker, 4), (Drone, 5) }) { goals = new[] { MissionGoal.Destroy(Walker) }, waves = 3, strength = 1.5f, aggression = 1.1f },
        new("Blackout", "The droids cut the power and swarm the dark streets. Clear every block: destroy every enemy.", 390f,
            new[] { (Wheeled, 7), (Hover, 5), (Turret, 3) }) { goals = new[] { MissionGoal.DestroyEverything }, waves = 3, strength = 1.6f, aggression = 1.15f },
        new("The gauntlet", "Every kind of droid the enemy has, in one district. Run the gauntlet: reach its heart and hold it for 15 s.", 420f,
            new[] { (Wheeled, 5), (Hover, 4), (Turret, 3), (Drone, 4), (Walker, 2), (Dragon, 1) }) { goals = new[] { MissionGoal.Hold(15f) }, waves = 2, strength = 1.6f, aggression = 1.1f },
        new("Final stand", "Their commanders are here: dragons, walkers and a wall of turrets. Stop their car, then destroy every dragon.", 480f,
            new[] { (Dragon, 3), (Walker, 5), (Turret, 5), (Drone, 5), (Hover, 5) }) { goals = new[] { MissionGoal.StopCar, MissionGoal.Destroy(Dragon) }, waves = 2, waveSize = 4, strength = 1.8f, gangsterCar = true, aggression = 1.2f },
    ];

    /// <summary>
    /// The configured base of a level's points target, which the session multiplies by the level number: chosen
    /// so the target is most of what the mission's enemies pay, and the coins lying about never reach it alone.
    /// The open modes keep the plain base.
    /// </summary>
    public static int TargetBase(int level)
    {
        // This test has to come before For, which turns a level below 1 into the first mission and
        // would give the open modes that mission's target.
        if (level < 1) return OpenModeBase;
        // Four fifths of the reward in whole numbers, multiplied before dividing so that little is
        // lost. Level 1 has 5 droids and one wave of 3, so 200 * 8 = 1600 gives 1280. The floor of
        // 600 takes over only for a reward below 750.
        int target = Math.Max(600, For(level).enemyReward * 4 / 5);
        // Dividing by the level undoes the session's multiplication. Level 10 pays 200 * (8 + 9) =
        // 3400, so its target is 2720 and its base 272. Rounding can move the final target by up
        // to half the level number, and the lower bound of 1 keeps a very high level from getting
        // a base of zero.
        return Math.Max(1, (int)MathF.Round(target / (float)level));
    }

    public const int OpenModeBase = 200;

    /// <summary>The mission for a level number: levels 1–19 in order, later levels replay them stronger each round.</summary>
    public static MissionDesign For(int level)
    {
        // Levels count from 1 and the table from 0; zero and negative levels land on the first
        // mission.
        int index = Math.Max(0, level - 1);
        var mission = Missions[index % Missions.Length];
        // Completed passes through the table: 0 for levels 1 to 19, 1 for 20 to 38, 2 from 39. It
        // follows the table's length, so adding a mission moves these borders.
        int round = index / Missions.Length;
        // The first round hands out the table's own record; later rounds get a copy that still
        // shares its enemies and goals arrays, so callers must not write to them. Level 40 is
        // index 39, mission 2 in round 2: strength 1.7, waves 1 + 2 = 3, and aggression 1 + 0.2 =
        // 1.2, since the gentle 0.55 is first raised to 1.
        return round == 0 ? mission : mission with
        {
            strength = mission.strength * (1f + 0.35f * round),
            aggression = MathF.Max(1f, mission.aggression) + 0.1f * round,
            waves = mission.waves + round,
        };
    }
}

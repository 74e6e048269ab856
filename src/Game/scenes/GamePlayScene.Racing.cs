/*
 * Sets up racing mode: the circuit's gates, the player's car at the start, a ghost car, the race
 * HUD and the finish dialog. BuildRace creates the RaceDirector and keeps it in race; the HUD and
 * result builders then hang their texts on it. Both return at once while race is null, so
 * BuildRace has to come first, and it needs the city and gm.carPlayer to exist already.
 */
using MechShift.Game.art;
using MechShift.Game.platform.car;
using MechShift.Game.platform.movement;
using MechShift.Game.save;
using MechShift.Game.session;
using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    /// <summary>The race of racing mode; none in the other modes.</summary>
    private RaceDirector? race;

    private static readonly Color GateOrange = new(1f, 0.55f, 0.1f);
    private static readonly Color GhostBlue = new(0.45f, 0.85f, 1f, 0.45f);

    /// <summary>The chosen circuit's gates, the car on its start line, and the ghost of the circuit's best run.</summary>
    private void BuildRace()
    {
        var data = _storeKeysController.shared;
        int chosen = RaceCatalog.Chosen(data);
        var circuit = RaceCatalog.Circuits[chosen];
        var go = new GameObject("Race");
        race = go.AddComponent<RaceDirector>();
        race.circuit = chosen;
        race.circuitCount = RaceCatalog.Circuits.Length;
        race.circuitName = circuit.name;
        race.gates = RaceCatalog.Gates(circuit, city);
        race.laps = circuit.laps;
        // The order is gold, silver, bronze; BuildRaceHud reads index 0 as the gold time.
        race.par = new[] { circuit.gold, circuit.silver, circuit.bronze };
        race.car = gm.carPlayer!.GetComponent<CarController>();
        // The circuit is a loop, so the car comes to the start line from the last gate. The two
        // gates must lie apart, or there is no direction to normalise.
        var along = Vector3.Normalize(race.gates[0] - race.gates[^1]);
        // Twelve units short of the line and facing it: with gate 0 at z = 0 and the last gate at
        // z = -100, along is +z and the car starts at z = -12.
        race.startPosition = race.gates[0] - along * 12f;
        race.startRotation = Rotation.LookRotation(along);
        gm.carPlayer.SetPositionAndRotation(race.startPosition, race.startRotation);
        // Each gate is turned along the way from the one before it. Adding Length - 1 instead of
        // subtracting 1 keeps the index from going negative: with 8 gates, gate 0 gives 7 % 8 = 7,
        // the last gate, and gate 3 gives 10 % 8 = 2.
        for (int i = 0; i < race.gates.Length; i++)
            GateArch(go.transform, i, race.gates[i], race.gates[i] - race.gates[(i + race.gates.Length - 1) % race.gates.Length]);
        // A cone pointing down over the gate to drive through next.
        var beacon = ModelKit.Node(go, "NextGate", race.gates[0]);
        ModelKit.Part(beacon, "Cone", Shapes.Cone(1.2f, 2.4f), ArtMaterials.Glow(Gold), new Vector3(0, 9.5f, 0), new Vector3(180f, 0, 0));
        race.nextGateMarker = beacon.transform;
        race.ghost = GhostCar(go.transform);
    }

    /// <summary>A gate over the road: a post on each kerb and a banner between them, the start line's in white.</summary>
    private void GateArch(Transform parent, int index, Vector3 at, Vector3 towards)
    {
        var gate = new GameObject(index == 0 ? "StartLine" : "Gate" + index);
        gate.transform.SetParent(parent, false);
        // The height difference between gates is dropped, so the arch turns only about the
        // vertical and its posts stay upright.
        gate.transform.SetPositionAndRotation(at, Rotation.LookRotation(new Vector3(towards.X, 0, towards.Z)));
        // Each post's middle stands 0.4 outside the road's edge. For a road 10 wide, half is 5.4
        // and the banner is 11.2 wide, reaching 5.6 to each side, the outer faces of the 0.4 thick
        // posts.
        float half = city.settings.roadWidth / 2 + 0.4f;
        var paint = ArtMaterials.Glow(index == 0 ? Color.white : GateOrange);
        ModelKit.Part(gate, "PostL", Shapes.Box(0.4f, 6f, 0.4f), paint, new Vector3(-half, 3f, 0));
        ModelKit.Part(gate, "PostR", Shapes.Box(0.4f, 6f, 0.4f), paint, new Vector3(half, 3f, 0));
        ModelKit.Part(gate, "Banner", Shapes.Box(half * 2 + 0.4f, 0.9f, 0.2f), paint, new Vector3(0, 6f, 0));
    }

    /// <summary>A pale copy of the player's car that only its recorded drives move: no controls, no colliders.</summary>
    private static CarController GhostCar(Transform parent)
    {
        var ghost = new GameObject("GhostCar");
        ghost.transform.SetParent(parent, false);
        var body = new GameObject("Body");
        body.transform.SetParent(ghost.transform, false);
        var model = CarModel.Create("GhostModel");
        model.transform.SetParent(body.transform, false);
        var paint = ArtMaterials.Transparent("Ghost", () => ArtTextures.White, GhostBlue);
        // Every material slot gets the ghost paint, so each renderer keeps its number of slots.
        // The slots are pointed at another material; the car's own materials are not edited.
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>())
            renderer.sharedMaterials = renderer.sharedMaterials.Select(_ => (Material?)paint).ToArray();
        var mover = ghost.AddComponent<FormMover>();
        (mover.radius, mover.halfLength, mover.bodyHeight) = (1f, 1.2f, 0.9f);
        var driving = ghost.AddComponent<CarController>();
        driving.body = body.transform;
        driving.surfaceMask = WorldLayers.RampMask;
        // Stepped by the race alone, never by the player's keys.
        driving.enabled = false;
        return driving;
    }

    /// <summary>The lap and race clock where level mode shows its level, the best time, and the wrong-way warning.</summary>
    private void BuildRaceHud(Transform hud)
    {
        if (race == null) return;
        var box = Box("RaceBox", hud, TopLeft, new Vector2(20, -92), new Vector2(260, 100), PanelColor).transform;
        race.lapText = Label("Lap", box, TopLeft, new Vector2(14, -6), new Vector2(110, 40), "LAP 1/" + race.laps, 28, Gold, TextAnchor.MiddleLeft, true);
        race.timeText = Label("RaceTime", box, TopRight, new Vector2(-14, -6), new Vector2(130, 40), "0:00.00", 28, Color.white, TextAnchor.MiddleRight, true);
        race.bestText = Label("Best", box, Bottom, new Vector2(0, 8), new Vector2(240, 34), "", 22, Muted, TextAnchor.MiddleCenter, true);
        var warning = Label("WrongWay", hud, Center, new Vector2(0, 170), new Vector2(600, 60), "WRONG WAY!", 44, Danger, TextAnchor.MiddleCenter, true);
        warning.outline = true;
        warning.gameObject.SetActive(false);
        race.wrongWay = warning.gameObject;
        // The general racing text on the objective panel gives way to this circuit's terms, so
        // BuildObjectivePanel must have made that label before; otherwise this step is passed
        // over.
        if (gm.objectPanelTextMode3 != null && gm.objectPanelTextMode3.GetComponent<Text>() is { } objective)
        {
            // A best of 0 counts as no time yet, and the sentence then ends after the gold time.
            float best = ModeRecords.raceBest(race.circuit);
            objective.text = race.circuitName + ": <color=orange>" + race.laps + " laps</color> through every gate in turn. Gold under "
                + TimeText.Hundredths(race.par[0]) + (best > 0f ? ", your best " + TimeText.Hundredths(best) : "") + ".";
        }
    }

    /// <summary>The finish: the time, the best and the medal, then the same race, the next circuit or the menu.</summary>
    private void BuildRaceResult(Transform layer)
    {
        if (race == null) return;
        var (root, box) = Dialog("RaceResultDialog", layer, DialogSize, "FINISH!");
        race.resultDialog = root;
        race.resultMedal = Label("Medal", box, Top, new Vector2(0, -84), new Vector2(560, 56), "", 46, Gold, TextAnchor.MiddleCenter, true);
        race.resultTime = Label("Time", box, Top, new Vector2(0, -140), new Vector2(560, 40), "", 32, Color.white, TextAnchor.MiddleCenter, true);
        race.resultBest = Label("Best", box, Top, new Vector2(0, -182), new Vector2(560, 34), "", 26, Muted, TextAnchor.MiddleCenter, true);
        Button("RaceAgain", box, Bottom, new Vector2(0, 170), new Vector2(300, 60), "RACE AGAIN", Go, ui, nameof(UIManager.Restart)).focusFirst = true;
        // This button calls the race director, which holds the circuit's index and the number of
        // circuits; the other two call the UI manager.
        Button("NextCircuit", box, Bottom, new Vector2(0, 100), new Vector2(300, 60), "NEXT CIRCUIT", Steel, race, nameof(RaceDirector.nextCircuit));
        Button("Home", box, Bottom, new Vector2(0, 30), new Vector2(300, 60), "MAIN MENU", Steel, ui, nameof(UIManager.Menu));
        root.SetActive(false);
    }
}

namespace MechShift.Game.platform.traffic;

public sealed partial class TrafficManager
{
    /// <summary>Objects by simulation id.</summary>
    [NonSerialized] private readonly List<TrafficDriver?> carObjects = new();
    [NonSerialized] private readonly List<Pedestrian?> personObjects = new();
    /// <summary>The lamps by when their light changes next, so a frame looks only at those due.</summary>
    [NonSerialized] private readonly PriorityQueue<SignalHead, float> lampsDue = new();

    /// <summary>The lamps' looks by signal state (green, amber, red): material and place on the head.</summary>
    public Material?[] LampMaterials = new Material?[3];
    public Vector3[] LampPlaces = new Vector3[3];

    /// <summary>The live traffic cars, for maps and tests.</summary>
    public IEnumerable<TrafficDriver> LiveCars
    {
        // Walks the list lazily, so a caller that spawns or forgets cars must first copy the
        // result; changing the list mid-loop breaks the enumeration.
        get
        {
            foreach (var car in carObjects)
                if (car != null) yield return car;
        }
    }

    public IEnumerable<Pedestrian> LivePeople
    {
        get
        {
            foreach (var person in personObjects)
                if (person != null) yield return person;
        }
    }

    /// <summary>Shows the lights of one approach on a lamp, which moves and changes colour with the signal.</summary>
    public void AddSignalHead(int crossing, int axis, MeshRenderer lamp) => lampsDue.Enqueue(new SignalHead(crossing, axis, lamp), float.NegativeInfinity);

    internal void Forget(TrafficDriver car)
    {
        // An id of -1 means not registered, so a second call for the same car returns here.
        if (Cars is null || car.Id < 0) return;
        // The slot is emptied only if it still holds this car.
        if (car.Id < carObjects.Count && carObjects[car.Id] == car) carObjects[car.Id] = null;
        Cars.Remove(car.Id);
        car.Id = -1;
    }

    /// <summary>
    /// Unlike Forget, this keeps the id and the list slot, so the car can still be forgotten later.
    /// </summary>
    internal void Release(TrafficDriver car)
    {
        if (Cars is not null && car.Id >= 0) Cars.Release(car.Id);
    }

    internal void Forget(Pedestrian person)
    {
        if (People is null || person.Id < 0) return;
        if (person.Id < personObjects.Count && personObjects[person.Id] == person) personObjects[person.Id] = null;
        People.Remove(person.Id);
        person.Id = -1;
    }

    private static void Put<T>(List<T?> list, int id, T item) where T : class
    {
        while (list.Count <= id) list.Add(null);
        list[id] = item;
    }

    private void ShowCars()
    {
        var cars = Cars!;
        for (int i = 0; i < cars.Count; i++)
        {
            var car = carObjects[cars.IdAt(i)];
            // A car whose control is switched off keeps its last pose and speed.
            if (car == null || car.Control == null || !car.Control.enabled) continue;
            var p = cars.Position[i];
            // Driving cars sit at height 0; in the other modes the ground height is looked up.
            float y = cars.Mode[i] == CarMode.Driving ? 0f : GroundHeight(p.X, p.Y);
            var h = cars.Heading[i];
            // Yaw is measured from +z towards +x, hence x first in Atan2: heading (0, 1) gives 0
            // degrees and (1, 0) gives 90.
            car.transform.SetPositionAndRotation(new Vector3(p.X, y, p.Y), Rotation.Euler(0, MathF.Atan2(h.X, h.Y) * (180f / MathF.PI), 0));
            car.Control.speed = cars.Mode[i] == CarMode.Driving ? cars.Speed[i] : cars.Velocity[i].Length();
        }
    }

    private void ShowPeople()
    {
        var people = People!;
        for (int i = 0; i < people.Count; i++)
        {
            var person = personObjects[people.IdAt(i)];
            if (person == null) continue;
            var p = people.Position[i];
            var h = people.Heading[i];
            person.transform.SetPositionAndRotation(new Vector3(p.X, GroundHeight(p.X, p.Y), p.Y), Rotation.Euler(0, MathF.Atan2(h.X, h.Y) * (180f / MathF.PI), 0));
            person.Pace(people.SpeedOf(i));
        }
    }

    private void ShowLights()
    {
        var signals = Signals!;
        while (lampsDue.TryPeek(out var head, out float due) && due <= signals.Time)
        {
            lampsDue.Dequeue();
            // Rounding can wake a lamp a hair before its change: it is then due again on the next frame.
            lampsDue.Enqueue(head, MathF.Max(signals.Time + signals.UntilChange(head.Crossing, head.Axis), MathF.BitIncrement(signals.Time)));
            var state = signals.State(head.Crossing, head.Axis);
            if (state == head.Shown || head.Lamp == null) continue;
            head.Shown = state;
            head.Lamp.sharedMaterial = LampMaterials[(int)state];
            head.Lamp.transform.localPosition = LampPlaces[(int)state];
        }
    }
}

/*
 * Puts new cars, pedestrians and drones into the city round the player. Each spawner draws random
 * spots until one passes the ring and view tests, then copies the template, sets the copy up while
 * it is still inactive, activates it and raises its count. Cars and pedestrians are also added to
 * their simulation and stored under the id it returns, which the Show methods use to move them.
 * Drones get no simulation id and follow their own waypoints. The spawners return false until
 * Build has run and a player is set.
 */
using MechShift.Game.platform.pathfollow;

namespace MechShift.Game.platform.traffic;

public sealed partial class TrafficManager
{
    /// <summary>
    /// Bounds the work of one call: after this many rejected spots the spawner gives up and returns
    /// false.
    /// </summary>
    private const int SpawnTries = 24;
    /// <summary>Free road kept ahead of and behind a new car.</summary>
    private const float SpawnRoom = 14f;
    /// <summary>
    /// Replaces SpawnNear as the ring's inner edge when spawning anywhere; the outer edge stays
    /// SpawnFar, so by default the ring runs from 15 to 135 instead of 45 to 135.
    /// </summary>
    private const float FirstFillNear = 15f;
    private const float DroneHeightMin = 14f, DroneHeightMax = 26f;

    /// <summary>The camera the player sees through: the vehicle camera's, else the player camera object's.</summary>
    public Camera? ViewCamera
    {
        // The vehicle camera counts only while active and enabled; the fallback is returned
        // whether or not it is enabled, and may be null.
        get
        {
            if (VehicleCamera != null && VehicleCamera.Camera != null && VehicleCamera.Camera.isActiveAndEnabled) return VehicleCamera.Camera;
            return PlayerCamera != null ? PlayerCamera.GetComponent<Camera>() : null;
        }
    }

    /// <summary>Puts an active copy of the (inactive) <paramref name="template"/> on a lane in the spawning ring, out of view; false when no spot was found.</summary>
    public bool SpawnVehicle(GameObject template) => SpawnVehicle(template, false);

    /// <summary>As <see cref="SpawnVehicle(GameObject)"/>; <paramref name="anywhere"/> also allows spots in view and near the player (the first fill, behind the mission's opening panel).</summary>
    public bool SpawnVehicle(GameObject template, bool anywhere)
    {
        if (Cars is null || Player == null) return false;
        var graph = Cars.Graph;
        for (int t = 0; t < SpawnTries; t++)
        {
            // Pieces are drawn with equal chance whatever their length, then a distance along the
            // chosen one.
            int piece = roadPieces[Random.Range(0, roadPieces.Length)];
            float s = Random.Range(0f, graph.Length[piece]);
            graph.Sample(piece, s, out var p, out _);
            var at = new Vector3(p.X, 0f, p.Y);
            // The crowding test applies even to the first fill, since cars must not start on top
            // of each other.
            if (!InRing(at, anywhere) || (!anywhere && InView(at)) || Crowded(p)) continue;
            var copy = Instantiate(template);
            var driver = copy.GetComponent<TrafficDriver>();
            // Checked before the simulation is told, so a template without a driver leaves no car
            // behind there; trying other spots would not help, so the search ends.
            if (driver == null)
            {
                Destroy(copy);
                return false;
            }
            driver.Id = Cars.Add(piece, s, Random.Range(9f, 12.5f), driver.HalfLength);
            driver.Manager = this;
            // Must follow Add, which gives the id, and come before the next ShowCars, which
            // indexes this list by it.
            Put(carObjects, driver.Id, driver);
            copy.transform.position = at;
            // Activated last, so that the id and manager are in place when the copy starts
            // running.
            copy.SetActive(true);
            VehicleCount++;
            return true;
        }
        return false;
    }

    public bool SpawnPedestrian(GameObject template) => SpawnPedestrian(template, false);

    public bool SpawnPedestrian(GameObject template, bool anywhere)
    {
        if (People is null || Player == null) return false;
        var links = People.Links;
        for (int t = 0; t < SpawnTries; t++)
        {
            int block = Random.Range(0, links.Blocks.Count);
            float u = Random.Range(0f, links.Perimeter(block));
            links.Sample(block, u, out var p, out _);
            var at = new Vector3(p.X, GroundHeight(p.X, p.Y), p.Y);
            // The view test uses a point 1 above the ground, nearer the middle of a person than
            // the feet. No crowding test is made, so pedestrians may start close together.
            if (!InRing(at, anywhere) || (!anywhere && InView(at + new Vector3(0, 1, 0)))) continue;
            var copy = Instantiate(template);
            var person = copy.GetComponent<Pedestrian>();
            if (person == null)
            {
                Destroy(copy);
                return false;
            }
            person.Id = People.Add(block, u);
            person.Manager = this;
            Put(personObjects, person.Id, person);
            copy.transform.position = at;
            copy.SetActive(true);
            PedestrianCount++;
            return true;
        }
        return false;
    }

    /// <summary>A drone on a loop of four points high over the streets, starting out of view.</summary>
    public bool SpawnDrone(GameObject template)
    {
        if (Cars is null || Player == null) return false;
        var graph = Cars.Graph;
        for (int t = 0; t < SpawnTries; t++)
        {
            var c = graph.CrossingCentres[Random.Range(0, graph.CrossingCount)];
            var at = new Vector3(c.X, Random.Range(DroneHeightMin, DroneHeightMax), c.Y);
            // Drones have no first-fill variant: they need the full SpawnNear distance and a spot
            // out of view.
            if (!InRing(at, false) || InView(at)) continue;
            var copy = Instantiate(template);
            copy.transform.position = at;
            var follower = copy.GetComponent<WaypointFollower>();
            if (follower != null)
            {
                follower.Points.Clear();
                // The loop begins at the spawn point, followed by three random crossings, each at
                // its own height; the same crossing can come up more than once.
                follower.Points.Add(at);
                for (int k = 0; k < 3; k++)
                {
                    var next = graph.CrossingCentres[Random.Range(0, graph.CrossingCount)];
                    follower.Points.Add(new Vector3(next.X, Random.Range(DroneHeightMin, DroneHeightMax), next.Y));
                }
            }
            copy.SetActive(true);
            DroneCount++;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Distance is measured on the ground plane, so a drone's height or a flying player's does not
    /// count. Player must be set, which the spawners check first.
    /// </summary>
    private bool InRing(Vector3 at, bool near)
    {
        var d = at - Player!.position;
        float flat = new Vector2(d.X, d.Z).Length();
        return flat >= (near ? FirstFillNear : SpawnNear) && flat <= SpawnFar;
    }

    /// <summary>Whether a point lies inside the view camera's frustum (a little widened); buildings are not counted.</summary>
    public bool InView(Vector3 at)
    {
        var cam = ViewCamera;
        // With no camera nothing counts as seen, so the view test rejects no spot.
        if (cam == null) return false;
        var local = cam.transform.InverseTransformPoint(at);
        if (local.Z <= 0f || local.Z > cam.farClipPlane) return false;
        // The half-angle's tangent is widened by 15 percent, and 3 units are added at each edge
        // below. With a 60 degree field of view, a point 50 ahead counts as in view up to about 50
        // * 0.664 + 3 = 36.2 above or below the axis.
        float tanY = MathF.Tan(cam.fieldOfView * 0.5f * MathF.PI / 180f) * 1.15f;
        float tanX = tanY * cam.aspect;
        return MathF.Abs(local.X) <= local.Z * tanX + 3f && MathF.Abs(local.Y) <= local.Z * tanY + 3f;
    }

    /// <summary>
    /// Measures straight-line distance to every car in any mode, so a car on a neighbouring lane or
    /// a cross street also blocks the spot. Squared distances avoid a square root per car.
    /// </summary>
    private bool Crowded(Vector2 p)
    {
        var cars = Cars!;
        for (int i = 0; i < cars.Count; i++)
            if (Vector2.DistanceSquared(cars.Position[i], p) < SpawnRoom * SpawnRoom) return true;
        return false;
    }
}

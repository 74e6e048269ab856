using MechShift.Game.platform.traffic;

namespace MechShift.Game.scene_behaviours;

/// <summary>
/// Small dots on the minimap for the traffic: one per car, smaller ones for pedestrians. The dots are made with the
/// map and reused; traffic past the last dot goes unmarked.
/// </summary>
public sealed class MapTrafficMarkers : MonoBehaviour
{
    public List<RectTransform> carDots = new();
    public List<RectTransform> personDots = new();
    public Vector2 worldHalfSize = new(200, 200);
    public Vector2 mapHalfSize = new(80, 80);

    protected override void LateUpdate()
    {
        var traffic = TrafficManager.Instance;
        int cars = 0, people = 0;
        if (traffic != null && traffic.Cars is { } sim && traffic.People is { } walkers)
        {
            cars = Place(carDots, sim.Position, sim.Count);
            people = Place(personDots, walkers.Position, walkers.Count);
        }
        Hide(carDots, cars);
        Hide(personDots, people);
    }

    private int Place(List<RectTransform> dots, Vector2[] positions, int count)
    {
        int n = Math.Min(count, dots.Count);
        for (int i = 0; i < n; i++)
        {
            var dot = dots[i];
            dot.anchoredPosition = MapProjection.ToMap(positions[i].X, positions[i].Y, worldHalfSize, mapHalfSize);
            if (!dot.gameObject.activeSelf) dot.gameObject.SetActive(true);
        }
        return n;
    }

    private static void Hide(List<RectTransform> dots, int from)
    {
        for (int i = from; i < dots.Count; i++)
            if (dots[i].gameObject.activeSelf) dots[i].gameObject.SetActive(false);
    }
}

using MechShift.Game.session;
using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    /// <summary>The city ends at the outer roads' far kerbs; the ceiling is the drone's own climbing limit, the highest any form flies.</summary>
    private void BuildCityEdge(Transform hud)
    {
        var edge = gm.gameObject.AddComponent<CityEdge>();
        float half = city.settings.roadWidth / 2;
        edge.min = new Vector2(city.roadX[0] - half, city.roadZ[0] - half);
        edge.max = new Vector2(city.roadX[^1] + half, city.roadZ[^1] + half);
        edge.ceiling = 150f;
        var warning = Label("EdgeWarning", hud, Center, new Vector2(0, 120), new Vector2(800, 60), "LEAVING THE CITY: TURN BACK!", 40, Danger, TextAnchor.MiddleCenter, true);
        warning.outline = true;
        warning.gameObject.SetActive(false);
        edge.warning = warning.gameObject;
    }
}

using MechShift.Game.art;
using MechShift.Game.scene_behaviours;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    private const int TickerCount = 10, ScreenCount = 5;
    private const float SignHeight = 5f;

    /// <summary>
    /// Neon tickers and news screens on the walls of the buildings nearest the centre, facing the street: the tickers
    /// share one material scrolled by the clock, each screen scrolls its own.
    /// </summary>
    private void BuildSigns()
    {
        var signs = new GameObject("Signs");
        signs.transform.SetParent(city.root.transform, false);
        signs.AddComponent<offfsetMover>()._mat = SignBoards.Ticker;
        var walls = city.buildingBounds.OrderBy(b => new Vector2(b.center.X, b.center.Z).LengthSquared()).Take(TickerCount + ScreenCount).ToList();
        for (int i = 0; i < walls.Count; i++)
        {
            bool ticker = i < TickerCount;
            var size = ticker ? new Vector2(7f, 1.6f) : new Vector2(3.2f, 4.8f);
            var board = Sign(signs.transform, walls[i], i, size, ticker ? SignBoards.Ticker : SignBoards.Screen);
            if (!ticker) board.AddComponent<changeMatTiling>();
        }
    }

    /// <summary>A framed board on the building's side that looks onto the nearest road.</summary>
    private GameObject Sign(Transform parent, Bounds wall, int index, Vector2 size, Material material)
    {
        var normal = StreetSide(wall);
        var face = wall.center + Vector3.Multiply(normal, wall.extents) + normal * 0.12f;
        float height = Math.Clamp(wall.max.Y - size.Y, 3f, SignHeight);
        var holder = ModelKit.Node(parent.gameObject, "Sign" + (index + 1), new Vector3(face.X, height, face.Z));
        // The quad shows its face along −Z; turned so that side looks out along the wall's normal.
        holder.transform.rotation = Rotation.LookRotation(-normal);
        ModelKit.Part(holder, "Frame", Shapes.Box(size.X + 0.3f, size.Y + 0.3f, 0.2f), SignBoards.Frame, new Vector3(0, 0, 0.12f));
        return ModelKit.Part(holder, "Board", Shapes.Quad(size.X, size.Y), material, Vector3.Zero);
    }

    /// <summary>The outward normal of the building's face nearest a road.</summary>
    private Vector3 StreetSide(Bounds wall)
    {
        (float gap, Vector3 normal) best = (float.MaxValue, Vector3.UnitZ);
        void Try(List<float> roads, float face, float outward, Vector3 normal)
        {
            foreach (float road in roads)
            {
                float gap = (road - face) * outward;
                if (gap > 0 && gap < best.gap) best = (gap, normal);
            }
        }
        Try(city.roadX, wall.max.X, 1, Vector3.UnitX);
        Try(city.roadX, wall.min.X, -1, -Vector3.UnitX);
        Try(city.roadZ, wall.max.Z, 1, Vector3.UnitZ);
        Try(city.roadZ, wall.min.Z, -1, -Vector3.UnitZ);
        return best.normal;
    }
}

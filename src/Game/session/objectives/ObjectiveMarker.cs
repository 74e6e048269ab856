using System.Globalization;
using MechShift.Game.platform.weapons;

namespace MechShift.Game.session.objectives;

/// <summary>
/// The on-screen pointer to the current mission goal: over it while it is in view, else at the edge of the play
/// view on its side (behind the player counts as below), with the distance to it in metres. The play view is the
/// screen less the HUD's columns and bars, so the pointer never covers their texts and buttons.
/// </summary>
public sealed class ObjectiveMarker : MonoBehaviour
{
    public Canvas? canvas;
    /// <summary>The arrow, whose picture points right when unturned.</summary>
    public Image? arrow;
    public Text? distance;
    /// <summary>How far the pointer stays from the left and bottom edges, in canvas units: clear of the objective boxes, the tutorial's prompts, the health bar, the banner and the action buttons.</summary>
    public Vector2 marginLow = new(440f, 130f);
    /// <summary>How far it stays from the right and top edges: clear of the minimap, the form buttons and the clock.</summary>
    public Vector2 marginHigh = new(230f, 110f);
    /// <summary>How far over the goal's origin it points, in metres.</summary>
    public float height = 3f;
    private int shownMetres = -1;

    protected override void LateUpdate()
    {
        var gm = GameManager.instance;
        var goal = gm != null && gm.missionStarted && !gm.gameOver && gm.objectives != null ? gm.objectives.current : null;
        var from = gm != null && gm.CurrentPlayer != null ? gm.CurrentPlayer.transform.position : Vector3.Zero;
        var place = goal?.markerFrom(from) ?? (gm != null && gm.missionStarted && !gm.gameOver ? gm.waypoint : null);
        var view = ScreenView.Current();
        bool show = place != null && view != null && !view.orthographic && canvas != null && Time.timeScale > 0f;
        if (arrow != null) arrow.enabled = show;
        if (distance != null) distance.enabled = show;
        if (!show || arrow == null || arrow.rectTransform == null) return;
        var (position, angle, onScreen) = Pointer(view!.WorldToScreenPoint(place!.Value + new Vector3(0, height, 0)), canvas!.scaleFactor, canvas.Size, marginLow, marginHigh);
        arrow.rectTransform.anchoredPosition = position;
        arrow.rectTransform.localRotation = Rotation.Euler(0, 0, angle);
        if (distance != null && distance.rectTransform != null)
        {
            distance.rectTransform.anchoredPosition = DistanceAt(position, onScreen, canvas.Size);
            int metres = (int)Vector3.Distance(from, place.Value);
            if (metres != shownMetres) distance.text = metres.ToString(CultureInfo.InvariantCulture) + " m";
            shownMetres = metres;
        }
    }

    /// <summary>Where the distance goes for the pointer at <paramref name="pointer"/>: beside it, on the side facing the middle of the screen.</summary>
    public static Vector2 DistanceAt(Vector2 pointer, bool onScreen, Vector2 size)
        => pointer + (onScreen ? new Vector2(0, 34) : Vector2.Normalize(size / 2 - pointer) * 44f);

    /// <summary>
    /// Where the pointer goes for a point the camera sees at <paramref name="screen"/> (pixels from the bottom left,
    /// Z the depth): canvas units from the bottom left, the arrow's turn in degrees, and whether it is over the point.
    /// It stays within the margins (<paramref name="low"/> from the left and bottom, <paramref name="high"/> from the
    /// right and top), on the line from the screen's middle toward the point.
    /// </summary>
    public static (Vector2 position, float angle, bool onScreen) Pointer(Vector3 screen, float scale, Vector2 size, Vector2 low, Vector2 high)
    {
        var p = new Vector2(screen.X, screen.Y) / (scale <= 0f ? 1f : scale);
        // A window too small for the margins keeps at least its middle.
        var centre = size / 2;
        var min = Vector2.Min(low, centre);
        var max = Vector2.Max(size - high, centre);
        if (screen.Z > 0f && p.X >= min.X && p.Y >= min.Y && p.X <= max.X && p.Y <= max.Y) return (p, -90f, true);
        var d = p - centre;
        // Behind the camera the projection is mirrored: flip it, and send what was ahead-and-level to the bottom edge.
        if (screen.Z <= 0f) d = new Vector2(-d.X, -MathF.Abs(d.Y) - 1f);
        if (d.LengthSquared() < 1e-6f) d = new Vector2(0, -1);
        float t = float.MaxValue;
        if (d.X != 0f) t = MathF.Min(t, ((d.X > 0f ? max.X : min.X) - centre.X) / d.X);
        if (d.Y != 0f) t = MathF.Min(t, ((d.Y > 0f ? max.Y : min.Y) - centre.Y) / d.Y);
        return (centre + d * t, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI, false);
    }
}

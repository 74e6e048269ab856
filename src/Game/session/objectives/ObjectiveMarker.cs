using System.Globalization;
using MechShift.Game.platform.weapons;

namespace MechShift.Game.session.objectives;

/// <summary>
/// The on-screen pointer to the current mission goal: over it while it is in view, else at the screen's edge on
/// its side (behind the player counts as below), with the distance to it in metres.
/// </summary>
public sealed class ObjectiveMarker : MonoBehaviour
{
    public Canvas? canvas;
    /// <summary>The arrow, whose picture points right when unturned.</summary>
    public Image? arrow;
    public Text? distance;
    /// <summary>How far from the screen's edge the pointer stays, in canvas units.</summary>
    public float margin = 56f;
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
        var (position, angle, onScreen) = Pointer(view!.WorldToScreenPoint(place!.Value + new Vector3(0, height, 0)), canvas!.scaleFactor, canvas.Size, margin);
        arrow.rectTransform.anchoredPosition = position;
        arrow.rectTransform.localRotation = Rotation.Euler(0, 0, angle);
        if (distance != null && distance.rectTransform != null)
        {
            // Beside the arrow, on the side facing the middle of the screen.
            var towardsMiddle = onScreen ? new Vector2(0, 34) : Vector2.Normalize(canvas.Size / 2 - position) * 44f;
            distance.rectTransform.anchoredPosition = position + towardsMiddle;
            int metres = (int)Vector3.Distance(from, place.Value);
            if (metres != shownMetres) distance.text = metres.ToString(CultureInfo.InvariantCulture) + " m";
            shownMetres = metres;
        }
    }

    /// <summary>
    /// Where the pointer goes for a point the camera sees at <paramref name="screen"/> (pixels from the bottom left,
    /// Z the depth): canvas units from the bottom left, the arrow's turn in degrees, and whether it is over the point.
    /// </summary>
    public static (Vector2 position, float angle, bool onScreen) Pointer(Vector3 screen, float scale, Vector2 size, float margin)
    {
        var p = new Vector2(screen.X, screen.Y) / (scale <= 0f ? 1f : scale);
        var inner = size - new Vector2(margin, margin);
        if (screen.Z > 0f && p.X >= margin && p.Y >= margin && p.X <= inner.X && p.Y <= inner.Y) return (p, -90f, true);
        var centre = size / 2;
        var d = p - centre;
        // Behind the camera the projection is mirrored: flip it, and send what was ahead-and-level to the bottom edge.
        if (screen.Z <= 0f) d = new Vector2(-d.X, -MathF.Abs(d.Y) - 1f);
        if (d.LengthSquared() < 1e-6f) d = new Vector2(0, -1);
        var half = centre - new Vector2(margin, margin);
        float t = MathF.Min(half.X / MathF.Max(1e-4f, MathF.Abs(d.X)), half.Y / MathF.Max(1e-4f, MathF.Abs(d.Y)));
        return (centre + d * t, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI, false);
    }
}

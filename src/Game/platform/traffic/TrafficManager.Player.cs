namespace MechShift.Game.platform.traffic;

public sealed partial class TrafficManager
{
    /// <summary>Radius of the player's body on the ground, for cars stopping for it and being shoved by it.</summary>
    public float PlayerRadius = 1.6f;

    /// <summary>Above this the player flies over the traffic.</summary>
    private const float GroundReach = 3f, MaxShoveSpeed = 60f;

    [NonSerialized] private Transform? bodyOf, body;
    [NonSerialized] private Vector3 lastBodyPosition;

    /// <summary>The player's form: the nearest ancestor of the player reference with a rigid body, else the reference itself.</summary>
    public Transform? PlayerBody
    {
        get
        {
            if (Player == null) return null;
            if (bodyOf != Player || body == null)
            {
                bodyOf = Player;
                var rb = Player.GetComponentInParent<Rigidbody>();
                body = rb != null ? rb.transform : Player;
                lastBodyPosition = body.position;
            }
            return body;
        }
    }

    /// <summary>Cars stop for the player on the ground and are shoved aside when the player runs into them.</summary>
    private void MeetPlayer(float dt)
    {
        var cars = Cars!;
        cars.Obstacles.Clear();
        var form = PlayerBody;
        if (form == null || !form.gameObject.activeInHierarchy) return;
        var p = form.position;
        var velocity = (p - lastBodyPosition) / dt;
        lastBodyPosition = p;
        // A form set down somewhere new has not driven there.
        if (velocity.Length() > MaxShoveSpeed) velocity = Vector3.Zero;
        if (p.Y - GroundHeight(p.X, p.Z) > GroundReach) return;
        var centre = new Vector2(p.X, p.Z);
        cars.Obstacles.Add((centre, PlayerRadius));
        cars.Shove(centre, PlayerRadius, new Vector2(velocity.X, velocity.Z));
    }
}

namespace MechShift.Engine.Jitter;

/// <summary>A Jitter shape that knows which collider it was made for (Jitter shapes carry no user data).</summary>
internal interface IColliderShape
{
    ColliderEntry Entry { get; }
}

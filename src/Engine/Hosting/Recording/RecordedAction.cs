namespace MechShift.Engine.Hosting.Recording;

/// <summary>What the host did to the world between two frames: load a scene, click a button, pause or resume.</summary>
/// <param name="Kind">One of <see cref="LoadScene"/>, <see cref="Click"/>, <see cref="Pause"/>, <see cref="Resume"/>.</param>
/// <param name="Target">The scene name, or the clicked object's place in the hierarchy (see <see cref="ObjectPath"/>).</param>
public readonly record struct RecordedAction(string Kind, string Target = "")
{
    public const string LoadScene = "scene";
    public const string Click = "click";
    public const string Pause = "pause";
    public const string Resume = "resume";
}

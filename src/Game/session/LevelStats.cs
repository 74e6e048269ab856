/*
 * Holds one level's settings as plain public fields and runs no code of its own; other code reads
 * them from the component.
 */
namespace MechShift.Game.session;

/// <summary>The scene's description of one level: mission time, briefing and mission objects.</summary>
public sealed class LevelStats : MonoBehaviour
{
    public float time;
    public bool unlimttedTime;
    public int numberofattempts;
    public bool Limittedattempts;
    public int pointsToWin;
    /// <summary>
    /// The arrays start empty, not null, so they can be looped over at once, though an object entry
    /// may still be null.
    /// </summary>
    public GameObject?[] animScene = Array.Empty<GameObject?>();
    public float[] scenesTime = Array.Empty<float>();
    public GameObject?[] objectives = Array.Empty<GameObject?>();
    public GameObject?[] spawnPoints = Array.Empty<GameObject?>();
    public string missionText = "";
    public Transform? PlayerPosition;
    public GameObject? gangseterCar;
    public int numberOfEnemiesToDestory;
    public GameObject? okbtn;
    public int levelReward;
}

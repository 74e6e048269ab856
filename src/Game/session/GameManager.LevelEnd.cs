using static MechShift.Game.scene_behaviours.SceneSwitches;

namespace MechShift.Game.session;

public sealed partial class GameManager
{
    public GameObject? winAudios;
    public GameObject? _complete;

    public void callLevelFailed()
    {
        if (!gameOver) decidedAt = Time.time;
        gameOver = true;
        runLevelEnd(false);
    }

    /// <summary>The win effects: a random win sound, the music off, every form's controls off.</summary>
    public void _oncompleteCall()
    {
        if (winAudios != null && winAudios.transform.childCount > 0)
            winAudios.transform.GetChild(Random.Range(0, winAudios.transform.childCount)).gameObject.SetActive(true);
        show(gpSnd1, false);
        show(gpSnd2, false);
        // The health offers belong to play; the win is watched from where the player looked, not from a cut away.
        show(_watchVideo, false);
        show(_watchVideo1, false);
        var view = platform.weapons.ScreenView.Current();
        var (at, turn, fov) = view != null ? (view.transform.position, view.transform.rotation, view.fieldOfView) : default;
        activeControllers(false, false, false, false);
        if (view != null && platform.weapons.ScreenView.Current().Alive() is { } still && still != view)
        {
            still.transform.SetPositionAndRotation(at, turn);
            still.fieldOfView = fov;
        }
        show(_complete, true);
    }

    public void UpdateObjective() => winLevel();

    /// <summary>True once the level has been won (<see cref="gameOver"/> says only that it was decided).</summary>
    public bool won;

    private void winLevel()
    {
        if (!gameOver) decidedAt = Time.time;
        gameOver = true;
        won = true;
        _oncompleteCall();
        runLevelEnd(true);
    }

    private void runLevelEnd(bool won)
    {
        // The sequence belongs to this component, so it keeps its 2 s wait even if a dialog closes.
        if (UIManager.instance != null) StartCoroutine(UIManager.instance.GameOverUI(won, 2f));
    }
}

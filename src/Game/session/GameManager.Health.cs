using MechShift.Game.enemies;
using static MechShift.Game.scene_behaviours.SceneSwitches;
using MechShift.Game.art;
using MechShift.Game.sound;

namespace MechShift.Game.session;

public sealed partial class GameManager
{
    public GameObject? _redzone;
    public GameObject? _watchVideo;
    public GameObject? _watchVideo1;
    public AudioSource? givereward;
    public GameObject? _healthobject;
    public GameObject? _healthobject1;
    private bool _updatehealth;

    /// <summary>Adds to the shared player health (negative to subtract) and refreshes the current form.</summary>
    public void sethealthvaluoftavin(int helth)
    {
        healthvalupdatedtavin += helth;
        if (CurrentPlayer != null && CurrentPlayer.GetComponent<DamageManager>() is { } receiver) receiver._health();
    }

    /// <summary>The player's health when the level started: the full bar.</summary>
    public int fullHealth { get; private set; } = 2000;

    /// <summary>
    /// The health one blow takes: never all of it while more than half the full bar is left, so a single hit
    /// (a missile, a blast) cannot end the level from healthy; the player is left with 1.
    /// </summary>
    public int survivableBlow(int loss)
    {
        int health = healthvalupdatedtavin;
        return health * 2 > fullHealth && loss >= health ? health - 1 : loss;
    }

    /// <summary>
    /// The cast drops the fraction: damage of 12.9 takes 12, and damage below 1 takes nothing.
    /// </summary>
    public void ReducePlayerHealth(float damage) => sethealthvaluoftavin(-(int)damage);

    public void updatedplayerhealth()
    {
        if (HealthSlider != null) HealthSlider.value = healthvalupdatedtavin;
        if (_updatehealth) return;
        bool low = healthvalupdatedtavin < 400;
        show(_redzone, low);
        show(_watchVideo, low);
        if (!low) return;
        _updatehealth = true;
        GameSounds.Ui(InterfaceSounds.LowHealth);
    }

    /// <summary>Grants the video reward without showing a video.</summary>
    public void watchvideoToaddHealth() => OnRewardedComplete();

    public void OnRewardedComplete()
    {
        if (givereward != null) givereward.Play();
        show(_watchVideo, false);
        show(_watchVideo1, false);
        sethealthvaluoftavin(500);
        show(_healthobject1, true);
    }
}

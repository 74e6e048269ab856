using MechShift.Game.art;
using MechShift.Game.enemies;
using MechShift.Game.platform.movement;
using MechShift.Game.platform.weapons;
using MechShift.Game.save;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    private static readonly Color PlayerShotColor = new(0.55f, 0.95f, 1f);
    private (GameObject tracer, GameObject impact, GameObject scorch)? shotLooks;

    /// <summary>
    /// Puts every gun model on the form's two mounts, hidden, for the customization to show the chosen pair, and
    /// gives the form its <see cref="PlayerGun"/> with the tuning of the gun chosen in the menu, firing from the
    /// muzzles of the pair that shows, side by side in turn.
    /// </summary>
    private PlayerGun ArmForm(GameObject form, GameObject model, string mountA, string mountB, float scale = 1f)
    {
        var tuning = GunTuning.ForIndex(_storeKeysController.shared.chosenGun());
        var gun = form.AddComponent<PlayerGun>();
        gun.targets = () => EnemyRegistry.Live;
        (gun.damage, gun.interval, gun.range) = (tuning.Damage, tuning.Interval, tuning.Range);
        var muzzles = new List<Transform?>();
        var flashes = new List<GameObject?>();
        var sides = new[] { GunPairs.Mount(model, mountA, scale), GunPairs.Mount(model, mountB, scale) };
        for (int k = 0; k < GunModels.Count; k++)
            foreach (var side in sides)
            {
                var muzzle = ModelKit.FindPart(side[k], GunModels.Muzzle).Alive() ?? side[k].transform;
                muzzles.Add(muzzle);
                flashes.Add(CombatEffects.MuzzleFlash(muzzle, new Color(1f, 0.85f, 0.35f)));
            }
        (gun.muzzles, gun.flashes) = (muzzles.ToArray(), flashes.ToArray());
        var (tracer, impact, scorch) = shotLooks ??= ShotLooks();
        (gun.tracer, gun.impact, gun.decal) = (tracer, impact, scorch);
        gun.hitLayers = ~(WorldLayers.DebrisMask | Physics.IgnoreRaycastLayer);
        gun.blockingLayers = WorldLayers.BuildingMask;
        var sound = SceneAudio.Placed(form.AddComponent<AudioSource>(), 8f, 200f, 0.7f);
        (sound.clip, sound.volume) = (SoundKit.Shot, 0.6f);
        gun.shotSound = sound;
        return gun;
    }

    /// <summary>The player's tracer, impact sparks and scorch mark, kept hidden for the guns' pools to copy.</summary>
    private static (GameObject, GameObject, GameObject) ShotLooks()
    {
        var root = new GameObject("PlayerShotTemplates");
        root.SetActive(false);
        var tracer = CombatEffects.Tracer("PlayerTracer", PlayerShotColor, 3f);
        tracer.AddComponent<TracerStreak>();
        var impact = CombatEffects.ImpactSparks("PlayerImpact");
        impact.AddComponent<enemies.ParticleSystemController>().OnlyDeactivate = true;
        var scorch = CombatEffects.Scorch();
        scorch.AddComponent<TimedHide>().seconds = 8f;
        foreach (var t in new[] { tracer, impact, scorch }) t.transform.SetParent(root.transform, false);
        return (tracer, impact, scorch);
    }
}

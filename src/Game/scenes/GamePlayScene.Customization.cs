using MechShift.Game.art;
using MechShift.Game.customization;
using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    private customizationCustomForGP custom = null!;

    /// <summary>
    /// The shop's parts on the forms in play: the gun pairs every form carries on its mounts, the drone's heads (all
    /// hidden for the chosen one to show), the display car's guns, the car paints, the skies and the two notices.
    /// </summary>
    private void BuildCustomization(Transform canvas)
    {
        if (FormModel(gm.robotPlayer, "RobotModel").Alive() is { } robot)
            (custom.robot_leftGuns, custom.robot_rightGuns) = (GunPairs.Find(robot, RobotModel.GunMountL), GunPairs.Find(robot, RobotModel.GunMountR));
        if (FormModel(gm.carPlayer, "CarModel").Alive() is { } car)
            (custom.Car_leftGuns, custom.Car_rightGuns) = (GunPairs.Find(car, CarModel.GunMountL), GunPairs.Find(car, CarModel.GunMountR));
        if (FormModel(gm.dronePlayer, "DroneModel").Alive() is { } drone)
        {
            (custom.Drone_leftGuns, custom.Drone_rightGuns) = (GunPairs.Find(drone, DroneModel.GunMountL), GunPairs.Find(drone, DroneModel.GunMountR));
            custom.heads = Enumerable.Range(0, DroneModel.HeadCount).Select(k => ModelKit.FindPart(drone, DroneModel.HeadName(k)).Alive()?.gameObject).ToArray();
            // The refresh only shows the chosen head, so they all start hidden.
            foreach (var head in custom.heads) head.Alive()?.SetActive(false);
        }
        if (FormModel(gm.dragonPlayer, "DragonModel").Alive() is { } dragon)
            (custom.Dragon_leftGuns, custom.Dragon_rightGuns) = (GunPairs.Find(dragon, DragonModel.GunMountL), GunPairs.Find(dragon, DragonModel.GunMountR));
        if (gm.dummyCar.Alive() is { } dummy)
        {
            custom._gundummy.leftguns = GunPairs.Mount(dummy, CarModel.GunMountL, GunPairs.CarScale);
            custom._gundummy.rightguns = GunPairs.Mount(dummy, CarModel.GunMountR, GunPairs.CarScale);
        }
        custom._carTextures = CarPaints.Textures;
        custom._Carmat = RobotSkins.carsMat;
        // Copies, so fading this scene's sky leaves the sky assets as they were.
        custom.skyboxmat = Skies.All.Select(m => new Material(m)).ToArray<Material?>();
        custom.skyFog = Enumerable.Range(0, Skies.Count).Select(Skies.FogColor).ToArray();
        custom.newGun = Notice("NewGunNotice", canvas, "NEW GUN!");
        custom.newcar = Notice("NewCarNotice", canvas, "NEW PAINT!");
    }

    /// <summary>The model object of a form, found by name below the form's root.</summary>
    private static GameObject? FormModel(Transform? form, string name) => form == null ? null : ModelKit.FindPart(form.gameObject, name).Alive()?.gameObject;

    /// <summary>A banner under the timer that shows for a moment after a pickup changed the car.</summary>
    private static GameObject Notice(string name, Transform canvas, string text)
    {
        var box = Box(name, canvas, Top, new Vector2(0, -96), new Vector2(360, 62), PanelColor);
        box.raycastTarget = false;
        Box("Stripe", box.transform, Bottom, Vector2.Zero, new Vector2(360, 5), Gold).raycastTarget = false;
        Label("Caption", box.transform, Center, Vector2.Zero, new Vector2(340, 54), text, 34, Gold, TextAnchor.MiddleCenter, true).outline = true;
        box.gameObject.SetActive(false);
        return box.gameObject;
    }
}

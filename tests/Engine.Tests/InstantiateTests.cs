/*
 * Clones object trees and checks which references in the copy point to new objects and which still
 * point to the old ones. The Turret has one field for each shape a reference can take here: a
 * component, an object, an array, a list, a nested class, a dictionary and an event target.
 * References inside the cloned tree must move to the matching copy, while those outside it must
 * stay. Other tests cover disabled behaviours and interface layout under a new parent.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Events;
using Object = MechShift.Engine.Core.Object;

namespace EngineTests;

public class InstantiateTests
{
    [Serializable]
    public class Slot
    {
        public Transform? point;
        public int ammo;
    }

    [Serializable]
    public class Link
    {
        public Link? next;
    }

    private sealed class Turret : MonoBehaviour
    {
        public Transform? barrel;
        public GameObject? target;
        public Transform[] muzzles = Array.Empty<Transform>();
        public List<GameObject> lights = new();
        public Slot slot = new();
        public Dictionary<string, GameObject> byName = new();
        public GameEvent onFire = new();
        public Link chain = new();
        public bool barrelSeenInAwake;
        /// <summary>
        /// Not serialized, so a copy starts at 0 even though the original is set to 5. That lets
        /// the test tell whose Fire method was called.
        /// </summary>
        [NonSerialized] public int shots;

        /// <summary>
        /// On the original this runs inside AddComponent, before barrel is assigned, and gives
        /// false. True on a copy therefore proves that its references were already remapped when
        /// its Awake ran.
        /// </summary>
        protected override void Awake() => barrelSeenInAwake = barrel is not null && barrel.IsChildOf(transform);

        public void Fire() => shots++;
    }

    [Fact]
    public void CopiesRemapInnerReferencesAndKeepOuterOnes()
    {
        Turret? original = null;
        GameObject? outside = null;
        using var t = new TestHost(() =>
        {
            outside = new GameObject("Player");
            var root = new GameObject("Turret");
            var barrel = new GameObject("Barrel");
            barrel.transform.SetParent(root.transform);
            barrel.transform.localPosition = new Vector3(0, 1, 2);
            var light = new GameObject("Light");
            light.transform.SetParent(barrel.transform);
            light.SetActive(false);
            original = root.AddComponent<Turret>();
            original.barrel = barrel.transform;
            original.target = outside;
            // One element lies inside the tree and one outside, so a single array has to be
            // remapped element by element.
            original.muzzles = new[] { barrel.transform, outside.transform };
            original.lights.Add(light);
            original.slot.point = barrel.transform;
            original.slot.ammo = 30;
            original.byName["light"] = light;
            original.onFire.AddPersistent(original, nameof(Turret.Fire));
            // The link points to itself. No assertion reads it: the test is that Instantiate
            // finishes instead of following the loop forever.
            original.chain.next = original.chain;
            original.shots = 5;
        });
        var copy = Object.Instantiate(original!, new Vector3(10, 0, 0), Quaternion.Identity);

        Assert.NotSame(original, copy);
        Assert.True(copy.barrelSeenInAwake);
        var barrelCopy = copy.transform.Find("Barrel")!;
        Assert.Same(barrelCopy, copy.barrel);
        // The barrel's local offset (0, 1, 2) plus the copy's position (10, 0, 0) gives (10, 1,
        // 2).
        Assert.Equal(new Vector3(10, 1, 2), barrelCopy.position);
        Assert.Same(outside, copy.target);
        Assert.Equal(new[] { barrelCopy, outside!.transform }, copy.muzzles);
        Assert.NotSame(original!.muzzles, copy.muzzles);
        var lightCopy = barrelCopy.Find("Light")!.gameObject;
        Assert.Equal(new[] { lightCopy }, copy.lights);
        Assert.False(lightCopy.activeSelf);
        Assert.NotSame(original.slot, copy.slot);
        Assert.Same(barrelCopy, copy.slot.point);
        Assert.Equal(30, copy.slot.ammo);
        Assert.Same(lightCopy, copy.byName["light"]);
        Assert.Equal(0, copy.shots);

        // The stored call was aimed at the original, and it must now fire the copy: its count goes
        // from 0 to 1 and the original stays at 5.
        copy.onFire.Invoke();
        Assert.Equal(1, copy.shots);
        Assert.Equal(5, original.shots);
    }

    [Fact]
    public void CopiesKeepDisabledBehavioursDisabled()
    {
        Turret? original = null;
        using var t = new TestHost(() => original = new GameObject("T").AddComponent<Turret>());
        original!.enabled = false;
        var copy = Object.Instantiate(original.gameObject).GetComponent<Turret>()!;
        Assert.False(copy.enabled);
        Assert.False(copy.isActiveAndEnabled);
    }
    [Fact]
    public void InterfaceCopiesKeepTheirLayoutUnderANewParent()
    {
        using var t = new TestHost(() => { });
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<MechShift.Engine.UI.Canvas>();
        var list = GameObject.CreateUI("List", canvas.transform);
        list.rectTransform!.Place(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(100, 0), new Vector2(400, 0));
        var entry = GameObject.CreateUI("Entry", canvas.transform);
        entry.rectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(300, 60));
        var label = GameObject.CreateUI("Label", entry.transform);
        label.rectTransform!.Stretch(10, 5, 10, 5);

        var copy = Object.Instantiate(entry, list.transform);
        Assert.Equal(new Vector2(0, -20), copy.rectTransform!.anchoredPosition);
        var r = copy.rectTransform.GetCanvasRect();
        // The list spans x from 100 to 500, so its centre is 300 and an entry 300 wide starts at
        // 150. The canvas is 720 high with y going up, so 20 below the top and 60 high gives 640.
        Assert.Equal((150f, 640f, 300f, 60f), (r.x, r.y, r.width, r.height));
        var lr = copy.transform.Find("Label")!.gameObject.rectTransform!.GetCanvasRect();
        // The label is inset by 10 at the sides and 5 at top and bottom: 150 + 10 = 160, 640 + 5 =
        // 645, and the size shrinks to 280 by 50.
        Assert.Equal((160f, 645f, 280f, 50f), (lr.x, lr.y, lr.width, lr.height));
    }
}

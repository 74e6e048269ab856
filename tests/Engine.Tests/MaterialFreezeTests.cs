/*
 * Runs each change in `Changes` against a frozen `Material`, which must throw
 * `InvalidOperationException`, and then against a copy of it, which must accept the same change.
 */
using System;
using System.Numerics;
using MechShift.Engine.Mathematics;
using MechShift.Engine.Rendering;
using Xunit;

namespace EngineTests;

/// <summary>A frozen material can be shared by anyone, because nobody can change it; its copies can be changed.</summary>
public sealed class MaterialFreezeTests
{
    /// <summary>
    /// Every entry becomes a test case of its own with a fresh material. A setter added to
    /// `Material` is covered once it is listed here.
    /// </summary>
    public static TheoryData<Action<Material>> Changes => new()
    {
        m => m.color = Color.red,
        m => m.mainTexture = null,
        m => m.mainTextureOffset = Vector2.One,
        m => m.mainTextureScale = Vector2.One,
        m => m.renderQueue = 3000,
        m => m.name = "other",
        m => m.SetFloat("_Exposure", 2f),
        m => m.SetColor("_SkyColor", Color.red),
        m => m.SetColor("_Color", Color.red),
        m => m.SetTexture("_Detail", null),
        m => m.SetTextureOffset("_MainTex", Vector2.One),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AFrozenMaterialRefusesEveryChangeAndItsCopyTakesIt(Action<Material> change)
    {
        var frozen = new Material("Skybox", "Sky").Freeze();
        Assert.Throws<InvalidOperationException>(() => change(frozen));
        var copy = new Material(frozen);
        Assert.False(copy.isFrozen);
        // Needs no assertion: an exception from the copy would fail the test.
        change(copy);
    }
}

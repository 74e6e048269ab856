using System;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;

namespace MechShift.Engine.UI;

/// <summary>The root of an interface: lays its elements out in a 1280×720 reference space scaled to the screen.</summary>
/// <remarks>
/// The scale fits the reference height (by default) and the width follows the screen's aspect, so elements
/// anchored to the edges stay at the edges on wide and narrow windows.
/// </remarks>
public sealed class Canvas : Behaviour
{
    public Vector2 referenceResolution = new(1280, 720);
    /// <summary>0 fits the reference width, 1 the reference height, values between blend them.</summary>
    public float matchWidthOrHeight = 1f;
    /// <summary>Canvases with a higher order draw on top and get pointer input first.</summary>
    public int sortingOrder;
    /// <summary>Draws after the immediate-mode hooks, as a device's own views sit over everything the game draws.</summary>
    public bool overImmediateGui;

    [NonSerialized] private Vector2 size = new(1280, 720);
    [NonSerialized] private float scale = 1f;

    /// <summary>True when no parent has a canvas.</summary>
    public bool isRootCanvas => transform.parent?.gameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>The canvas size in canvas units.</summary>
    public Vector2 Size => size;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor => scale;

    /// <summary>Recomputes the size and scale for a screen and lays the elements out again.</summary>
    public void Fit(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return;
        float logW = MathF.Log2(screenWidth / referenceResolution.X);
        float logH = MathF.Log2(screenHeight / referenceResolution.Y);
        scale = MathF.Pow(2, logW + (logH - logW) * Math.Clamp(matchWidthOrHeight, 0f, 1f)) * UiScale;
        size = new Vector2(screenWidth / scale, screenHeight / scale);
        if (transform is RectTransform rt) rt.Relayout();
    }

    /// <summary>The player's interface scale from the display options.</summary>
    private float UiScale => (gameObject.world ?? EngineWorld.Current)?.Options.Display.UiScale ?? 1f;

    /// <summary>Screen pixels (Y down) to canvas units (Y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen, int screenHeight) => new(screen.X / scale, (screenHeight - screen.Y) / scale);

    protected override void OnEnable()
    {
        var world = gameObject.world ?? EngineWorld.Require();
        Fit(world.Platform.ScreenWidth, world.Platform.ScreenHeight);
        world.Ui.AddCanvas(this);
    }

    protected override void OnDisable() => (gameObject.world ?? EngineWorld.Require()).Ui.RemoveCanvas(this);
}

/*
 * Pointer input becomes control calls here in a fixed order: ProcessPointers refits the canvases
 * if the screen or interface scale changed, updates the hover, handles presses, drags and
 * releases, then lets the keyboard and gamepad navigator run. Canvases add and remove themselves
 * as they are enabled and disabled. HitTest walks the same bottom-first list that CollectGraphics
 * builds for drawing, only backwards, so what is drawn on top takes the press. A press is
 * remembered by pointer id until its release, and the control found at the press keeps receiving
 * the drags wherever the pointer goes.
 */
using System.Collections.Generic;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;
using MechShift.Engine.Input;

namespace MechShift.Engine.UI;

/// <summary>Keeps the canvases fitted to the screen and turns pointer presses into control events.</summary>
/// <remarks>A press goes to the topmost raycast-target graphic under it, then to the nearest control above it.</remarks>
internal sealed class UIEventSystem
{
    private readonly EngineWorld world;
    private readonly List<Canvas> canvases = new();
    private readonly Dictionary<int, PressState> presses = new();
    /// <summary>
    /// Scratch list that HitTest refills on each call, so its contents mean nothing between calls.
    /// </summary>
    private readonly List<Graphic> graphics = new();
    private readonly List<int> released = new();
    private int fittedWidth, fittedHeight;
    private float fittedScale = 1f;
    private Selectable? hovered;

    private sealed record PressState(Graphic Target, Selectable? Control, PointerEvents? Events);

    public UIEventSystem(EngineWorld world)
    {
        this.world = world;
        Navigator = new UINavigator(world, this);
    }

    /// <summary>The keyboard and gamepad focus.</summary>
    public UINavigator Navigator { get; }

    public IReadOnlyList<Canvas> Canvases => canvases;

    public void AddCanvas(Canvas c)
    {
        if (canvases.Contains(c)) return;
        // Inserts after canvases of equal order, so the later one lies on top: adding order 0 to
        // 0, 0, 5 puts it at index 2. The order is read only here; changing sortingOrder on a
        // listed canvas does not move it.
        int i = 0;
        while (i < canvases.Count && canvases[i].sortingOrder <= c.sortingOrder) i++;
        canvases.Insert(i, c);
    }

    public void RemoveCanvas(Canvas c) => canvases.Remove(c);

    /// <summary>Every graphic to draw, bottom first: canvases by order, then hierarchy order.</summary>
    public void CollectGraphics(List<Graphic> into)
    {
        // Nested canvases are in the list too, but the walk from their root already reaches their
        // graphics; without the check they would be collected twice.
        foreach (var canvas in canvases)
            if (canvas.isRootCanvas) Collect(canvas.transform, into);
    }

    /// <summary>The graphics of one canvas, bottom first.</summary>
    public static void CollectGraphics(Canvas canvas, List<Graphic> into) => Collect(canvas.transform, into);

    private static void Collect(Transform t, List<Graphic> into)
    {
        if (!t.gameObject.activeInHierarchy) return;
        foreach (var c in t.gameObject.components)
            if (c is Graphic g && g.isActiveAndEnabled) into.Add(g);
        // Children follow their parent's own graphics and so lie over them, later siblings over
        // earlier ones.
        for (int i = 0; i < t.childCount; i++) Collect(t.GetChild(i), into);
    }

    public void ProcessPointers()
    {
        int w = world.Platform.ScreenWidth, h = world.Platform.ScreenHeight;
        float uiScale = world.Options.Display.UiScale;
        if (w != fittedWidth || h != fittedHeight || uiScale != fittedScale)
        {
            fittedWidth = w;
            fittedHeight = h;
            fittedScale = uiScale;
            foreach (var c in canvases.ToArray()) c.Fit(w, h);
        }
        ProcessPresses();
        Navigator.Update();
    }

    private void ProcessPresses()
    {
        var pointers = world.Input.Pointers;
        // With no pointers there may still be a press to end or a hover to clear, so all three
        // must be empty to skip the work.
        if (pointers.Count == 0 && presses.Count == 0 && hovered is null) return;
        UpdateHover(pointers);
        // Indexed loops: enumerating the read-only list would allocate every frame a pointer is present.
        for (int i = 0; i < pointers.Count; i++)
        {
            var p = pointers[i];
            bool wasDown = presses.TryGetValue(p.Id, out var state);
            if (p.Down && !wasDown) Press(p);
            else if (p.Down && wasDown) Drag(state!, p.Position);
            else if (!p.Down && wasDown) Release(p.Id, state!, p.Position);
            else if (p.Tapped) Tap(p);
        }
        // A pointer that vanished without an up event still has to let go of its control. Ids are
        // gathered first because Release removes entries from presses, and the null position means
        // the release cannot click.
        released.Clear();
        foreach (var (id, state) in presses)
        {
            bool present = false;
            for (int i = 0; i < pointers.Count; i++) if (pointers[i].Id == id) { present = true; break; }
            if (!present) released.Add(id);
        }
        foreach (var id in released) Release(id, presses[id], null);
    }

    private void UpdateHover(IReadOnlyList<Pointer> pointers)
    {
        Selectable? now = null;
        // Only the first pointer hovers; further ones can press but do not tint.
        if (pointers.Count > 0 && HitTest(pointers[0].Position) is { } g) now = ControlOf(g).control;
        if (ReferenceEquals(now, hovered)) return;
        if (hovered is not null) hovered.hovered = false;
        hovered = now;
        if (now is not null) now.hovered = true;
    }

    private void Press(Pointer p)
    {
        var target = HitTest(p.Position);
        if (target is null) return;
        var (control, events) = ControlOf(target);
        // The press is still recorded without the control, so pointer events on the same object
        // fire, and nothing beneath the target receives it.
        if (control is not null && !control.IsInteractable()) control = null;
        presses[p.Id] = new PressState(target, control, events);
        if (control is not null)
        {
            control.pressed = true;
            control.PointerDown(control.transform as RectTransform ?? target.rectTransform!, ToCanvas(target, p.Position));
        }
        if (events is not null)
        {
            events.IsHeld = true;
            events.onPointerDown.Invoke();
        }
    }

    /// <summary>A press and release that came within one frame: both, at once, so the tap clicks like a slow press.</summary>
    private void Tap(Pointer p)
    {
        Press(p);
        // No entry means the tap hit no graphic.
        if (!presses.TryGetValue(p.Id, out var state)) return;
        Release(p.Id, state, p.Position);
        // Comes after Release has cleared the pressed flag, so a control such as OnScreenButton
        // needs this call to learn of a press its Update never saw.
        if (state.Control is { } c && Object.IsAlive(c)) c.PointerTapped();
    }

    private void Drag(PressState state, Vector2 position)
    {
        if (state.Control is { } c && Object.IsAlive(c) && c.transform is RectTransform rt)
            c.PointerDrag(rt, ToCanvas(state.Target, position));
    }

    private void Release(int id, PressState state, Vector2? position)
    {
        presses.Remove(id);
        // Decided before any handler runs, since a click may hide or destroy what is under the
        // pointer. Handlers are compared, not graphics: pressing a button's label and releasing on
        // its background still clicks.
        bool over = position is { } pos && Object.IsAlive(state.Target) && HitTest(pos) is { } g && SameHandlers(ControlOf(g), state);
        if (state.Control is { } c && Object.IsAlive(c))
        {
            c.pressed = false;
            // Checked again because the control may have been disabled during the press.
            if (over && c.IsInteractable()) c.PointerClick();
        }
        if (state.Events is { } e && Object.IsAlive(e))
        {
            e.IsHeld = false;
            e.onPointerUp.Invoke();
            if (over) e.onPointerClick.Invoke();
        }
    }

    private static bool SameHandlers((Selectable? control, PointerEvents? events) found, PressState state)
        => ReferenceEquals(found.control ?? (object?)found.events, state.Control ?? (object?)state.Events);

    internal static (Selectable? control, PointerEvents? events) ControlOf(Graphic g)
    {
        Selectable? control = null;
        PointerEvents? events = null;
        // Climbs from the graphic and stops at the first object with an active control or pointer
        // events, so both are returned only when they share that object. The root canvas's own
        // object is never searched.
        for (var t = g.transform; t is not null && (control is null || events is null); t = t.parent)
        {
            if (t.gameObject.GetComponent<Canvas>() is { } cv && cv.isRootCanvas) break;
            control ??= t.gameObject.GetComponent<Selectable>() is { } s && s.isActiveAndEnabled ? s : null;
            events ??= t.gameObject.GetComponent<PointerEvents>() is { } e && e.isActiveAndEnabled ? e : null;
            if (control is not null || events is not null) break;
        }
        return (control, events);
    }

    private Vector2 ToCanvas(Graphic g, Vector2 screen)
    {
        // Each graphic converts through its own canvas, as scales can differ. At scale 1.5 on a
        // 1080-pixel-high screen, (300, 180) becomes (200, 600). Without a canvas the point stays
        // in pixels.
        var canvas = g.GetComponentInParent<Canvas>();
        return canvas?.ScreenToCanvas(screen, world.Platform.ScreenHeight) ?? screen;
    }

    /// <summary>The topmost raycast-target graphic under a screen point (pixels, Y down), or null.</summary>
    public Graphic? HitTest(Vector2 screen)
    {
        graphics.Clear();
        CollectGraphics(graphics);
        for (int i = graphics.Count - 1; i >= 0; i--)
        {
            var g = graphics[i];
            if (!g.raycastTarget || g.rectTransform is null) continue;
            var p = ToCanvas(g, screen);
            if (g.rectTransform.GetCanvasRect().Contains(p)) return g;
        }
        return null;
    }
}

using System;
using System.Collections.Generic;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;
using MechShift.Engine.Input;

namespace MechShift.Engine.UI;

/// <summary>
/// Works the interface from the keyboard and gamepad: the interface buttons (<see cref="UiButtons"/>) move a focus
/// between the controls a pointer could press, press the focused one, change a value with left and right, and go
/// back. The focus order follows the layout: a move goes to the nearest control that way, and past the last one
/// wraps round to the far side. A control covered by another (a dialog's shade) cannot take the focus.
/// </summary>
internal sealed class UINavigator
{
    private const float RepeatDelay = 0.4f, RepeatEvery = 0.12f, OffToTheSide = 100000f;
    private static readonly (string button, Vector2 direction)[] Moves =
    {
        (UiButtons.Up, Vector2.UnitY), (UiButtons.Down, -Vector2.UnitY), (UiButtons.Left, -Vector2.UnitX), (UiButtons.Right, Vector2.UnitX),
    };
    private readonly EngineWorld world;
    private readonly UIEventSystem ui;
    private readonly List<Graphic> graphics = new();
    private readonly List<Selectable> candidates = new();
    // Controls that lost the focus to a dialog over them, to take it back when the dialog closes.
    private readonly List<Selectable> covered = new();
    private const int MaxCovered = 8;
    private string? heldMove;
    private float nextRepeat;
    private Vector2 lastPointer;

    public UINavigator(EngineWorld world, UIEventSystem ui) => (this.world, this.ui) = (world, ui);

    /// <summary>False while the game plays (the cursor captured, the keys driving a form); the focus then rests.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>True while a screen takes the keys itself (waiting for a key to bind): the focus neither moves nor presses.</summary>
    public bool Blocked { get; set; }

    /// <summary>The button the interface's back button holds for a frame, as Esc does; null for none.</summary>
    public string? BackButton { get; set; }

    /// <summary>Says yes while something outside the game's screens (a full-screen overlay) covers them all.</summary>
    public Func<bool>? CoveredWhen { get; set; }

    /// <summary>The control that has the focus, shown or not.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>True once the keyboard or gamepad moved the focus, until the pointer is used.</summary>
    public bool RingShown { get; private set; }

    /// <summary>The control the focus ring is drawn round, or null.</summary>
    public Selectable? RingTarget => Enabled && RingShown && Focused is { } f && Object.IsAlive(f) && f.IsInteractable() ? f : null;

    /// <summary>
    /// While the ring shows, a focused control that something now covers (a dialog opened over it) hands the focus
    /// to the dialog; when the dialog closes the control covered last takes it back.
    /// </summary>
    private void KeepFocusReachable()
    {
        if (!RingShown || IsReachable(Focused)) return;
        for (int i = covered.Count - 1; i >= 0; i--)
        {
            var back = covered[i];
            covered.RemoveAt(i);
            if (!IsReachable(back)) continue;
            Focused = back;
            return;
        }
        if (Focused is { } lost && Object.IsAlive(lost) && lost.isActiveAndEnabled)
        {
            if (covered.Count == MaxCovered) covered.RemoveAt(0);
            covered.Add(lost);
        }
        Focused = First();
        RingShown = Focused is not null;
    }

    /// <summary>Gives a control the focus and shows the ring round it.</summary>
    public void Focus(Selectable? control)
    {
        Focused = control;
        RingShown = control is not null;
    }

    public void Update()
    {
        if (!Enabled || Blocked) return;
        var input = world.Input;
        var pointer = input.PointerPosition;
        for (int i = 0; i < input.Pointers.Count; i++)
            if (input.Pointers[i].Down || input.Pointers[i].Tapped) RingShown = false;
        if (pointer != lastPointer) RingShown = false;
        lastPointer = pointer;
        KeepFocusReachable();
        if (input.GetButtonDown(UiButtons.Cancel) && BackButton is { } back) input.PressThisFrame(back);
        var move = PressedMove(input, (float)world.Time.realtimeAsDouble);
        bool submit = input.GetButtonDown(UiButtons.Submit);
        if (move is null && !submit) return;
        if (InputTrigger.TakesAPressThisFrame())
        {
            // The screen's own shortcut has this key, held or repeated.
            heldMove = null;
            return;
        }
        bool wasShown = RingShown && IsReachable(Focused);
        if (!wasShown)
        {
            // The first press shows where the focus is; it moves or presses from the next one. Enter on a screen's
            // default control (START, OK) presses it at once, as a dialog's default button does.
            if (!IsReachable(Focused)) Focused = First();
            RingShown = Focused is not null;
            if (submit && move is null && Focused is Button { focusFirst: true } preset) preset.Click();
            return;
        }
        var focused = Focused!;
        if (move is { } d)
        {
            if (d.X != 0 && focused.Adjust(MathF.Sign(d.X))) return;
            Focused = Next(focused, d) ?? focused;
        }
        else if (focused is Button b) b.Click();
    }

    /// <summary>The direction pushed this frame: once when pushed, then repeated while held.</summary>
    private Vector2? PressedMove(InputSystem input, float now)
    {
        foreach (var (button, direction) in Moves)
            if (input.GetButtonDown(button))
            {
                (heldMove, nextRepeat) = (button, now + RepeatDelay);
                return direction;
            }
        if (heldMove is null) return null;
        if (!input.GetButton(heldMove))
        {
            heldMove = null;
            return null;
        }
        if (now < nextRepeat) return null;
        nextRepeat = now + RepeatEvery;
        foreach (var (button, direction) in Moves)
            if (button == heldMove) return direction;
        return null;
    }

    /// <summary>True when the control is usable and a press at its centre would reach it.</summary>
    private bool IsReachable(Selectable? s)
    {
        if (s is null || !Object.IsAlive(s) || !s.focusable || !s.IsInteractable() || Center(s) is not { } c) return false;
        CollectGraphics();
        return TopControlAt(c) == s;
    }

    private void CollectGraphics()
    {
        graphics.Clear();
        ui.CollectGraphics(graphics);
    }

    /// <summary>The control a press at a screen point (pixels, Y down) would reach, from the graphics collected.</summary>
    private Selectable? TopControlAt(Vector2 screen)
    {
        for (int i = graphics.Count - 1; i >= 0; i--)
        {
            var g = graphics[i];
            if (!g.raycastTarget || g.rectTransform is null) continue;
            var canvas = g.GetComponentInParent<Canvas>();
            var p = canvas?.ScreenToCanvas(screen, world.Platform.ScreenHeight) ?? screen;
            if (g.rectTransform.GetCanvasRect().Contains(p)) return UIEventSystem.ControlOf(g).control;
        }
        return null;
    }

    /// <summary>The centre of a control in screen pixels (Y down).</summary>
    private Vector2? Center(Selectable s) => Area(s) is { } r ? new Vector2(r.x + r.width / 2, r.y + r.height / 2) : null;

    /// <summary>A control's rectangle in screen pixels, from its top left (Y down).</summary>
    private Mathematics.Rect? Area(Selectable s)
    {
        var rt = s.transform as RectTransform ?? s.targetGraphic?.rectTransform;
        if (rt is null || s.GetComponentInParent<Canvas>() is not { } canvas) return null;
        var r = rt.GetCanvasRect();
        float k = canvas.scaleFactor;
        return new Mathematics.Rect(r.x * k, world.Platform.ScreenHeight - (r.y + r.height) * k, r.width * k, r.height * k);
    }

    /// <summary>How far apart two spans are (0 when they overlap).</summary>
    private static float Gap(float aMin, float aMax, float bMin, float bMax) => MathF.Max(0f, MathF.Max(bMin - aMax, aMin - bMax));

    /// <summary>Every control the focus can go to now.</summary>
    private List<Selectable> Candidates()
    {
        CollectGraphics();
        candidates.Clear();
        foreach (var g in graphics)
        {
            if (!g.raycastTarget || UIEventSystem.ControlOf(g).control is not { } s || !s.focusable || !s.IsInteractable() || candidates.Contains(s)) continue;
            if (Center(s) is { } c && TopControlAt(c) == s) candidates.Add(s);
        }
        return candidates;
    }

    /// <summary>Where the focus goes first: a control marked to, else the top left one.</summary>
    private Selectable? First()
    {
        Selectable? best = null;
        Vector2 bestAt = default;
        foreach (var s in Candidates())
        {
            var c = Center(s)!.Value;
            bool better = best is null || (s.focusFirst && !best.focusFirst)
                || (s.focusFirst == best.focusFirst && (c.Y < bestAt.Y - 1 || (MathF.Abs(c.Y - bestAt.Y) <= 1 && c.X < bestAt.X)));
            if (better) (best, bestAt) = (s, c);
        }
        return best;
    }

    /// <summary>
    /// The nearest control in a direction (Y up), or the farthest one the other way when there is none. Controls
    /// level with this one (their spans across the move overlapping) come before ones off to the side, and the far
    /// end of its own row or column before a control off to the side.
    /// </summary>
    private Selectable? Next(Selectable from, Vector2 direction)
    {
        var origin = Center(from)!.Value;
        var area = Area(from)!.Value;
        bool vertical = direction.X == 0;
        Selectable? ahead = null, wrap = null;
        float aheadScore = float.MaxValue, wrapScore = float.MaxValue;
        foreach (var s in Candidates())
        {
            if (s == from) continue;
            var r = Area(s)!.Value;
            var d = Center(s)!.Value - origin;
            d.Y = -d.Y;
            float along = Vector2.Dot(d, direction);
            float across = vertical ? Gap(area.x, area.x + area.width, r.x, r.x + r.width) : Gap(area.y, area.y + area.height, r.y, r.y + r.height);
            // A control level with this one always comes before one off to the side, however near that is.
            float offset = MathF.Abs(vertical ? d.X : d.Y), aside = across > 0f ? OffToTheSide + 2f * across : 0f;
            if (along > 1f)
            {
                float score = aside + along + 0.1f * offset;
                if (score < aheadScore) (ahead, aheadScore) = (s, score);
            }
            else if (along < -1f)
            {
                float score = aside + 0.1f * offset + along;
                if (score < wrapScore) (wrap, wrapScore) = (s, score);
            }
        }
        // Past the end of a row or column the focus wraps round it before it leaves it.
        bool aheadLevel = aheadScore < OffToTheSide, wrapLevel = wrapScore < OffToTheSide / 2;
        return aheadLevel || !wrapLevel ? ahead ?? wrap : wrap;
    }
}

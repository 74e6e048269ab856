using System;
using System.Collections.Generic;
using System.Numerics;

namespace MechShift.Engine.Input;

/// <summary>The named axes and buttons of the running world, fed by its sources at the start of each frame.</summary>
public sealed class InputSystem
{
    private readonly List<IInputSource> sources = new();
    private InputFrame current = new();
    private InputFrame previous = new();
    private readonly List<Pointer> lastPointers = new();

    public InputSystem() => Virtual = new VirtualInput();

    /// <summary>Values written by on-screen controls, read at the next frame.</summary>
    public VirtualInput Virtual { get; }

    /// <summary>What the controls do at the moment, as the game tells it for the key hints.</summary>
    public ControlHints Hints { get; } = new();

    /// <summary>True while the game holds the cursor captured: hidden, its movement looking around.</summary>
    public bool CursorLocked { get; set; }

    public void AddSource(IInputSource source) => sources.Add(source);

    public void RemoveSource(IInputSource source) => sources.Remove(source);

    /// <summary>Removes every source and returns them, for a recorder to sample or a replay to stand in for.</summary>
    internal IInputSource[] TakeSources()
    {
        var taken = sources.ToArray();
        sources.Clear();
        return taken;
    }

    /// <summary>The pointers of this frame.</summary>
    public IReadOnlyList<Pointer> Pointers => current.pointers;

    /// <summary>The pointers of the previous frame, to find presses and releases.</summary>
    public IReadOnlyList<Pointer> PreviousPointers => lastPointers;

    internal void BeginFrame()
    {
        lastPointers.Clear();
        lastPointers.AddRange(current.pointers);
        (previous, current) = (current, previous);
        current.Clear();
        foreach (var s in sources) s.Sample(current);
        Virtual.Sample(current);
    }

    /// <summary>An axis's value; a held button of that name with no axis value reads 1, as the on-screen buttons read.</summary>
    public float GetAxis(string name) => current.axes.TryGetValue(name, out var v) ? v : current.buttons.Contains(name) ? 1f : 0f;
    public bool GetButton(string name) => current.buttons.Contains(name);
    public bool GetButtonDown(string name) => current.buttons.Contains(name) && !previous.buttons.Contains(name);
    public bool GetButtonUp(string name) => !current.buttons.Contains(name) && previous.buttons.Contains(name);

    /// <summary>Holds a button for the rest of this frame, as if a source had (the interface's back button does what Esc does).</summary>
    internal void PressThisFrame(string name) => current.buttons.Add(name);

    /// <summary>The first pointer's position in screen pixels (Y down), or the last known one.</summary>
    public Vector2 PointerPosition => current.pointers.Count > 0 ? current.pointers[0].Position : lastPointers.Count > 0 ? lastPointers[0].Position : Vector2.Zero;
}

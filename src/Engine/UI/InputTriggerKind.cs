namespace MechShift.Engine.UI;

/// <summary>What an <see cref="InputTrigger"/> does with its input.</summary>
public enum InputTriggerKind
{
    /// <summary>Each new press clicks the button on the trigger's object.</summary>
    Click,
    /// <summary>The input going down fires the press event, coming up (or the trigger going away while held) the release event.</summary>
    PressRelease,
    /// <summary>Each new press turns a state over: the press event when it was off, the release event when it was on.</summary>
    Toggle,
}

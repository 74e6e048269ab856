using System;

namespace MechShift.Engine.Core;

/// <summary>A value that knows how to copy itself when its owner is copied, remapping the objects it refers to.</summary>
public interface IInstantiateCopy
{
    /// <summary>A copy in which each referenced object is replaced by <paramref name="remap"/>(object).</summary>
    object CopyFor(Func<Object?, Object?> remap);
}

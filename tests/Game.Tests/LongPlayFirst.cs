using System;
using System.Collections.Generic;
using System.Linq;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: Xunit.TestCollectionOrderer("GameTests.LongPlayFirst", "MechShift.Game.Tests")]

namespace GameTests;

/// <summary>
/// Hands xunit the classes marked <see cref="LongPlayAttribute"/> first, then the rest, each group by name. Classes
/// run side by side in this order, so the long ones overlap the short ones instead of running on alone at the end.
/// </summary>
public sealed class LongPlayFirst : ITestCollectionOrderer
{
    // A class without a named collection is a collection of its own, called after it.
    private const string ClassCollection = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections)
        => testCollections.OrderBy(c => IsLongPlay(c) ? 0 : 1).ThenBy(c => c.DisplayName, StringComparer.Ordinal);

    private static bool IsLongPlay(ITestCollection collection)
    {
        if (!collection.DisplayName.StartsWith(ClassCollection, StringComparison.Ordinal)) return false;
        var type = collection.TestAssembly.Assembly.GetType(collection.DisplayName[ClassCollection.Length..]);
        return type?.GetCustomAttributes(typeof(LongPlayAttribute)).Any() == true;
    }
}

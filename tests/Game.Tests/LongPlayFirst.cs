using System.Collections.Generic;
using System.Linq;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: Xunit.TestCollectionOrderer("GameTests.LongPlayFirst", "MechShift.Game.Tests")]

namespace GameTests;

/// <summary>
/// Starts the classes marked <see cref="LongPlayAttribute"/> first and the rest after them, each group by name;
/// classes run side by side, so the long ones are spread over the run instead of finishing it alone.
/// </summary>
public sealed class LongPlayFirst : ITestCollectionOrderer
{
    // A class without a named collection gets one of its own, called after it.
    private const string ClassCollection = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections)
        => testCollections.OrderBy(c => IsLongPlay(c) ? 0 : 1).ThenBy(c => c.DisplayName, System.StringComparer.Ordinal);

    private static bool IsLongPlay(ITestCollection collection)
    {
        if (!collection.DisplayName.StartsWith(ClassCollection, System.StringComparison.Ordinal)) return false;
        var type = collection.TestAssembly.Assembly.GetType(collection.DisplayName[ClassCollection.Length..]);
        return type?.GetCustomAttributes(typeof(LongPlayAttribute)).Any() == true;
    }
}

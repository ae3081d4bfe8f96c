using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCollectionOrderer("Velora.Journeys.FaultTablesFirst", "Journeys")]

namespace Velora.Journeys;

/// <summary>A class that plays a fault table: a survey of its road, one stretch after another, and then its cases side by side.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
internal sealed class FaultTableAttribute : Attribute;

/// <summary>
/// Begins the classes of the fault tables before the others, each class being a collection of its own. Their cases are most of the
/// journeys' work and fill the cores from their surveys on; a table begun last would play its survey, one game at a time, while the
/// cores wait at the end of the run.
/// </summary>
public sealed class FaultTablesFirst : ITestCollectionOrderer
{
    private const string Prefix = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderBy(collection => PlaysAFaultTable(collection) ? 0 : 1);

    private static bool PlaysAFaultTable(ITestCollection collection) =>
        collection.DisplayName.StartsWith(Prefix, StringComparison.Ordinal)
        && typeof(FaultTablesFirst).Assembly.GetType(collection.DisplayName[Prefix.Length..]) is { } type
        && type.IsDefined(typeof(FaultTableAttribute), inherit: true);
}

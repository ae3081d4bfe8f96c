/*
 * Groups assets by GroupId, whose members share a type, and for voices a name too, so the first
 * one's package holds for the whole group.
 */
namespace App.Story;

/// <summary>Assets that are loaded together, from one package.</summary>
public sealed record DependentResourceGroup(Package PackageType, IReadOnlyList<DependentResource> Resources)
{
    public static List<DependentResourceGroup> Create(IEnumerable<DependentResource> resources) =>
    [
        .. resources.GroupBy(resource => resource.GroupId)
            .Select(group => new DependentResourceGroup(group.First().PackageType, [.. group])),
    ];
}

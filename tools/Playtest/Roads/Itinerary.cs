namespace Velora.Playtest;

/// <summary>A feature's roads and tour stops. Every class derived from this one is found by itself.</summary>
public abstract class Itinerary
{
    private static readonly Lazy<Itinerary[]> Found = new(() =>
    [
        .. typeof(Itinerary).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Itinerary)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (Itinerary)Activator.CreateInstance(type)!),
    ]);

    public static IReadOnlyList<Itinerary> All => Found.Value;

    /// <summary>The ways into the feature's scenes. The tour pictures each scene on arrival.</summary>
    public virtual IEnumerable<Road> Roads => [];

    /// <summary>Dialogs and further states to picture. A stop named like a scene replaces its picture on arrival.</summary>
    public virtual IEnumerable<TourStop> Stops => [];

    /// <summary>Scenes that no picture is owed for, because they only pass by or only hold what other scenes show.</summary>
    public virtual IEnumerable<string> UnseenScenes => [];
}

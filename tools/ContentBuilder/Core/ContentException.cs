namespace Velora.ContentBuilder;

/// <summary>A mistake in the sources: where it is, and what was expected there.</summary>
public sealed class ContentException(Location location, string message) : Exception(message)
{
    public Location Location { get; } = location;

    /// <summary>The form that MSBuild and editors recognise as an error with a position.</summary>
    public string Report => $"{Location}: error CONTENT: {Message}";

    /// <summary>Keeps a content error as it is, and blames any other failure on <paramref name="location"/>.</summary>
    internal static ContentException From(Exception failure, Location location) => failure switch
    {
        ContentException known => known,
        AggregateException { InnerException: { } first } => From(first, location),
        _ => location.Error(failure.ToString()),
    };
}

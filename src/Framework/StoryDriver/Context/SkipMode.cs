namespace Velora.StoryDriver;

/// <summary>While skipping, each page is shown whole and turns at once.</summary>
public enum SkipMode
{
    Off,
    Skip,
    SkipAll,
}

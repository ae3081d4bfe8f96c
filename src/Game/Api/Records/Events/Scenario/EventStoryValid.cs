namespace App.Api;

/// <summary>Whether an event ticket may be read.</summary>
public class EventStoryValid
{
    public bool ReadableFlg { get; init; }
}

namespace App.Api;

/// <summary>The mini game of each event, and where on the map it takes place.</summary>
public class EventMinigameList
{
    public List<EventMinigameMst> EventMinigameMstList { get; init; } = [];

    public EventMinigameMst? GetEventByEventCd(string eventCd) => EventMinigameMstList.Find(row => row.EventCd == eventCd);

    /// <summary>One event's mini game.</summary>
    public sealed class EventMinigameMst
    {
        public string EventCd { get; init; } = "";
        public string MinigameCd { get; init; } = "";
        public string BackgroundEffect { get; init; } = "";
        public string MinicharaCd { get; init; } = "";
        public string LocationCd { get; init; } = "";
        public string LocationName { get; init; } = "";
        [JsonKey("map_position")] public string MapPositionString { get; init; } = "";
        public long StartedAt { get; init; }
        public long EndedAt { get; init; }

        public MapPosition MapPosition => MapPositionHelper.FromString(MapPositionString);

        public Location[] LocationList => [new(LocationCd, LocationName, MapPosition)];

        /// <summary>A named place on the map.</summary>
        public sealed record Location(string LocationCd, string LocationName, MapPosition MapPosition);
    }
}

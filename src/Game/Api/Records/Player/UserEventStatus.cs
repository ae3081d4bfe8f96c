namespace App.Api;

/// <summary>The player's entries in the current events.</summary>
public sealed class UserEventStatus
{
    public List<ScenarioInfo> Scenario { get; init; } = [];
    public List<CollectInfo> Collect { get; init; } = [];
    public List<ScenarioInfo> Rookie { get; init; } = [];
    public List<PartyInfo> Party { get; init; } = [];

    /// <summary>A scenario or rookie event; its entry time is negative until the player enters.</summary>
    public sealed class ScenarioInfo
    {
        public string EventCd { get; init; } = "";
        public int EntryAt { get; init; }
        [JsonKey("event_parameter")] public int ScenarioEventParameter { get; init; }
        public string EventCharaCd { get; init; } = "";
        [JsonKey("partner_event_parameter")] public int ScenarioEventPartnerParameter { get; init; }
        public int RequiredParameterMissionParameter { get; init; }

        public bool IsEntry => EntryAt >= 0;
    }

    /// <summary>A collect event; its entry time is 0 until the player enters.</summary>
    public sealed class CollectInfo
    {
        public string EventCd { get; init; } = "";
        public int EntryAt { get; init; }
        public int CollectEventParameter { get; init; }
        public MessageInfo Minigame { get; init; } = new();
        public MessageInfo Story { get; init; } = new();
        public MessageInfo Mission { get; init; } = new();

        public bool IsEntry => EntryAt > 0;
    }

    /// <summary>What a screen says about the collect event.</summary>
    public sealed class MessageInfo
    {
        public string MessageText { get; init; } = "";
    }

    /// <summary>A party event; its joining time is negative until the player joins.</summary>
    public sealed class PartyInfo
    {
        public string EventCd { get; init; } = "";
        public int JoinedAt { get; init; }
        public int PartyPoint { get; init; }
        public int PartyStaminaPoint { get; init; }

        public bool IsEntry => JoinedAt >= 0;
    }
}

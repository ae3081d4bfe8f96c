namespace App.Api;

/// <summary>The chapter missions of the main story, by kind.</summary>
public sealed class MissionMst
{
    public List<AvatarInfo> Avatar { get; init; } = [];
    public List<ParameterInfo> Parameter { get; init; } = [];
    public List<RouteInfo> Route { get; init; } = [];
    [JsonKey("letterannouncement")] public List<LetterAnnouncementInfo> LetterAnnouncement { get; init; } = [];
    [JsonKey("cardannouncement")] public List<CardAnnouncementInfo> CardAnnouncement { get; init; } = [];
    public List<CompleteTicketBonusInfo> CompleteTicketBonus { get; init; } = [];
    public List<ChoicePremierRouteInfo> ChoicePremierRoute { get; init; } = [];
    public List<StoryRouteCompInfo> StoryRouteComp { get; init; } = [];

    public List<IMissionInfo> All =>
    [
        .. Avatar, .. Parameter, .. Route, .. LetterAnnouncement, .. CardAnnouncement,
        .. CompleteTicketBonus, .. ChoicePremierRoute, .. StoryRouteComp,
    ];

    public IMissionInfo? GetMissionInfo(string missionCd) => All.Find(mission => mission.MissionCd == missionCd);

    /// <summary>The server's names for the kinds of mission.</summary>
    public static class TypeKey
    {
        public const string Avatar = "avatar";
        public const string Parameter = "parameter";
        public const string Route = "route";
        public const string LetterAnnouncement = "letterannouncement";
        public const string CardAnnouncement = "cardannouncement";
        public const string CompleteTicketBonus = "complete_ticket_bonus";
    }

    /// <summary>What missions of every kind have.</summary>
    public abstract class Mission<T>(MissionGroupCd type) : IMissionInfo where T : IConditionsInfo, new()
    {
        public string MissionCd { get; init; } = "";
        public long Start { get; init; }
        public long End { get; init; }
        public T Conditions { get; init; } = new();

        public MissionGroupCd Type => type;

        public IConditionsInfo IConditions => Conditions;
    }

    /// <summary>Asks for a dress-up item.</summary>
    public sealed class AvatarInfo() : Mission<AvatarInfo.ConditionsInfo>(MissionGroupCd.Avatar)
    {
        public string SuccessVoiceCd { get; init; } = "";
        public string FailureVoiceCd { get; init; } = "";

        /// <summary>The item that clears the mission, and the one that clears it as a premiere.</summary>
        public sealed class ConditionsInfo : IConditionsInfo
        {
            public string NormalItemCd { get; init; } = "";
            public string PremiereItemCd { get; init; } = "";
        }
    }

    /// <summary>Asks for mini-game points.</summary>
    public sealed class ParameterInfo() : Mission<ParameterInfo.ConditionsInfo>(MissionGroupCd.Parameter)
    {
        public string SuccessVoiceCd { get; init; } = "";
        public string FailureVoiceCd { get; init; } = "";

        /// <summary>The points needed.</summary>
        public sealed class ConditionsInfo : IConditionsInfo
        {
            public long Parameter { get; init; }
            public long PresentItemCd { get; init; }
        }
    }

    /// <summary>Asks the player to choose a route.</summary>
    public sealed class RouteInfo() : Mission<RouteInfo.ConditionsInfo>(MissionGroupCd.Route)
    {
        /// <summary>The love points that each route needs.</summary>
        public sealed class ConditionsInfo : IConditionsInfo
        {
            public long AParameter { get; init; }
            public long BParameter { get; init; }
        }
    }

    /// <summary>Offers a route's epilogue.</summary>
    public sealed class ChoicePremierRouteInfo() : Mission<ChoicePremierRouteInfo.ConditionsInfo>(MissionGroupCd.Choice_Premier_Route)
    {
        /// <summary>The love points that each route's epilogue needs.</summary>
        public sealed class ConditionsInfo : IConditionsInfo
        {
            public long AParameter { get; init; }
            public long BParameter { get; init; }
        }
    }

    /// <summary>Announces a letter.</summary>
    public sealed class LetterAnnouncementInfo() : Mission<LetterAnnouncementInfo.ConditionsInfo>(MissionGroupCd.LetterAnnouncement)
    {
        /// <summary>The letter and the love points that it needs.</summary>
        public sealed class ConditionsInfo : IConditionsInfo
        {
            public string LetterCd { get; init; } = "";
            public long Parameter { get; init; }
        }
    }

    /// <summary>Announces a card.</summary>
    public sealed class CardAnnouncementInfo() : Mission<CardAnnouncementInfo.ConditionsInfo>(MissionGroupCd.CardAnnouncement)
    {
        /// <summary>The card and the love points that it needs.</summary>
        public sealed class ConditionsInfo : IConditionsInfo
        {
            public string CardCd { get; init; } = "";
            public long Parameter { get; init; }
        }
    }

    /// <summary>Rewards finishing a chapter.</summary>
    public sealed class CompleteTicketBonusInfo() : Mission<CompleteTicketBonusInfo.ConditionsInfo>(MissionGroupCd.CompleteTicketBonus)
    {
        /// <summary>The present granted.</summary>
        public sealed class ConditionsInfo : IConditionsInfo
        {
            public string PresentItemCd { get; init; } = "";
        }
    }

    /// <summary>Rewards clearing both routes.</summary>
    public sealed class StoryRouteCompInfo() : Mission<StoryRouteCompInfo.ConditionsInfo>(MissionGroupCd.Story_Route_Comp)
    {
        /// <summary>It asks for nothing more.</summary>
        public sealed class ConditionsInfo : IConditionsInfo;
    }
}

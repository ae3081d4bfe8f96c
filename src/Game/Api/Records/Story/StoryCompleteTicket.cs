namespace App.Api;

/// <summary>The result of finishing a story ticket. It is stored while the player is away on a chapter mission.</summary>
public sealed class StoryCompleteTicket : IAfterRead
{
    public string NextTicketCd { get; set; } = "";
    public string NextTicketChapterCd { get; set; } = "";
    public int ChapterOrderNo { get; init; }
    public int TicketOrderNo { get; set; }
    public int LastTicketOrderNo { get; set; }
    public string CompleteMessage { get; set; } = "";
    public string SpecialStoryCd { get; init; } = "";
    [JsonKey("his_story_ticket_cd")] public string PovStoryTicketCd { get; init; } = "";
    public int UseTicketItemCount { get; init; }
    public int UseGemCount { get; init; }
    public string Notice { get; init; } = "";
    public int BorderLovePA { get; init; }
    public int BorderLovePB { get; init; }
    public int AddLovePA { get; init; }
    public int TotalLovePA { get; init; }
    public int AddLovePB { get; init; }
    public int TotalLovePB { get; init; }
    public int AddLovePC { get; init; }
    public int TotalLovePC { get; init; }
    public int SavedEndingStory { get; init; }
    public string StillCd { get; init; } = "";
    public string CardCd { get; init; } = "";
    public string LetterCd { get; init; } = "";
    public string RouteAppealName { get; init; } = "";
    public string CompAppealName { get; init; } = "";
    public List<ItemData> RouteClearBonus { get; init; } = [];
    public ItemData BothRouteClearBonus { get; init; } = new();
    public List<ItemData> ListBothRouteClearBonus { get; set; } = [];
    public List<ItemData> InitItem { get; init; } = [];
    public List<Mission> MissionList { get; init; } = [];
    public string EndingStoryTicketCd { get; set; } = "";
    public List<string> TitleList { get; init; } = [];
    public List<CommuAddPoint> CommuAddPointList { get; set; } = [];

    /// <summary>What the reading gathered for a collect event that runs: the event's name and its items in words.</summary>
    public List<Gathered> CollectItemList { get; init; } = [];
    [JsonKey("his_story_commu_info")] public HisStoryCommuInfo HisStoryCommu { get; init; } = new();

    // The server never sends these four; they are keys so that the stored copy keeps them.
    [JsonKey("MissionCompleteRewards")] public List<string> MissionCompleteRewards { get; set; } = [];
    [JsonKey("CompletedMissionType")] public MissionGroupCd CompletedMissionType { get; set; }
    [JsonKey("CompStoryTicketCd")] public string CompStoryTicketCd { get; set; } = "";
    [JsonKey("LovePointData")] public LovePoint LovePointData { get; set; } = new();

    public bool IsStoryEnded => IsRouteAppeal;

    public bool IsRouteAppeal => RouteAppealName != "";

    public bool IsChapterEnd => !IsRouteAppeal && TicketOrderNo == LastTicketOrderNo;

    public bool IsBothRouteClear => !IsRouteAppeal && CompAppealName != "";

    public bool IsGotLetter => LetterCd != "";

    public bool IsGotStill => StillCd != "";

    public bool IsGotCard => CardCd != "";

    public bool IsGotPovStory => PovStoryTicketCd != "";

    public bool IsGotRouteClearBonus => RouteClearBonus.Exists(item => !item.IsEmpty);

    public bool IsGotBothRouteClearBonus => ListBothRouteClearBonus.Exists(item => !item.IsEmpty);

    public bool IsGotCompRouteClear => MissionList.Exists(mission => mission.Type == MissionGroupCd.Story_Route_Comp);

    public bool IsEndingMovie => !string.IsNullOrEmpty(EndingStoryTicketCd);

    public bool IsSavedEndingMovie => SavedEndingStory == 1;

    public void MissionListRemove(string missionCd) => MissionList.RemoveAll(mission => mission.MissionCd == missionCd);

    void IAfterRead.AfterRead()
    {
        RouteClearBonus.RemoveAll(item => item.IsEmpty);
        InitItem.RemoveAll(item => item.IsEmpty);
        ListBothRouteClearBonus = BothRouteClearBonus.IsEmpty ? [] : [BothRouteClearBonus];

        // The gauge calls its sides the other way round from the server.
        LovePointData = new LovePoint { B = TotalLovePA, GainB = AddLovePA, A = TotalLovePB, GainA = AddLovePB };
    }

    /// <summary>
    /// The items that a reading gathered for one collect event, in words, and of them the share that a fever brought with the
    /// coefficient the server applied.
    /// </summary>
    public sealed class Gathered
    {
        public string Title { get; init; } = "";
        public int Count { get; init; }
        public string Items { get; init; } = "";
        public int FeverCount { get; init; }
        public float FeverCoefficient { get; init; } = 1;
        public string ItemName { get; init; } = "";
    }

    public sealed class ItemData
    {
        public string ItemCd { get; init; } = "";
        public int ItemCount { get; init; }
        public string Type { get; init; } = "";
        public string CardCd { get; init; } = "";
        public string AvatarItemCd { get; init; } = "";

        public bool IsEmpty => Type == "";

        public string GetItemCd() => PresentMst.TypeCode.Choose(Type, CardCd, AvatarItemCd, ItemCd);
    }

    /// <summary>A chapter mission that the ticket opened.</summary>
    public sealed class Mission
    {
        public string MissionCd { get; init; } = "";
        public string MissionGroupCd { get; init; } = "";

        public MissionGroupCd Type => EnumText.Read<MissionGroupCd>(MissionGroupCd);
    }

    /// <summary>The affinity level that the partner's own telling asks for.</summary>
    public sealed class HisStoryCommuInfo
    {
        public bool IsCommuFlg { get; init; }
        public int CommuLevel { get; init; }
    }
}

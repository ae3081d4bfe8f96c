namespace App.Api;

/// <summary>The chapters of a character's main story.</summary>
public sealed class StoryListMst
{
    [JsonKey("story_list_list")] public List<Chapter> Chapters { get; init; } = [];

    /// <summary>One chapter, with its costs, rewards and tickets.</summary>
    public sealed class Chapter
    {
        public int StoryNum { get; init; }
        public string MainChapterCd { get; init; } = "";
        public string CharaCd { get; init; } = "";
        public string Title { get; init; } = "";
        public string Preview { get; init; } = "";
        public string RouteType { get; init; } = "";
        [JsonKey("epilog_flg")] public bool EpilogueFlg { get; init; }
        [JsonKey("epilog_comp_flg")] public bool EpilogueCompFlg { get; init; }
        [JsonKey("voice")] public Voice VoiceData { get; init; } = new();
        [JsonKey("mission")] public Mission MissionData { get; init; } = new();
        [JsonKey("letter")] public Letter LetterData { get; init; } = new();
        [JsonKey("card")] public Card CardData { get; init; } = new();
        [JsonKey("bonus")] public Bonus BonusData { get; init; } = new();
        [JsonKey("pov")] public PointOfView PovData { get; init; } = new();
        [JsonKey("need")] public Need NeedData { get; init; } = new();
        [JsonKey("sub")] public Sub SubData { get; init; } = new();
        public List<Ticket> TicketList { get; init; } = [];

        public RouteType.Route Route => EpilogueCompFlg ? App.Api.RouteType.Route.Comp : App.Api.RouteType.GetRoute(RouteType);

        public bool HasPremiumStory => !PovData.Visible && SubData.IsVisible;

        /// <summary>The chapter's voiced line.</summary>
        public sealed class Voice
        {
            public string Sheet { get; init; } = "";
            public string VoiceCd { get; init; } = "";
        }

        /// <summary>The mission at the chapter's end.</summary>
        public sealed class Mission
        {
            public bool Visible { get; init; }
            public string Type { get; init; } = "";
            public string MissionCd { get; init; } = "";

            public bool EqualsTo(string missionCode) => Visible && MissionCd == missionCode;
        }

        /// <summary>A letter granted for enough love points.</summary>
        public sealed class Letter
        {
            public bool Visible { get; init; }
            public string LetterCd { get; init; } = "";
            public int NeedParam { get; init; }
        }

        /// <summary>A card granted for enough love points.</summary>
        public sealed class Card
        {
            public bool Visible { get; init; }
            public string CardCd { get; init; } = "";
            public int NeedParam { get; init; }
        }

        /// <summary>The bonus for finishing the chapter.</summary>
        public sealed class Bonus
        {
            public bool Visible { get; init; }
            public string MissionCd { get; init; } = "";
        }

        /// <summary>The chapter as the partner tells it.</summary>
        public sealed class PointOfView
        {
            public bool Visible { get; init; }
            public int NeedCount { get; init; }
            public int OpenTicketNum { get; init; }

            public bool IsLocked(int clearCount) => clearCount < NeedCount;
        }

        /// <summary>What reading the chapter costs.</summary>
        public sealed class Need
        {
            [JsonKey("ticket")] public Ticket TicketData { get; init; } = new();
            [JsonKey("key")] public Key KeyData { get; init; } = new();

            /// <summary>The cost in story tickets, or in gems instead.</summary>
            public sealed class Ticket
            {
                public int Count { get; init; }
                public int Point { get; init; }
            }

            /// <summary>The cost in keys, with the gem price of one key.</summary>
            public sealed class Key
            {
                public int Count { get; init; }
                public int Point { get; init; }

                public int RequiredPoint => Count * Point;
            }
        }

        /// <summary>The chapter's premium side chapter.</summary>
        public sealed class Sub
        {
            public string ChapterCd { get; init; } = "";
            public string TicketCd { get; init; } = "";

            public bool IsVisible => ChapterCd != "";
        }

        /// <summary>One of the chapter's tickets.</summary>
        public sealed class Ticket
        {
            public string TicketCd { get; set; } = "";
        }
    }
}

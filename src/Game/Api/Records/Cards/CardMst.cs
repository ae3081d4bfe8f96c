/*
 * Holds the card definitions, each with its messages, stories and event skills nested inside.
 * Questions about skills pass down the levels: the whole list asks each card, a card asks its
 * skills, and a skill checks its own term with UnixTime.IsPeriodCheck. The caller supplies the
 * timestamp at each level, so nothing here reads a clock. DeckRental uses this path to pick out
 * guests whose leader card has a skill for an event.
 */
namespace App.Api;

/// <summary>Every card of the game.</summary>
public sealed class CardMst
{
    /// <summary>
    /// The property name alone would give the key cards, which is the key that CardList reads.
    /// </summary>
    [JsonKey("card_mst_list")] public List<Card> Cards { get; init; } = [];

    /// <summary>
    /// Scans the list and returns the first match or null; inside a loop over many cards this costs
    /// a full scan for each unknown code.
    /// </summary>
    public Card? GetByCardCd(string cardCd) => Cards.Find(card => card.CardCd == cardCd);

    public Card? GetByItemCd(string itemCd) => Cards.Find(card => card.ItemCd == itemCd);

    /// <summary>
    /// True as soon as one card has a skill in term, whatever its event; the search stops there.
    /// </summary>
    public bool IsAvailableSkill(long timestamp) => Cards.Exists(card => card.IsAvailableSkill(timestamp));

    /// <summary>One card.</summary>
    public sealed class Card
    {
        public string CardCd { get; init; } = "";
        public string ItemCd { get; init; } = "";
        public string StillCd { get; init; } = "";
        public string Name { get; init; } = "";
        public string GetSituation { get; init; } = "";
        public string FilterType { get; init; } = "";
        public bool AnimationFlg { get; init; }
        public int Rarity { get; init; }
        public string CharaCd { get; init; } = "";
        public long Start { get; init; }
        public long End { get; init; }
        public long DeadlineAt { get; init; }
        public int OrderNo { get; init; }
        public int SlimOffsetX { get; init; }
        public int SlimOffsetY { get; init; }
        public List<MessagesInfo> Messages { get; init; } = [];
        public int SynthesisCountMax { get; init; }
        /// <summary>
        /// Read from the key parameter; the name alone would give charm_parameter.
        /// </summary>
        [JsonKey("parameter")] public int CharmParameter { get; init; }
        public List<CardStoryListInfo> CardStoryList { get; init; } = [];
        public List<SkillListInfo> SkillList { get; init; } = [];
        public bool IllustChangeFlg { get; init; }
        public int IllustChangeCount { get; init; }

        /// <summary>The thumbnail's scale in ten-thousandths.</summary>
        public int SlimScaling { get; init; }

        /// <summary>The synthesis count that unlocks the messages; 0 for never.</summary>
        public int VoiceUnlockCount { get; init; }

        /// <summary>
        /// Looks only at the term, so skills of different events can come back together. The result
        /// is a new list, empty when nothing matches, but it holds the same skill objects.
        /// </summary>
        public List<SkillListInfo> FindAllAvailableSkills(long timestamp) => SkillList.FindAll(skill => skill.IsInAvailableTerm(timestamp));

        /// <summary>
        /// Narrows by kind of event and event code as well as by term; DeckRental only needs to
        /// know whether the count is above 0.
        /// </summary>
        public List<SkillListInfo> FindAllAvailableSkills(SkillListInfo.SkillEventType eventType, string? eventCode, long timestamp) =>
            SkillList.FindAll(skill => skill.IsAvailable(eventType, eventCode, timestamp));

        public bool IsAvailableSkill(long timestamp) => SkillList.Exists(skill => skill.IsInAvailableTerm(timestamp));

        /// <summary>
        /// The first test keeps 0 meaning never: without it, a count of 0 would pass as 0 &gt;= 0.
        /// With VoiceUnlockCount 3, a synthesis count of 2 gives false and 3 gives true.
        /// </summary>
        public bool IsMessageUnlock(int synthesisCount) => VoiceUnlockCount > 0 && synthesisCount >= VoiceUnlockCount;

        /// <summary>A voiced message of the card.</summary>
        public sealed class MessagesInfo
        {
            public string CardMessageCd { get; init; } = "";
            public string VoiceCd { get; init; } = "";
            public string VoiceSheet { get; init; } = "";
            /// <summary>
            /// Both texts need their keys spelled out, since MessageText1 would become
            /// message_text1 and MessageText2 message_text2.
            /// </summary>
            [JsonKey("message_text")] public string MessageText1 { get; init; } = "";
            [JsonKey("message_text_over")] public string MessageText2 { get; init; } = "";
            public string SituationType { get; init; } = "";
            public string BirthdayCharaCd { get; init; } = "";
        }

        /// <summary>A story that the card's experience unlocks.</summary>
        public sealed class CardStoryListInfo
        {
            public int OrderNo { get; init; }
            public int UnlockExperiencePoint { get; init; }
            public string SpecialStoryCd { get; init; } = "";
            public string PresentItemCd { get; init; } = "";
            public string LetterCd { get; init; } = "";
        }

        /// <summary>A skill that the card has in one event.</summary>
        public sealed class SkillListInfo
        {
            public string EventCd { get; init; } = "";
            public SkillEventType EventType { get; init; }
            public string CardSkillCd { get; init; } = "";
            public long Start { get; init; }
            public long End { get; init; }

            /// <summary>
            /// The term's bounds are judged by UnixTime.IsPeriodCheck alone, so a change there
            /// reaches every skill query of this class.
            /// </summary>
            public bool IsInAvailableTerm(long timestamp) => UnixTime.IsPeriodCheck(timestamp, Start, End);

            /// <summary>
            /// All three must hold. The event code is compared exactly, so a null eventCode is no
            /// wildcard for every event.
            /// </summary>
            public bool IsAvailable(SkillEventType eventType, string? eventCode, long timestamp) =>
                EventType == eventType && EventCd == eventCode && IsInAvailableTerm(timestamp);

            /// <summary>The kinds of event in which a skill can count.</summary>
            public enum SkillEventType
            {
                /// <summary>
                /// Is 0, and so also the value of a skill whose event_type was absent or refused;
                /// DeckRental rules it out before it asks for skills. The order fixes the numbers
                /// read from JSON: ScenarioEvent is 1 and CollectEvent 2.
                /// </summary>
                Undefined,
                ScenarioEvent,
                CollectEvent,
            }
        }
    }
}

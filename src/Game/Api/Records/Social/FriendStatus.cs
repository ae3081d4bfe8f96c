/*
 * Extends the public profile with likes, follower counts, the deck and ranking places. Its methods
 * search or add up the deck and ranking lists on each call and cache nothing. A missing leader or
 * ranking row gives null, which callers must handle.
 */
namespace App.Api;

/// <summary>The full profile of another player.</summary>
public sealed class FriendStatus : BaseUserStatus
{
    [JsonKey("minigame_p")] public int MinigamePoint { get; init; }
    public int FollowerCount { get; set; }
    public int MaxFollowerCount { get; init; }
    public int TotalReceivedLikeCount { get; init; }
    public bool LikeFlg { get; init; }
    [JsonKey("deck_card_info")] public List<DeckCardInfo> DeckList { get; init; } = [];
    [JsonKey("ranking_data")] public List<RankingData> RankingDataList { get; init; } = [];

    /// <summary>
    /// Adds up the cards in DeckList, giving 0 for an empty deck. The inherited DeckCharmParameter
    /// is a separate received value and is not used here.
    /// </summary>
    public long GetDeckCharmParameter() => DeckList.Sum(card => card.CharmParameter);

    public DeckCardInfo? GetLeaderCardInfo() => DeckList.Find(card => card.Position == DeckGet.Deck.Leader);

    /// <summary>
    /// Replaces the count and leaves FollowerFlgNo and FollowFlgNo alone, so a follow change needs
    /// both updates.
    /// </summary>
    public void SetFollowerCount(int count) => FollowerCount = count;

    /// <summary>
    /// The rows store category and period as text, so each is matched to its enum through EnumText.
    /// Both must match in the same row.
    /// </summary>
    public RankingData? GetRankingData(RankingData.Category category, RankingData.Period period) =>
        RankingDataList.Find(place => EnumText.Names(place.CategoryType, category) && EnumText.Names(place.PeriodType, period));

    /// <summary>A card of the player's deck.</summary>
    public sealed class DeckCardInfo : OtherUserStatus.CardInfo
    {
        public int Position { get; init; }
    }

    /// <summary>The player's place in one ranking.</summary>
    public sealed class RankingData
    {
        public string CategoryType { get; init; } = "";
        public string PeriodType { get; init; } = "";
        public int Rank { get; init; }
        public int Point { get; init; }

        /// <summary>What a ranking counts.</summary>
        public enum Category
        {
            Avatar,
            Minigame,
        }

        /// <summary>Over what time it counts.</summary>
        public enum Period
        {
            Weekly,
            Total,
        }
    }
}

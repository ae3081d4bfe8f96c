/*
 * Load requests the rankings and the player's own places together, builds the rows of all four
 * lists, and opens the first tab. Reveal then sets the status to Select, and from there WhenSelect
 * lets taps through. Switching tabs asks for nothing more, as it only toggles lists that are
 * already built. The rows share one thumbnail loader and one image cache, which belong to the
 * scene.
 */
namespace App.Social;

/// <summary>
/// The charm and mini-game rankings of this week and of all time on four tabs, the player's own place in each, and when they were
/// counted. A row opens the player's profile, or the player's own.
/// </summary>
[Scene(SceneConst.Name.RankingScene)]
public sealed partial class RankingSceneController : SocialScene
{
    /// <summary>
    /// Both masters are empty until Load replaces them, which must happen before Build passes them
    /// to the rows. ShowLeaderCard looks cards up here again on a tap.
    /// </summary>
    private CardMst cardMst = new();
    private TitleMst titleMst = new();

    protected override IReadOnlyList<Package> UsePackageList { get; } = [Package.TextureCard, Package.TextureTitle];

    protected override SceneBars Bars => new("RANKING_TITLE");

    protected override string Music => BgmSoundCd.FriendTop;

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.RankingScene);

    /// <summary>A place that is missing reads as outside the ranking.</summary>
    public static string PlaceText(FriendStatus.RankingData? place) =>
        place is null ? Localize.Text("RANKING_OUTSIDE_RANGE") : Localize.Format("RANKING_NUMBER_FORMAT", place.Rank);

    protected override IEnumerator Load()
    {
        CurrentStatus = Status.Initialize;
        var asked = new LoadRankingRequest().RankingRequest(UserConfig.GetFrinendSearchCode());
        // The masters and both results below are read only after this wait, once the request has
        // been dealt with.
        yield return Require(asked);
        (cardMst, titleMst) = (Api.GetMasterClassData<CardMst>(), Api.GetMasterClassData<TitleMst>());
        var rankings = asked.Result<RankingList>();
        var own = asked.Result<FriendStatus>();
        var (charm, minigame) = (rankings.GetRankingInfo(RankingList.RankingInfo.Category.Avatar),
            rankings.GetRankingInfo(RankingList.RankingInfo.Category.Minigame));
        // The position in this array must match the tab keys. A ranking that is missing leaves its
        // users null, which becomes an empty list and so a tab with the empty notice.
        foreach (var (view, users) in new[]
        {
            (lists[0], charm?.WeeklyList), (lists[1], charm?.HistoryList), (lists[2], minigame?.WeeklyList), (lists[3], minigame?.HistoryList),
        })
        {
            Build(view, users ?? []);
        }

        // The time of counting is taken from the charm ranking alone, so without that ranking the
        // line is hidden even if the mini-game one has come.
        aggregateDateTimeText.Active = charm is not null;
        if (charm is not null)
        {
            aggregateDateTimeText.Format("RANKING_DATE_TIME", UnixTime.ToDateTimeWeekString(UnixTime.FromUnixTime(charm.LastTimestamp)));
        }

        ShowOwnPlaces(own);
        // Comes after Build, since the empty notice depends on the row counts.
        ShowTab(0);
    }

    protected override IEnumerator Reveal()
    {
        // Taps stay blocked until the base reveal has finished; setting Select earlier would let a
        // tap change scene in the middle of it.
        yield return base.Reveal();
        CurrentStatus = Status.Select;
    }

    private void ShowOwnPlaces(FriendStatus own)
    {
        var (avatar, minigame) = (FriendStatus.RankingData.Category.Avatar, FriendStatus.RankingData.Category.Minigame);
        var (weekly, total) = (FriendStatus.RankingData.Period.Weekly, FriendStatus.RankingData.Period.Total);
        charmWeeklyText.Value = PlaceText(own.GetRankingData(avatar, weekly));
        charmTotalText.Value = PlaceText(own.GetRankingData(avatar, total));
        minigameWeeklyText.Value = PlaceText(own.GetRankingData(minigame, weekly));
        minigameTotalText.Value = PlaceText(own.GetRankingData(minigame, total));
    }

    /// <summary>
    /// Only adds rows and raises the count; it clears nothing, so calling it again for the same
    /// view appends. The click handlers capture the user of their own pass, so each row opens its
    /// own player.
    /// </summary>
    private void Build(ListViewInfo view, IEnumerable<RankingList.RankingInfo.UserInfo> users)
    {
        foreach (var user in users)
        {
            var row = new PlayerRowCell(PlayerRowCell.Mode.Ranking, thumbnailLoader, imageCache);
            view.CellItemParent.Add(row);
            row.ProfileButton.OnClick = row.AvatarImageButton.OnClick = () => WhenSelect(() => OpenProfile(user.FriendSearchCode));
            row.LeaderCardThumbnailButton.OnClick = () => WhenSelect(() => ShowLeaderCard(user.LeaderCardInfo));
            row.Setup(user, user.Point, user.Introduction, cardMst, titleMst);
            view.Count++;
        }
    }

    private void ShowTab(int index)
    {
        // With index 2, the third button is selected and the third list active, and the other
        // three pairs are switched off in the same pass.
        for (var tab = 0; tab < lists.Length; tab++) (tabButtons[tab].IsSelected, lists[tab].Parent.Active) = (tab == index, tab == index);
        aggregateObject.Active = lists[index].Count == 0;
    }

    /// <summary>The player's own row opens the player's own profile.</summary>
    private static void OpenProfile(string friendSearchCode)
    {
        if (friendSearchCode == UserConfig.GetFrinendSearchCode())
        {
            MyProfileSceneController.ChangeScene();
            return;
        }

        FriendProfileSceneController.ChangeScene(friendSearchCode);
    }

    private void ShowLeaderCard(RankedPlayer.CardInfo leader)
    {
        // A card that the master lacks has nothing to show, so the tap does nothing.
        if (cardMst.GetByCardCd(leader.CardCode) is not { } card) return;

        cardSimpleDetailModal.Show(card, leader.Parameter, null, PlayerRowCell.ChangesIllustration(card, leader.SynthesisCount));
    }

    /// <summary>One ranking's list and how many rows it has.</summary>
    private sealed class ListViewInfo(Column cellItemParent)
    {
        public Column CellItemParent { get; } = cellItemParent;

        /// <summary>
        /// Switched on and off as a whole by ShowTab, which leaves the rows inside untouched.
        /// </summary>
        public Node Parent { get; } = new ScrollView(cellItemParent);

        /// <summary>
        /// Raised by hand in Build for each row added. Code that adds rows elsewhere must raise it
        /// too, or the empty notice would cover them.
        /// </summary>
        public int Count { get; set; }
    }
}

/*
 * Load asks the server for the rental pool, settles the event, builds a cell for each player,
 * sorts them, puts the already rented player first and opens a tab; Reveal then lets the player
 * act. Each tab has its own cell list, column and chosen cell, and the select button follows the
 * choice of the tab on screen. The filter hides cells, while the sort rearranges them. The
 * parameter object carries the choice back to the top, and carries the tab, scroll and guests over
 * a visit to a profile.
 */
using App.Social;
using SkillEventType = App.Api.CardMst.Card.SkillListInfo.SkillEventType;

namespace App.Minigame;

/// <summary>
/// Chooses whose leader card to borrow for the mini game: the players the player follows, or guests drawn from those the server offers.
/// A player whose card was borrowed today is shown but cannot be chosen. The choice goes back to the top, which sends it.
/// </summary>
[Scene(SceneConst.Name.MinigameCardRentalScene)]
public sealed partial class MinigameCardRentalController : FeatureScene
{
    private const float UpdateButtonReActiveTimer = 10;
    private const float ReloadGuestApiBufferTimer = 5;

    private readonly List<FriendListCellItem> followCells = [];
    private readonly List<FriendListCellItem> guestCells = [];
    /// <summary>
    /// One object travels between the top, this screen and the profile, so what is written here is
    /// what the next scene receives.
    /// </summary>
    private MinigameSceneParameter param = new();
    private CardMst? cardMst;
    /// <summary>
    /// The pool that Load received. It marks the used players among the follows and stays as it is
    /// when guests are reloaded.
    /// </summary>
    private DeckRental? deckRental;
    private SkillEventType skillType;
    private string eventCd = "";
    private bool isEventLoaded;
    /// <summary>
    /// The pool that guests are drawn from: at first the same object as deckRental, then the answer
    /// of each later request.
    /// </summary>
    private DeckRental? reloadDeckRental;
    /// <summary>
    /// The guests as drawn, without the extra cell that PreChoose may add, kept so that a return
    /// from a profile shows the same ones.
    /// </summary>
    private List<OtherUserStatus> guestUserStatusList = [];
    /// <summary>
    /// "0" stands for every character. The list is never left empty, since the filter code reads
    /// its first entry.
    /// </summary>
    private List<string> characterFilterCdList = ["0"];
    private CardRentalListConst.SortType selectSortType;
    /// <summary>
    /// The follows and the guests each keep their own choice, so switching tabs doesn't lose the
    /// other one.
    /// </summary>
    private FriendListCellItem? choosingFollow;
    private FriendListCellItem? choosingGuest;
    private TabType tab = TabType.Follow;
    /// <summary>
    /// True while the pool in reloadDeckRental may be drawn from again. It starts false, so the
    /// first press of the update button asks the server.
    /// </summary>
    private bool isListUpdated;
    private Status currentStatus;

    /// <summary>
    /// Where the screen stands. The filter, the sort, new guests and the card details act only while the player chooses, so that a
    /// failed load or guest fetch leaves them still.
    /// </summary>
    public enum Status
    {
        None,
        Initialize,
        Select,
        End,
    }

    /// <summary>The tabs, which are also the values of the parameter's kept tab.</summary>
    public enum TabType
    {
        None,
        Follow,
        Guest,
    }

    protected override IReadOnlyList<Package> UsePackageList => [Package.TextureCard];

    protected override string Music => BgmSoundCd.MinigameTop;

    protected override SceneBars Bars => new("MINIGAME_CARD_RENTAL_TITLE") { OnBack = OnBack };

    public static void ChangeScene(MinigameSceneParameter minigameSceneParam, bool isAddScene) =>
        SceneChange.To(SceneConst.Name.MinigameCardRentalScene, minigameSceneParam, isAddScene);

    public Status CurrentStatus => currentStatus;

    protected override IEnumerator Load()
    {
        currentStatus = Status.Initialize;
        param = Argument<MinigameSceneParameter>() ?? new MinigameSceneParameter();
        var isParty = param.MinigameType == MinigameType.PartyEvent;
        var rentals = new MinigameCardRentalRequest();
        // Only the party kind names its event in the request; the others send an empty code.
        var asked = rentals.Request(param.MinigameType, isParty ? param.Event?.EventCd ?? "" : "");
        yield return Require(asked);
        if (!rentals.IsSucceeded)
        {
            currentStatus = Status.End;
            yield break;
        }

        cardMst = Api.GetMasterClassData<CardMst>();
        var charaMst = Api.GetMasterClassData<CharaMst>();
        var status = Api.GetUserClassData<UserStatus>();
        var follows = (isParty ? Api.GetUserClassData<PartyFriendFollowList>() : Api.GetUserClassData<FriendFollowList>()).FriendList;
        deckRental = reloadDeckRental = RentalOfKind(asked);
        // Must come before the guests are drawn, because DrawGuests uses the skill type and event
        // code set here.
        yield return LoadEvent();
        if (!isEventLoaded)
        {
            AbandonEntry();
            yield break;
        }

        followCells.AddRange(follows.Select(player => NewCell(player, deckRental, followList)));
        // Guests kept from before a profile visit are reused, since a new draw is random and would
        // show other people.
        guestUserStatusList = param.KeepCardRentalGuestUserStatusList ?? DrawGuests(deckRental);
        guestCells.AddRange(guestUserStatusList.Select(player => NewCell(player, deckRental, guestList)));
        followCount.Format("NUM_SEPARATOR", follows.Count, status.MaxFollowCount);
        charaPicker.Initialize(charaMst);
        selectSortType = CardRentalListConst.GetSortType(UserConfig.GetCardRentalListSortType());
        sortPicker.Initialize([.. CardRentalListConst.SortTypeStringKey.Values.Select(Localize.Text)]);
        filterButton.ButtonText.Value = Localize.Format("DECK_EDIT_FILTER", Localize.Text("DECK_EDIT_FILTER_ALL"));
        CardRentalListSorting(selectSortType);
        // After the sort, which would otherwise move the rented player away from the top.
        PreChoose(param.DefaultTopRentalUser);
        // 1 and 2 are tabs kept from a profile visit. 0 means none was kept: the guests open when
        // the player follows nobody or the rented player is a guest, else the follows. Other
        // values open no tab.
        tab = param.KeepCardRentalTab switch
        {
            2 => TabType.Guest,
            1 => TabType.Follow,
            0 => follows.Count == 0 || param.DefaultTopRentalUser?.IsGuest() == true ? TabType.Guest : TabType.Follow,
            _ => TabType.None,
        };
        TabSelectExec(tab);
        // After TabSelectExec, which scrolls to 1, the top. A kept 0.4 is put back here, while a
        // kept 1 needs nothing more.
        if (Math.Abs(param.KeepCardRentalScrollPosition - 1) > 0.001f) scroll.VerticalNormalizedPosition = param.KeepCardRentalScrollPosition;
    }

    protected override IEnumerator Reveal()
    {
        yield return base.Reveal();
        // Set only once the reveal has finished, so the handlers that check the status ignore taps
        // made during it.
        currentStatus = Status.Select;
    }

    /// <summary>Guests with a skill for the event first, then other strong leaders, then the player's peers.</summary>
    private List<OtherUserStatus> DrawGuests(DeckRental rental) => rental.GetRandomFriendList(cardMst!, skillType, eventCd, ServerClock.Now);

    /// <summary>
    /// The party pool is read from the answer of the request itself, the other kinds' pool from the
    /// user data.
    /// </summary>
    private DeckRental RentalOfKind(RequestTask asked) => param.MinigameType == MinigameType.PartyEvent
        ? asked.Result<PartyDeckRental>()
        : Api.GetUserClassData<DeckRental>();

    /// <summary>The event of the kind, whose skills decide which guests are drawn first; without it the set-up stops.</summary>
    private IEnumerator LoadEvent()
    {
        (skillType, eventCd, isEventLoaded) = (SkillEventType.Undefined, "", true);
        var events = MinigameEvents.Of;
        // A kind without an event keeps the values set above: no skill, no code, and loaded, so
        // the set-up goes on.
        if (events.KindOf(param.MinigameType) is not { } kind) yield break;

        if (param.Event is not { } target || target.Kind != kind.Kind)
        {
            Log.Error($"The card rental of the {kind.Name} event's walks was entered without an event of the kind.");
            isEventLoaded = false;
            yield break;
        }

        // Stays false unless the callback reports an answer, and Load then abandons the entry.
        var answered = false;
        yield return events.Answers(target, isAnswered => answered = isAnswered);
        (skillType, eventCd, isEventLoaded) = (kind.CardSkills, target.EventCd, answered);
    }

    /// <summary>
    /// Builds a row and adds it to the column, but not to followCells or guestCells: the caller
    /// does that.
    /// </summary>
    private FriendListCellItem NewCell(OtherUserStatus player, DeckRental rental, Column container)
    {
        var cell = new FriendListCellItem(FriendListCellItem.Type.CardRentalList, thumbnails, images);
        cell.Setup(player, FriendListCellItem.Type.CardRentalList, titleMst: null);
        // The column decides which list the check belongs to. The handler holds the list itself,
        // so it also reaches cells added later.
        var list = container == followList ? followCells : guestCells;
        cell.SelectCheckButton.OnClick = () =>
        {
            cell.SelectCheckButton.IsSelected = true;
            SwitchCheckButtonCell(cell, list);
        };
        cell.AvatarImageButton.OnClick = () => OnClickAvatarImageButton(player);
        cell.LeaderCardThumbnailButton.OnClick = () => ShowCardSimpleModal(player.LeaderCardInfo);
        // Matched by search code. A used player's mask button is switched on, and a tap on it
        // explains why the card can't be chosen.
        var isUsed = rental.RentaledFriendList.Exists(used => used.FriendSearchCode == player.FriendSearchCode);
        cell.UsedFrameMaskButton.Active = isUsed;
        cell.UsedFrameMaskButton.OnClick = OnClickUsedFrameMask;
        cell.ChangeDisableCellColor(isUsed);
        cell.ShowCheck(false);
        container.Add(cell);
        return cell;
    }

    /// <summary>The top's rented player comes first, checked: a guest not among those drawn gets a cell of its own.</summary>
    private void PreChoose(MinigameTop.RentalFriendInfo? rented)
    {
        if (rented is null || rented.FriendSearchCode == "") return;

        var (list, container) = rented.IsGuest() ? (guestCells, guestList) : (followCells, followList);
        var cell = list.Find(row => row.FriendInfo?.FriendSearchCode == rented.FriendSearchCode);
        // Only a guest gets a new cell. A followed player who is no longer in the list is left
        // out, and nothing is chosen beforehand.
        if (cell is null && rented.IsGuest()) cell = NewCell(rented, deckRental!, guestList);
        if (cell is null) return;

        // Does nothing for a cell just made, which isn't in the list yet; a found one is taken out
        // so that it doesn't stand there twice.
        list.Remove(cell);
        list.Insert(0, cell);
        container.ReplaceChildren(list);
        cell.SelectCheckButton.IsSelected = true;
        // Nothing is chosen in this list yet, so the toggle checks the cell and doesn't clear it.
        SwitchCheckButtonCell(cell, list);
    }

    /// <summary>A second tap on the chosen row cancels the choice; a tap on another moves the check to it.</summary>
    private void SwitchCheckButtonCell(FriendListCellItem tapped, List<FriendListCellItem> list)
    {
        // With A chosen, a tap on A gives null and clears the check, while a tap on B makes B the
        // only checked row.
        var previous = list == followCells ? choosingFollow : choosingGuest;
        FriendListCellItem? chosen = previous == tapped ? null : tapped;
        list.ForEach(cell => cell.ShowCheck(cell == chosen));
        if (list == followCells) choosingFollow = chosen;
        else choosingGuest = chosen;

        selectButton.Interactable = chosen is not null;
    }

    /// <summary>With no tab, only the scroll and the caution are refreshed: no list is chosen, so the caution shows.</summary>
    private void TabSelectExec(TabType selected)
    {
        tab = selected;
        if (selected == TabType.None)
        {
            tabs.SelectTab(-1);
            scroll.VerticalNormalizedPosition = 1;
            UpdateCaution();
            return;
        }

        tabs.SelectTab(selected == TabType.Guest ? 1 : 0);
        (followList.Active, guestList.Active) = (selected == TabType.Follow, selected == TabType.Guest);
        (followCountRow.Active, updateButton.Active) = (selected == TabType.Follow, selected == TabType.Guest);
        // Takes up the choice made earlier on this tab, so the button is enabled at once when
        // there is one.
        selectButton.Interactable = (selected == TabType.Follow ? choosingFollow : choosingGuest) is not null;
        scroll.VerticalNormalizedPosition = 1;
        UpdateCaution();
    }

    private void UpdateCaution()
    {
        if (tab == TabType.None)
        {
            caution.Active = true;
            return;
        }

        // Counts the cells that the filter leaves active, so the caution also shows when the
        // filter hides everybody, not just when the list is empty.
        var (key, shown) = tab == TabType.Follow
            ? ("MINIGAME_CARD_RENTAL_FOLLOW_CAUTION", followCells.Count(cell => cell.Active))
            : ("MINIGAME_CARD_RENTAL_GUEST_CAUTION", guestCells.Count(cell => cell.Active));
        caution.Key = key;
        caution.Active = shown == 0;
    }

    private void OnClickFilter()
    {
        if (currentStatus != Status.Select) return;

        charaPicker.SetupMultiSelect(Localize.Text(CardRentalListConst.LocalizeKey.CharaPickerModalTitle), null, codes =>
        {
            characterFilterCdList = codes.Count == 0 ? ["0"] : codes;
            CharacterFilterIn(followCells);
            CharacterFilterIn(guestCells);
            // Sorting again also refreshes both columns and scrolls to the top.
            CardRentalListSorting(selectSortType);
            UpdateCaution();
            // The label follows the first code and the count: "0" gives the text for all, "12"
            // alone that character's name, and "12" with "15" the text for several.
            var first = int.TryParse(characterFilterCdList[0], out var number) ? number : 0;
            var label = first < 1 ? Localize.Text("DECK_EDIT_FILTER_ALL")
                : characterFilterCdList.Count > 1 ? Localize.Text("DECK_EDIT_FILTER_MULTI")
                : Api.GetMasterClassData<CharaMst>().GetByCharaCd(characterFilterCdList[0])?.CharaName ?? "";
            filterButton.ButtonText.Value = Localize.Format("DECK_EDIT_FILTER", label);
        });
        charaPicker.Show();
    }

    private void CharacterFilterIn(List<FriendListCellItem> cells)
    {
        // A first code that is no number, or is below 1, counts as no filter.
        var isAll = !int.TryParse(characterFilterCdList[0], out var first) || first < 1;
        foreach (var cell in cells)
        {
            var charaCd = cardMst?.GetByCardCd(cell.FriendInfo?.LeaderCardInfo.CardCd ?? "")?.CharaCd ?? "";
            cell.Active = isAll || characterFilterCdList.Contains(charaCd);
        }
    }

    private void OnClickSort()
    {
        if (currentStatus != Status.Select) return;

        // The picker's rows come from SortTypeStringKey in its own order, and the current row is
        // the enum value cast to an index, so the two orders must agree.
        sortPicker.Setup(Localize.Text(CardRentalListConst.LocalizeKey.SortModalTitle), (int)selectSortType, index =>
        {
            UserConfig.SetCardRentalListSortType(index);
            CardRentalListSorting(CardRentalListConst.GetSortType(index));
        });
        sortPicker.Show();
    }

    /// <summary>
    /// Both lists are sorted, the hidden one too, so a tab switch needs no sort. Load, the filter,
    /// the picker and a new draw of guests all come through here.
    /// </summary>
    private void CardRentalListSorting(CardRentalListConst.SortType type)
    {
        selectSortType = type;
        sortButton.ButtonText.Value = Localize.Text(CardRentalListConst.SortTypeStringKey.GetValueOrDefault(type, ""));
        Reorder(followCells, followList);
        Reorder(guestCells, guestList);
        scroll.VerticalNormalizedPosition = 1;
    }

    private void Reorder(List<FriendListCellItem> cells, Column container)
    {
        // The sort works on players, so each cell then takes the place of its player: with the
        // order B, A, the cells A and B get 1 and 0 and change places.
        var order = CardRentalSort.Sort(cells.Select(cell => cell.FriendInfo!), selectSortType, cardMst!).ToList();
        // Made into a list before the clearing below; a lazy query would read the emptied cells
        // and lose every row.
        var sorted = cells.OrderBy(cell => order.IndexOf(cell.FriendInfo!)).ToList();
        cells.Clear();
        cells.AddRange(sorted);
        container.ReplaceChildren(cells);
    }

    /// <summary>Within the cache's time and five seconds more, new guests are drawn from the kept pool; the button rests for ten.</summary>
    private void OnClickUpdateButton()
    {
        if (currentStatus != Status.Select) return;

        StartTask(ReloadGuestList());
    }

    private IEnumerator ReloadGuestList()
    {
        // Held until the coroutine ends, also by its early exit, so no row can be tapped while the
        // guests are replaced.
        using var hold = this.HoldInput("drawing players to rent a card from");
        // The chosen guest's cell is about to be destroyed. A choice among the follows stays.
        choosingGuest = null;
        selectButton.Interactable = false;
        if (!isListUpdated)
        {
            var request = new MinigameCardRentalRequest();
            var asked = request.Request(param.MinigameType, param.MinigameType == MinigameType.PartyEvent ? eventCd : "");
            yield return asked;
            if (!request.IsSucceeded)
            {
                // The old guests stay on screen, but the filter, the sort, the update and the card
                // details no longer react. The way back doesn't check the status and still works.
                currentStatus = Status.End;
                yield break;
            }

            reloadDeckRental = RentalOfKind(asked);
            isListUpdated = true;
            // A cache that runs out in 30 seconds is reused for 35; one already past its time
            // counts as 0 and is reused for 5.
            var seconds = Math.Max(0, reloadDeckRental.UserCacheExpiredAt - ServerClock.Now) + ReloadGuestApiBufferTimer;
            this.After((float)seconds, () => isListUpdated = false);
        }

        // Destroyed before the list is cleared, which is what still refers to them.
        guestCells.ForEach(cell => cell.Destroy());
        guestCells.Clear();
        guestUserStatusList = DrawGuests(reloadDeckRental!);
        guestCells.AddRange(guestUserStatusList.Select(player => NewCell(player, reloadDeckRental!, guestList)));
        // New cells know nothing of the filter in force, so it is applied before they are sorted
        // and counted for the caution.
        CharacterFilterIn(guestCells);
        CardRentalListSorting(selectSortType);
        UpdateCaution();
        updateButton.Interactable = false;
        this.After(UpdateButtonReActiveTimer, () => updateButton.Interactable = true);
    }

    private void ShowCardSimpleModal(OtherUserStatus.CardInfo leader)
    {
        // A leader card that the master doesn't know opens no modal.
        if (currentStatus == Status.Select && cardMst?.GetByCardCd(leader.CardCd) is { } card)
        {
            cardDetail.Show(card, (int)leader.CharmParameter, Api.FindMasterClassData<CardSkill>(), leader.ChangeIllustFlg);
        }
    }

    /// <summary>Keeps the tab, the scroll and the guests drawn, so that the profile's way back finds them as they were.</summary>
    private void OnClickAvatarImageButton(OtherUserStatus player)
    {
        // Stored as 2 for the guests and 1 otherwise, never 0, which Load would take as nothing
        // kept.
        param.KeepCardRentalTab = (int)(tab == TabType.Guest ? TabType.Guest : TabType.Follow);
        param.KeepCardRentalScrollPosition = scroll.VerticalNormalizedPosition;
        param.KeepCardRentalGuestUserStatusList = guestUserStatusList;
        FriendProfileSceneController.ChangeScene(player.FriendSearchCode, param, isAddScene: false);
    }

    private void OnClickUsedFrameMask() => TextModal.ShowMessageOneButton(
        ModalSize.Small, Localize.Text("MINIGAME_CARD_RENTAL_ERROR_MODAL_TITLE"), Localize.Text("MINIGAME_CARD_RENTAL_ERROR_MODAL_MESSAGE"),
        Localize.Text("OK"), isFit: true);

    /// <summary>No request: the top sends the chosen code with its own.</summary>
    private void OnClickSelect()
    {
        // Only the choice of the tab on screen counts; one left on the other tab is ignored.
        // Without a choice nothing happens.
        if ((tab == TabType.Follow ? choosingFollow : choosingGuest)?.FriendInfo is not { } chosen) return;

        Log.Info($"Rented the card of {chosen.Nickname} ({chosen.FriendSearchCode})");
        param.FriendSearchCode = chosen.FriendSearchCode;
        LeaveToTop();
    }

    private void OnBack() => LeaveToTop();

    /// <summary>
    /// The kept values go back to none, top and null, so the next visit from the top picks its tab
    /// afresh and draws new guests. The way back passes here too, but leaves the search code in the
    /// parameter untouched.
    /// </summary>
    private void LeaveToTop()
    {
        (param.KeepCardRentalTab, param.KeepCardRentalScrollPosition, param.KeepCardRentalGuestUserStatusList) = (0, 1.0f, null);
        AppSceneManager.Instance.DeleteLastSceneHistory();
        MinigameTopSceneController.ChangeScene(param, isAddScene: false);
    }
}

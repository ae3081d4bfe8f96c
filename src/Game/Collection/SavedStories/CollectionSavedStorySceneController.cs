/*
 * Lists one character's saved stories in two tabs, plays the one tapped and reports the read. Load
 * fetches the data, builds a cell per listed story, picks the opening tab and lets ApplyFilter
 * decide what is visible. A tap goes through OnClickReadButton to PlayStory, then to
 * GoToFinishReading, or to ReturnUnread if the story fails to play. CurrentStatus tells a read
 * from the list (Select) from a read out of the parts dialog (SubSelect), and with
 * detailSpecialStory it decides whether the dialog opens again on return.
 */
using App.Cards;
using App.Story;
using Velora.StoryDriver;

namespace App.Collection;

/// <summary>
/// The stories of one character, or of everyone aboard, to read again: the main ones with those still locked and how to win them,
/// and the others held. A story with parts opens them in a dialog. Each read is reported as it ends, and a screen follows it.
/// </summary>
[Scene(SceneConst.Name.CollectionSavedStoryScene)]
public sealed partial class CollectionSavedStorySceneController : CollectionScene
{
    /// <summary>
    /// Matches no TabType, so OpeningTab falls through to its choice by unread counts.
    /// </summary>
    public const int UndefinedTab = -1;

    /// <summary>
    /// TabOf tests this set before MainTypes, and a type in neither set falls to the other list:
    /// "commu" gives null, "prl" gives Main and "evt" gives Other.
    /// </summary>
    private static readonly HashSet<string> NeverListed = ["nml", "mngspe", "mngevt", "mngliv", "commu"];
    private static readonly HashSet<string> MainTypes = ["prl", "his", "prm", "ending", "epi", "epicmp"];

    private readonly List<MainOtherStoryCellItem> mainCellItemList = [];
    private readonly List<MainOtherStoryCellItem> otherCellItemList = [];
    private StorySpecialMst storySpecialMst = new();
    private StoryListSpecial userStoryListSpecial = new();
    /// <summary>
    /// Set on the tap, before PlayStory, which reads it once the dialog has closed;
    /// GoToFinishReading reads it again after the player ends.
    /// </summary>
    private StorySpecialMst.SpecialStory? readSpecialStory;
    /// <summary>
    /// The parent whose parts dialog is open. It outlives the reading of a part and is cleared when
    /// the dialog is closed without a read.
    /// </summary>
    private StorySpecialMst.SpecialStory? detailSpecialStory;
    private string charaCd = CharaMst.CommonCharaCd;
    /// <summary>
    /// Each tab keeps its own position, because both lists share one scroll view.
    /// </summary>
    private float mainScrollNormalizedPosition = 1;
    private float otherScrollNormalizedPosition = 1;
    /// <summary>
    /// Counts unread held parts, not rows: one story with three unread parts adds 3.
    /// </summary>
    private int otherNewCount;

    // Held from the tap on a story until its player takes over, through the close of the parts' dialog and the fade.
    private InputLock? opening;

    /// <summary>The two lists.</summary>
    public enum TabType
    {
        Main = 0,
        Other = 1,
    }

    public TabType SelectedTab { get; private set; }

    public IReadOnlyList<MainOtherStoryCellItem> MainCells => mainCellItemList;

    public IReadOnlyList<MainOtherStoryCellItem> OtherCells => otherCellItemList;

    protected override IReadOnlyList<Package> UsePackageList { get; } = [Package.TextureChara];

    protected override SceneBars Bars => new("COLLECTION_STORY_SAVED_TITLE");

    protected override string Music => BgmSoundCd.CollectionSavedStory;

    /// <param name="tabIndex">A <see cref="TabType"/>, or <see cref="UndefinedTab"/> to open where something is new.</param>
    /// <param name="specialStoryCd">A held story of the other list to open at.</param>
    public static void ChangeScene(string charaCd, int tabIndex = UndefinedTab, string? specialStoryCd = null) =>
        SceneChange.To(SceneConst.Name.CollectionSavedStoryScene, new SceneParam(charaCd, tabIndex, specialStoryCd));

    /// <summary>Which list a kind of story goes to; null for a kind that is listed nowhere.</summary>
    public static TabType? TabOf(string storyType) =>
        NeverListed.Contains(storyType) ? null : MainTypes.Contains(storyType) ? TabType.Main : TabType.Other;

    /// <summary>The character's stories out now, of the tab's kinds: the main ones by number, the others as listed.</summary>
    public static IEnumerable<StorySpecialMst.SpecialStory> Listed(StorySpecialMst master, string charaCd, TabType tab, long timestamp)
    {
        // The timestamp is passed in, so the period test does not read the clock itself. A type
        // that TabOf maps to null equals neither tab and drops out here.
        var stories = master.SpecialStoryList.Where(story => story.CharaCd == charaCd && TabOf(story.Type) == tab
            && UnixTime.IsPeriodCheck(timestamp, story.StartedAt, story.EndedAt));
        return tab == TabType.Main ? stories.OrderBy(story => story.OrderNo) : stories;
    }

    /// <summary>Opens where there is something new: on the others only when the main list has nothing new.</summary>
    public static TabType OpeningTab(int tabIndex, int mainNewCount, int otherNewCount) => tabIndex switch
    {
        (int)TabType.Main or (int)TabType.Other => (TabType)tabIndex,
        _ => mainNewCount == 0 && otherNewCount > 0 ? TabType.Other : TabType.Main,
    };

    public void OnClickTabMainButton() => SelectTab(TabType.Main);

    public void OnClickTabOtherButton() => SelectTab(TabType.Other);

    /// <summary>Back from the screen after a story: a part read from its dialog opens the dialog again.</summary>
    public void OnClickBack()
    {
        // The bars come back for a return to the plain list too; the dialog follows only if the
        // read began in it.
        ShowBars();
        if (CurrentStatus == Status.SubSelect && detailSpecialStory is { } parent)
        {
            ShowDetail(parent);
        }
    }

    protected override IEnumerator Load()
    {
        // Opened without an argument, the scene shows the common character and lets the unread
        // counts choose the tab.
        var param = Argument<SceneParam>() ?? new SceneParam(CharaMst.CommonCharaCd, UndefinedTab, null);
        charaCd = param.CharaCd;
        // The response has to be in before the next line takes the master and user data, from
        // which the cells are built.
        yield return Require(new CollectionSavedStoryRequest().Request());
        (storySpecialMst, userStoryListSpecial) = (Api.GetMasterClassData<StorySpecialMst>(), Api.GetUserClassData<StoryListSpecial>());
        yield return stage.Show(charaCd, this);

        // Needed only to choose the opening tab, so it stays local; the main badge is counted from
        // the cells instead.
        var mainNewCount = 0;
        foreach (var story in Listed(storySpecialMst, charaCd, TabType.Main, ServerClock.Now))
        {
            var (cell, newCount) = CreateCell(story, TabType.Main);
            mainNewCount += newCount;
            mainCellItemList.Add(cell);
        }

        foreach (var story in Listed(storySpecialMst, charaCd, TabType.Other, ServerClock.Now))
        {
            var (cell, newCount) = CreateCell(story, TabType.Other);
            otherNewCount += newCount;
            otherCellItemList.Add(cell);
        }

        mainContent.Add(mainCellItemList);
        // Oldest first, and stories opened at the same time keep the master's order. ToList must
        // run before Clear, since a lazy query would read the emptied list. Rows with nothing held
        // have time 0 and sort first, but ApplyFilter hides them.
        var byOpening = otherCellItemList.OrderBy(cell => cell.OpenedAt).ToList();
        otherCellItemList.Clear();
        otherCellItemList.AddRange(byOpening);
        otherContent.Add(otherCellItemList);
        // Must precede ApplyFilter, which shows the list and restores the scroll position of
        // SelectedTab.
        SelectedTab = OpeningTab(param.TabIndex, mainNewCount, otherNewCount);
        ApplyFilter();
        UpdateTabButtonBadge();
        // With a code given, only the held row of that code will do, and if there is none the list
        // is not moved; without one, the first row marked NEW is taken. The result is used only if
        // the other tab is the one opened.
        var firstOther = otherCellItemList.Where(cell => cell.IsInteractable)
            .FirstOrDefault(cell => param.SpecialStoryCd is { } code ? cell.SpecialStoryMst.SpecialStoryCd == code : cell.NewIcon.Active);
        var target = SelectedTab == TabType.Main ? mainCellItemList.FirstOrDefault(cell => cell.NewIcon.Active) : firstOther;
        if (target is not null)
        {
            // Comes after ApplyFilter, which sets the scroll position itself and would undo the
            // move.
            scrollRect.Reveal(target);
        }
    }

    private (MainOtherStoryCellItem Cell, int NewCount) CreateCell(StorySpecialMst.SpecialStory story, TabType tab)
    {
        var cell = new MainOtherStoryCellItem(story);
        var subStories = story.SubSpecialStoryList;
        // A story with parts is judged by its parts alone, not by a row of its own. With three
        // parts, two of them held, opened at 100 and 250, and one of those unread, the cell is
        // readable, its OpenedAt is 250 and newCount is 1. OfType drops the nulls that Find gives
        // for parts not held.
        var held = (subStories.Count > 0 ? subStories : [story])
            .Select(part => userStoryListSpecial.StoryList.Find(row => row.SpecialStoryCd == part.SpecialStoryCd))
            .OfType<StoryListSpecial.SpecialInfo>()
            .ToList();
        // Must come before the NEW mark is set below, because SetInteractable switches that mark
        // off.
        cell.SetInteractable(held.Count > 0);
        held.ForEach(info => cell.RaiseOpenedAt(info.OpenedAt));
        var newCount = held.Count(info => !info.ReadFlg);
        cell.NewIcon.Active = newCount > 0;
        (cell.ReadButton.Active, cell.DetailButton.Active) = (subStories.Count == 0, subStories.Count > 0);
        // Rows not held on the other list get no such button, as ApplyFilter never shows them.
        if (held.Count == 0 && tab == TabType.Main)
        {
            (cell.HowToGetButton.Active, cell.HowToGetButton.OnClick) = (true, () => OnClickMainHowToGetButton(cell));
        }

        cell.ReadButton.OnClick = () => OnClickReadButton(story, cell, tab);
        cell.DetailButton.OnClick = () => OnClickDetailButton(story);
        return (cell, newCount);
    }

    private void SelectTab(TabType tab)
    {
        if (!IsSelect || tab == SelectedTab)
        {
            return;
        }

        // Has to run before SelectedTab changes, since it files the current position under the tab
        // still selected.
        KeepScroll();
        SelectedTab = tab;
        ApplyFilter();
    }

    private void ShowFilterChosen()
    {
        // The choice affects which main rows show, so the kept main position no longer fits; the
        // other list's position is left alone.
        mainScrollNormalizedPosition = 1;
        ApplyFilter();
    }

    private void KeepScroll()
    {
        if (SelectedTab == TabType.Main)
        {
            mainScrollNormalizedPosition = scrollRect.VerticalNormalizedPosition;
        }
        else
        {
            otherScrollNormalizedPosition = scrollRect.VerticalNormalizedPosition;
        }
    }

    /// <summary>The main list, all or held; the other list only holds what is held.</summary>
    private void ApplyFilter()
    {
        var isMain = SelectedTab == TabType.Main;
        (tabMainButton.IsSelected, tabOtherButton.IsSelected) = (isMain, !isMain);
        filter.HasTabs = isMain;
        (mainContent.Active, otherContent.Active) = (isMain, !isMain);
        // Both lists are refreshed whichever tab is open, so the empty notice below can be judged
        // from the cells' Active flags.
        mainCellItemList.ForEach(cell => cell.Active = filter.Shows(cell.IsInteractable));
        otherCellItemList.ForEach(cell => cell.Active = cell.IsInteractable);
        var shown = isMain ? mainCellItemList : otherCellItemList;
        noAcquiredObject.Active = !shown.Exists(cell => cell.Active);
        scrollRect.VerticalNormalizedPosition = isMain ? mainScrollNormalizedPosition : otherScrollNormalizedPosition;
        if (isMain)
        {
            // The main list gives held out of total, such as 7 of 12; the other list gives the
            // held number alone, as its locked rows are not shown.
            filter.ShowCount(mainCellItemList.Count(cell => cell.IsInteractable), mainCellItemList.Count);
        }
        else
        {
            filter.ShowCount(otherCellItemList.Count(cell => cell.IsInteractable));
        }
    }

    private void UpdateTabButtonBadge()
    {
        // The two badges count differently: main counts rows marked NEW, other counts unread
        // parts. A story with three unread parts adds 1 to the first or 3 to the second.
        tabMainButton.Badge.SetText(mainCellItemList.Count(cell => cell.NewIcon.Active));
        tabOtherButton.Badge.SetText(otherNewCount);
    }

    private void OnClickReadButton(StorySpecialMst.SpecialStory story, MainOtherStoryCellItem cell, TabType tab)
    {
        // Accepts a tap from the list (Select) or from the parts dialog (SubSelect), and ignores
        // it in any other status.
        if (CurrentStatus is not (Status.Select or Status.SubSelect))
        {
            return;
        }

        // Releases a hold left from an earlier tap before the field is overwritten, or that hold
        // could no longer be reached.
        opening?.Dispose();
        opening = this.HoldInput("opening a story to read again");
        // The marks change at the tap, before the read is reported. The cached badge counts are
        // dropped with them, as they still include this story.
        if (cell.NewIcon.Active)
        {
            cell.NewIcon.Active = false;
            if (tab == TabType.Other && otherNewCount > 0)
            {
                otherNewCount--;
            }

            UpdateTabButtonBadge();
            Api.RemoveCache(UserApi.UserCollectionBadge);
        }

        readSpecialStory = story;
        if (CurrentStatus == Status.SubSelect)
        {
            // The read's own close takes the place of the dialog's, so that the parent is kept for the way back.
            subStoryModal.Close(PlayStory);
            // In the dialog the cell tapped is the part's own, so the parent's row in the list
            // behind needs separate handling.
            MarkPartRead(story, tab);
        }
        else
        {
            PlayStory();
        }
    }

    /// <summary>The parent's NEW mark goes with the last of its parts that was unread.</summary>
    private void MarkPartRead(StorySpecialMst.SpecialStory part, TabType tab)
    {
        // The flag is set first so that the part just opened no longer counts as unread in the
        // check below. With parts A already read and B opened now, no unread row remains and the
        // parent loses its mark.
        userStoryListSpecial.SetReadFlg(part.SpecialStoryCd, 1);
        var parent = userStoryListSpecial.StoryList.Find(row => row.SpecialStoryCd == part.SpecialStoryCd)?.ParentSpecialStoryCd;
        var parentCell = (tab == TabType.Main ? mainCellItemList : otherCellItemList)
            .Find(cell => cell.SpecialStoryMst.SpecialStoryCd == parent);
        if (parentCell is not null && !userStoryListSpecial.StoryList.Exists(row => row.ParentSpecialStoryCd == parent && !row.ReadFlg))
        {
            parentCell.NewIcon.Active = false;
            // Matters for the main badge, which counts marked rows and so drops when the parent's
            // mark goes.
            UpdateTabButtonBadge();
        }
    }

    private void OnClickDetailButton(StorySpecialMst.SpecialStory parent)
    {
        if (!IsSelect)
        {
            return;
        }

        ShowDetail(parent);
    }

    private void ShowDetail(StorySpecialMst.SpecialStory parent)
    {
        // Set here rather than by the callers, because the dialog is opened from the list, after a
        // finished read and after a failed one. In SubSelect the list's own buttons, tabs and
        // filter do not respond.
        CurrentStatus = Status.SubSelect;
        detailSpecialStory = parent;
        var tab = TabOf(parent.Type) ?? TabType.Other;
        // The dialog hands back a part's code, which is looked up in the master; if it is not
        // found, the parent itself is read.
        subStoryModal.Show(parent.Title, parent.SubSpecialStoryList, userStoryListSpecial,
            (code, cell) => OnClickReadButton(storySpecialMst.GetBySpecialStoryCd(code) ?? parent, cell, tab),
            () =>
            {
                // Runs when the dialog is closed without a read. If the status has moved on
                // meanwhile, it is left as it is.
                if (CurrentStatus != Status.SubSelect)
                {
                    return;
                }

                CurrentStatus = Status.Select;
                detailSpecialStory = null;
            });
    }

    /// <summary>Leaving the story early reports it read as reaching its end does; a story that cannot be played goes back.</summary>
    private void PlayStory()
    {
        // With nothing to play, the input hold from the tap is released here, since the player
        // that would take over never starts.
        if (readSpecialStory is not { } story)
        {
            opening?.Dispose();
            return;
        }

        // The player is created once the screen is covered, so the list is not seen giving way to
        // it.
        CommonUI.FadeOut(() =>
        {
            // The player locks input for itself from here.
            opening?.Dispose();
            var player = new CommonStoryPlayerController
            {
                SkipButtonType = SkipButtonType.Skip,
                UIMode = story.Type == StorySpecialMst.StoryType.ENDING ? UIMode.Movie : UIMode.Collection,
            };
            player.Play(story.TicketCd, this, () => StartTask(GoToFinishReading()), onFailure: ReturnUnread);
        });
    }

    private void ReturnUnread()
    {
        // The screen is uncovered first, then the dialog is opened over it again if the story was
        // one of its parts.
        UncoverAfterStory();
        if (CurrentStatus == Status.SubSelect && detailSpecialStory is { } parent)
        {
            ShowDetail(parent);
        }
    }

    private IEnumerator GoToFinishReading()
    {
        // Lasts to the end of the coroutine, early exit included, so input stays held through the
        // report and until the completion screen is up.
        using var hold = this.HoldInput("reporting a story read again");
        // Not null here: PlayStory starts the player only with a story set, and nothing clears the
        // field afterwards.
        var story = readSpecialStory!;
        var report = new StoryReadReport();
        yield return report.Send(story.TicketCd);
        if (!report.IsSucceeded)
        {
            CurrentStatus = Status.End;
            yield break;
        }

        // Taken again after the report, so a dialog reopened on the way back draws its NEW marks
        // from the current data.
        userStoryListSpecial = Api.GetUserClassData<StoryListSpecial>();
        Sound.StopVoice();
        // Hidden rather than removed, so the cells and their state are still there when the way
        // back turns it on again.
        page.Active = false;
        var complete = new SavedStoryCompleteController(() =>
        {
            page.Active = true;
            OnClickBack();
        });
        Add(complete);
        yield return complete.Show(story);
    }

    /// <summary>A locked main story: the way to it is this character's story, or choosing them as partner.</summary>
    private void OnClickMainHowToGetButton(MainOtherStoryCellItem cell)
    {
        if (!IsSelect)
        {
            return;
        }

        var status = Api.GetUserClassData<UserStatus>();
        // Decides both the button's wording and where it leads: to the story if this character is
        // already the partner, otherwise to choosing a partner.
        var isPartner = status.CharaCd == charaCd;
        TextModal.SetupBegin(ButtonLayout.OneP1, Localize.Text("COLLECTION_STORY_SAVED_HOW_TO_GET_MODAL_TITLE"), showCloseButton: true);
        TextModal.SetupViewContent(ModalSize.Middle, Label.Body().Centered().Saying(cell.SpecialStoryMst.HowToGet));
        var wayKey = isPartner ? "COLLECTION_STORY_SAVED_HOW_TO_GET_MODAL_STORY" : "COLLECTION_STORY_SAVED_HOW_TO_GET_MODAL_CHANGE_PARTNER";
        TextModal.SetupPositiveButton(ButtonPos.Center, Localize.Text(wayKey), () =>
            {
                // Input is held while the dialog closes and released just before the scene change,
                // so a second tap cannot start another one.
                var leaving = this.HoldInput("leaving for the way to a story");
                TextModal.Close(() =>
                {
                    leaving.Dispose();
                    if (isPartner) ToStory(status);
                    else ToPartnerChoice(status);
                });
            });
        TextModal.Show(isFit: true);
    }

    private static void ToStory(UserStatus status)
    {
        // Any one of these sends the player to the story scene: the initial story flag unset, an
        // unread epilogue or a suspended story. Otherwise a partner is chosen.
        if (!status.InitStoryFlg || status.IsEpilogUnreadFlg || TicketProgression.IsStorySuspended())
        {
            StorySceneController.ChangeScene();
        }
        else
        {
            ChangePartnerController.ChangeScene(specialBackFlg: true);
        }
    }

    private void ToPartnerChoice(UserStatus status)
    {
        // A suspended story is checked first, so its message is the one shown when an epilogue is
        // unread as well.
        var caution = TicketProgression.IsStorySuspended() ? "CHARA_CHANGE_HAS_SUSPEND_MESSAGE"
            : status.IsEpilogUnreadFlg ? "CHARA_CHANGE_EPILOGUE_UNREAD_MESSAGE"
            : null;
        if (caution is null)
        {
            ChangePartnerController.ChangeScene(specialBackFlg: true);
        }
        else
        {
            TextModal.ShowNotice(Localize.Text("CAUTION_TITLE"), Localize.Text(caution));
        }
    }

    /// <summary>Where the list opens.</summary>
    public sealed record SceneParam(string CharaCd, int TabIndex, string? SpecialStoryCd);
}

using App.Story;
using Look = App.Story.ChapterIcon.Look;

namespace App.Events;

/// <summary>A chapter of an event's story in its list: its number, how far it is read, and the mission that stands in it.</summary>
public sealed class ScenarioEventChapterViewCell : Surface
{
    private const float GaugeWidth = 300;

    private readonly CommonButton cellButton = Button.Bare(null).Padded(Space.M, Space.S);
    private readonly ChapterToggle chapterToggle = [];
    private readonly CommonText title = Label.Strong().OneLine();
    private readonly StoryProgressGauge progressGauge = [];
    private readonly Node newMark = Panel.Tag(Label.Small("STORY_LIST_NEW").OneLine()).Padded(Space.S, 2);
    private readonly Node lockMark = new AtlasImage("lock", 32, Tone.Default);
    private readonly ChapterIcon missionIcon = [];
    private readonly CommonText lockText = Label.Small().Toned(Tone.Accent).Named("what opens it");
    private ScenarioEventChapterCellItem? item;
    private bool isScenarioEvent = true;

    public ScenarioEventChapterViewCell()
        : base(Palette.Ivory, Ground.Light)
    {
        cellButton.PlaySoundType = CommonButton.SePlayType.None;
        cellButton.Add(new Column(Space.XS)
        {
            new Row(Space.XS + 4) { chapterToggle, newMark, lockMark },
            title,
            progressGauge.Wide(GaugeWidth).Aligned(Align.Start),
            lockText,
        });
        this.Rounded(Space.Corner).Padded(new Insets(Right: Space.S));
        Add(new Row { cellButton.Grow(), missionIcon });
        ShowPrompt(false);
    }

    public ScenarioEventUserChapterStatus? ChapterStatus => item?.Status;

    /// <summary>Called with the chapter when the cell is tapped.</summary>
    public Action<ScenarioEventUserChapterStatus>? OnChapterSelected { get; set; }

    public void SetSelectedCallback(Action<ScenarioEventUserChapterStatus> callback) => OnChapterSelected = callback;

    /// <summary>Called with a title and a message when the mission's icon is tapped: what the chapter's mission is and where it stands.</summary>
    public Action<string, string>? OnMissionExplained { get; set; }

    public void UpdateContent(ScenarioEventChapterCellItem cellItem, bool isScenario)
    {
        (item, isScenarioEvent) = (cellItem, isScenario);
        var chapter = cellItem.Status;
        cellButton.OnClick = () => StorySelected(chapter);
        cellButton.Interactable = chapter.IsEnabled;
        cellButton.Named(chapter.ChapterTitle == "" ? $"chapter {chapter.StoryNum}" : chapter.ChapterTitle);
        chapterToggle.SetToggle(RouteType.Route.Common);
        chapterToggle.SetText(StoryListUtility.GetChapterToggleText(chapter.StoryNum));
        title.Value = chapter.ChapterTitle;
        newMark.Active = cellItem.IsSelectingRoute ? !RouteType.IsCommon(chapter.ChapterRouteType) : chapter.IsNew;
        lockMark.Active = !chapter.IsEnabled;
        lockText.Active = !chapter.IsEnabled;
        lockText.Value = LockedLine(chapter);
        ShowMission(chapter);
        progressGauge.SetCurrentPosition(chapter.Progression, cellItem.IsSelectingRoute, chapter.IsMissionOrderNoList(), chapter.TicketCount);
        ShowPrompt(cellItem.IsPromptVisible);
        Color = chapter.IsEnabled ? Palette.Ivory : Palette.Sand;
    }

    public void ShowPrompt(bool isShown) => (StrokeColor, StrokeWidth) = isShown ? (Palette.Rose, 8) : (Palette.Brass, 2);

    public void StorySelected(ScenarioEventUserChapterStatus status) => OnChapterSelected?.Invoke(status);

    /// <summary>
    /// The mission's look: the rookie event's own icon, and whether the mission is due, done or ahead. A chapter's mission is done once
    /// the chapter is read through, or once the reader is past its last love mission; a chapter not yet opened has it all ahead.
    /// </summary>
    public static (int Index, Look Look) MissionLook(ScenarioEventUserChapterStatus chapter, bool isScenarioEvent)
    {
        var isPastLoveMissions =
            chapter.Progression > 0 && chapter.IsMissionOrderNoList() is { Count: > 0 } && chapter.IsLastParameterMissionCleared();
        var (index, look) = chapter switch
        {
            _ when chapter.IsMissionOccurred() => (1, Look.Waiting),
            _ when isPastLoveMissions || chapter.IsCleared => (2, Look.Done),
            _ => (0, Look.Ahead),
        };
        return (isScenarioEvent ? index : index + 3, look);
    }

    /// <summary>What opens a locked chapter: the chapter before it read, or for a route's chapter, its route chosen.</summary>
    public static string LockedLine(ScenarioEventUserChapterStatus chapter) => RouteType.IsCommon(chapter.ChapterRouteType)
        ? Localize.Format("SCENARIO_EVENT_STORY_LIST_LOCKED_CHAPTER", Math.Max(chapter.StoryNum - 1, 1))
        : Localize.Text("SCENARIO_EVENT_STORY_LIST_LOCKED_ROUTE_CHAPTER");

    private void ShowMission(ScenarioEventUserChapterStatus chapter)
    {
        if (!chapter.IsMissionExist())
        {
            missionIcon.Show("flag", "STORY_LIST_ICON_MISSION", Look.Hidden);
            return;
        }

        var (_, look) = MissionLook(chapter, isScenarioEvent);
        missionIcon.OnClick = () => OnMissionExplained?.Invoke(Localize.Text("STORY_LIST_ICON_MISSION"), MissionLine(chapter.StoryNum, look));
        missionIcon.Named($"mission {chapter.StoryNum}").Show(isScenarioEvent ? "flag" : "star", "STORY_LIST_ICON_MISSION", look, isAlwaysTappable: true);
    }

    /// <summary>What the mission's icon says when tapped: the mission due now, cleared, or still to come in the chapter.</summary>
    public static string MissionLine(int storyNum, Look look) => Localize.Format(look switch
    {
        Look.Waiting => "SCENARIO_EVENT_STORY_LIST_MISSION_WAITING",
        Look.Done => "SCENARIO_EVENT_STORY_LIST_MISSION_DONE",
        _ => "SCENARIO_EVENT_STORY_LIST_MISSION_AHEAD",
    }, storyNum);
}

/// <summary>An epilogue at the end of an event's chapter list: readable once bought, else a tap offers the shop.</summary>
public sealed class ScenarioEventEpilogueViewCell : Surface
{
    private readonly CommonButton cellButton = Button.Bare(null).Padded(Space.M, Space.S);
    private readonly ChapterToggle chapterToggle = [];
    private readonly CommonText textTitle = Label.Strong().OneLine();
    private readonly Node lockMark = new AtlasImage("lock", 32, Tone.Default);

    public ScenarioEventEpilogueViewCell()
        : base(Palette.Ivory, Ground.Light)
    {
        cellButton.Add(new Column(Space.XS) { new Row(Space.XS + 4) { chapterToggle, lockMark }, textTitle });
        this.Rounded(Space.Corner);
        Add(cellButton);
    }

    public bool IsEnabled { get; private set; }

    /// <param name="action">Runs on every tap; the list decides what a locked epilogue offers.</param>
    public void SetUp(string title, bool isEnabled, Action action)
    {
        (textTitle.Value, IsEnabled, cellButton.OnClick) = (title, isEnabled, action);
        cellButton.Named(title == "" ? "epilogue" : title);
        chapterToggle.SetToggle(RouteType.Route.Comp);
        chapterToggle.SetText(Localize.Text("EPILOGUE"));
        lockMark.Active = !isEnabled;
        (StrokeColor, StrokeWidth) = isEnabled ? (Palette.Brass, 4) : (Palette.Brass, 2);
        Color = isEnabled ? Palette.Ivory : Palette.Sand;
    }
}

/// <summary>
/// A chapter of a partner event: its number and title, how far it is read and how it is got, read by its own button, and locked until
/// the one before is read and the player's partner points reach what it asks.
/// </summary>
public sealed class ScenarioEventPartnerChapterViewCell : Surface
{
    private const float GaugeWidth = 300;

    private readonly CommonButton cellButton = Button.Bare(null).Padded(Space.M, Space.S);
    private readonly CommonButton readButton = Button.Positive("SCENARIO_EVENT_STORY_LIST_READ").Compact();
    private readonly ChapterToggle chapterToggle = [];
    private readonly StoryProgressGauge progressGauge = [];
    private readonly CommonText titleText = Label.Strong().OneLine();
    private readonly CommonText situationText = Label.Caption();
    private readonly CommonText disableText = Label.Small().Toned(Tone.Accent);
    private readonly Node newMark = Panel.Tag(Label.Small("STORY_LIST_NEW").OneLine()).Padded(Space.S, 2);
    private readonly Node lockIcon = new AtlasImage("lock", 32, Tone.Default);
    private readonly TextModalController textModal;
    private ScenarioEventChapterCellItem? item;

    /// <param name="textModal">The screen's modal for the notices of a locked chapter.</param>
    public ScenarioEventPartnerChapterViewCell(TextModalController textModal)
        : base(Palette.Ivory, Ground.Light)
    {
        this.textModal = textModal;
        cellButton.Add(new Column(Space.XS)
        {
            new Row(Space.XS + 4) { chapterToggle, newMark, lockIcon },
            titleText,
            progressGauge.Wide(GaugeWidth).Aligned(Align.Start),
            situationText,
            disableText,
        });
        this.Rounded(Space.Corner).Padded(new Insets(Right: Space.S));
        Add(new Row(Space.S) { cellButton.Grow(), readButton.Aligned(Align.Center) });
        ShowPrompt(false);
    }

    public ScenarioEventUserChapterStatus? ChapterStatus => item?.Status;

    public Action<ScenarioEventUserChapterStatus>? OnChapterSelected { get; set; }

    public Action<ScenarioEventUserChapterStatus>? OnChapterRead { get; set; }

    /// <summary>Opened by the points modal's button: where partner points are earned.</summary>
    public Action? OnEarnPoints { get; set; }

    public void SetSelectedCallback(Action<ScenarioEventUserChapterStatus> callback) => OnChapterSelected = callback;

    public void SetReadCallback(Action<ScenarioEventUserChapterStatus> callback) => OnChapterRead = callback;

    public void UpdateContent(ScenarioEventChapterCellItem cellItem)
    {
        item = cellItem;
        var chapter = cellItem.Status;
        var isOpen = chapter.IsEnabled && chapter.IsRequirePoint;
        var canRead = chapter.IsCleared || isOpen;
        var name = chapter.ChapterTitle == "" ? $"chapter {chapter.StoryNum}" : chapter.ChapterTitle;
        cellButton.OnClick = () => StorySelected(chapter);
        cellButton.Named(name);

        // A chapter that cannot be read yet dims its button, which still answers with the reason, and is not offered as new.
        readButton.OnClick = canRead ? () => StoryRead(chapter) : () => StorySelected(chapter);
        (readButton.Grey, readButton.Interactable) = (!canRead, true);
        readButton.Named($"read {name}");
        newMark.Active = chapter.IsNew && isOpen;
        chapterToggle.SetToggle(RouteType.Route.Common);
        chapterToggle.SetText(StoryListUtility.GetChapterToggleText(chapter.StoryNum));
        (titleText.Value, situationText.Value) = (chapter.ChapterTitle, chapter.ChapterGetSituation);
        situationText.Active = chapter.ChapterGetSituation != "";
        progressGauge.SetCurrentPosition(chapter.Progression, false, null, chapter.TicketCount);
        disableText.Active = !chapter.IsRequirePoint || !chapter.IsEnabled;
        disableText.Value = !chapter.IsRequirePoint
            ? Localize.Format("SCENARIO_EVENT_STORY_LIST_DISABLE_TEXT_POINT", chapter.Chapter.RequirePoint)
            : Localize.Text("SCENARIO_EVENT_STORY_LIST_DISABLE_TEXT_CLEAR");
        lockIcon.Active = (!chapter.IsCleared && !chapter.IsEnabled) || !chapter.IsRequirePoint;
        ShowPrompt(cellItem.IsPromptVisible);
        Color = isOpen ? Palette.Ivory : Palette.Sand;
    }

    public void ShowPrompt(bool isShown) => (StrokeColor, StrokeWidth) = isShown ? (Palette.Rose, 8) : (Palette.Brass, 2);

    /// <summary>Lacking points send the player to earn them, even for a chapter that is open; a locked chapter says why.</summary>
    public void StorySelected(ScenarioEventUserChapterStatus status)
    {
        if (!status.IsRequirePoint)
        {
            // Only the button leads on to the mini game; the close button and the back key leave the player on the list.
            textModal.SetupBegin(ButtonLayout.OneP1, Localize.Text("SCENARIO_EVENT_STORY_LIST_POINT_MODAL_TITLE"), showCloseButton: true);
            textModal.SetupPositiveButton(
                ButtonPos.Center, Localize.Text("SCENARIO_EVENT_STORY_LIST_POINT_MODAL_BUTTON"), textModal.CloseThen(OnEarnPoints));
            textModal.SetupViewContent(ModalSize.Small, Localize.Text("SCENARIO_EVENT_STORY_LIST_POINT_MODAL_MESSAGE"));
            textModal.Show();
        }
        else if (status.IsEnabled)
        {
            OnChapterSelected?.Invoke(status);
        }
        else
        {
            textModal.ShowMessage(
                ModalSize.Small, Localize.Text("SCENARIO_EVENT_STORY_LIST_CLEAR_MODAL_TITLE"), Localize.Text("SCENARIO_EVENT_STORY_LIST_CLEAR_MODAL_MESSAGE"));
        }
    }

    public void StoryRead(ScenarioEventUserChapterStatus status) => OnChapterRead?.Invoke(status);
}

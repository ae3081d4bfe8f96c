/*
 * Binds one chapter's status to the widgets of its row in the story list. The constructor wires
 * the taps once, to callbacks of IChapterActions, then lays the cell out and calls UpdateContent,
 * which can be repeated whenever the status has changed. Each icon is given a look computed from
 * the status. For the item and the side story that look also decides the tap: a lit icon acts, one
 * that is not lit explains itself.
 */
using static App.Story.ChapterIcon;

namespace App.Story;

/// <summary>A chapter in the list: how far it is read, and its mission, letter or card, side story and bonus.</summary>
public sealed partial class ChapterViewCell
{
    private readonly ChapterCellItem item;

    public ChapterViewCell(ChapterCellItem item, IChapterActions actions)
        : base(Palette.Ivory, Ground.Light)
    {
        this.item = item;
        // The handlers below capture this status object and choose once between card and letter,
        // and between premium story and Pov. Later changes reach them only when they are made on
        // the same object.
        var chapter = item.Status;
        var hasCard = chapter.Item is ItemStatus.CardActive or ItemStatus.CardLocked;
        (cellButton.OnClick, cellButton.PlaySoundType) = (() => actions.OnChapterSelected(chapter), CommonButton.SePlayType.None);
        Action takeItem = hasCard ? () => actions.ShowCardDetail(chapter) : () => actions.ReadLetter(chapter);
        Action sideStory = chapter.ExistsPremiumStory ? () => actions.OnPremiumStory(chapter) : () => actions.OnPov(chapter);
        itemIcon.OnClick = () => ActOrExplain(itemIcon, takeItem, () => ChapterIconNotice.ForItem(chapter), actions);
        sideStoryIcon.OnClick = () => ActOrExplain(sideStoryIcon, sideStory, () => ChapterIconNotice.ForSideStory(chapter), actions);
        // The bonus tap skips ActOrExplain, because its dialog has its own wording for each state.
        bonusIcon.OnClick = () => actions.OnCompleteBonus(chapter);
        Layout();
        UpdateContent();
    }

    public UserChapterStatus ChapterStatus => item.Status;

    public void UpdateContent()
    {
        var chapter = item.Status;
        chapterToggle.Show(chapter);
        title.Value = chapter.Master.Title;
        progressGauge.SetCurrentPosition(chapter.Progression, item.IsSelectingRoute);
        // Epilogues have no gauge, so the position set above is not seen on them.
        progressGauge.Active = !chapter.IsEpilogue && !chapter.IsCompEpilogue;
        (newMark.Active, rereadMark.Active, lockMark.Active) = (item.IsNew && !chapter.IsReread, chapter.IsReread, !chapter.IsEnabled);
        cellButton.Interactable = chapter.IsEnabled;
        Color = chapter.IsEnabled ? Palette.Ivory : Palette.Sand;
        ShowMission(chapter);
        ShowItem(chapter.Item);
        ShowSideStory(chapter);
        bonusIcon.Show("gift", "STORY_LIST_ICON_BONUS", BonusLook(chapter), isAlwaysTappable: true);
    }

    /// <summary>What is not lit yet is tapped to learn what it waits for.</summary>
    private static void ActOrExplain(ChapterIcon icon, Action act, Func<(string, string)> notice, IChapterActions actions)
    {
        // IsLit is read at the tap, so the answer follows the look last shown. The notice is a
        // delegate so that its text is built only when needed.
        if (icon.IsLit) act();
        else actions.Explain(notice());
    }

    /// <summary>
    /// The arms are tried from the top: an invisible bonus is hidden whatever else is set, and a
    /// chapter with both the received and the occurred flag shows Done, not Waiting.
    /// </summary>
    private static Look BonusLook(UserChapterStatus chapter) => chapter switch
    {
        { IsVisibleCompleteBonus: false } => Look.Hidden,
        { IsReceiveCompleteBonus: true } => Look.Done,
        { IsOccurrenceCompleteBonus: true } => Look.Waiting,
        _ => Look.Ahead,
    };

    private void ShowMission(UserChapterStatus chapter)
    {
        var mission = chapter.Master.MissionData;
        // The type text of an invisible mission is not read; the enum's default stands in for it.
        var type = mission.Visible ? EnumText.Read<MissionGroupCd>(mission.Type) : default;
        // A Parameter mission is Done as soon as a clear status exists, while an Avatar mission
        // needs a normal or premium clear in it. An Avatar status with both flags false therefore
        // falls to the last arm: Waiting if the mission is active, else Ahead.
        var look = (type, chapter.ClearMissionStatus) switch
        {
            (not (MissionGroupCd.Parameter or MissionGroupCd.Avatar), _) => Look.Hidden,
            (MissionGroupCd.Parameter, not null) or (_, { IsClearNormal: true } or { IsClearPremium: true }) => Look.Done,
            _ => chapter.IsMissionActive ? Look.Waiting : Look.Ahead,
        };
        var dress = chapter.IsPremiumStoryAvailable ? "crown" : "dress";
        missionIcon.Show(type == MissionGroupCd.Avatar ? dress : "flag", "STORY_LIST_ICON_MISSION", look);
    }

    private void ShowItem(ItemStatus status)
    {
        var look = status switch
        {
            ItemStatus.None => Look.Hidden,
            ItemStatus.LetterReadable or ItemStatus.LetterReadableByPastReceived or ItemStatus.CardActive => Look.Owned,
            _ => Look.Ahead,
        };
        // This must sort the states as the constructor does for hasCard, or the picture would
        // promise something other than what the tap opens.
        var (iconName, captionKey) = status is ItemStatus.CardActive or ItemStatus.CardLocked
            ? ("cards", "STORY_LIST_ICON_CARD")
            : ("mail", "STORY_LIST_ICON_LETTER");
        itemIcon.Show(iconName, captionKey, look, isAlwaysTappable: true);
    }

    private void ShowSideStory(UserChapterStatus chapter)
    {
        // A premium story takes the place of the Pov, by the same test that chose the tap in the
        // constructor.
        if (chapter.ExistsPremiumStory)
        {
            sideStoryIcon.Show(
                "crown", "STORY_LIST_ICON_PREMIUM", chapter.IsPremiumStoryAvailable ? Look.Owned : Look.Ahead, isAlwaysTappable: true);
            return;
        }

        // CommuNotRecieved looks as locked as Locked does, and only the heart tells them apart. A
        // state not named here shows as Owned, so a new one needs its own arm.
        sideStoryIcon.Show(chapter.Pov == PovStatus.CommuNotRecieved ? "heart" : "eye", "STORY_LIST_ICON_POV", chapter.Pov switch
        {
            PovStatus.None => Look.Hidden,
            PovStatus.Inactive => Look.Ahead,
            PovStatus.Locked or PovStatus.CommuNotRecieved => Look.Locked,
            PovStatus.CanBuy => Look.Waiting,
            _ => Look.Owned,
        }, isAlwaysTappable: true);
    }
}

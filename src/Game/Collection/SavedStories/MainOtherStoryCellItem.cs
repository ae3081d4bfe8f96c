namespace App.Collection;

/// <summary>
/// One saved story: its title and when it came, a button that reads it or opens its parts, and for one not held, how it is won.
/// A row that cannot be read is tinted and locked; callers set the NEW mark after <see cref="SetInteractable"/>.
/// </summary>
public sealed class MainOtherStoryCellItem : Node
{
    public static readonly Color DisableColor = Color.FromRgb(0xA5A09B);

    private readonly Surface cellImage = Panel.Card();

    public MainOtherStoryCellItem(StorySpecialMst.SpecialStory story)
    {
        SpecialStoryMst = story;
        (TitleText.Value, SituationText.Value) = (story.Title, story.GetSituation);
        SituationText.Active = story.GetSituation != story.Title;
        ReadButton = Button.Positive("COLLECTION_STORY_SAVED_READ").Compact().Named($"read {story.Title}");
        DetailButton = Button.Positive("COLLECTION_STORY_SAVED_DETAIL").Compact().Named($"parts {story.Title}").Hidden();
        HowToGetButton = Button.Secondary("COLLECTION_STORY_SAVED_HOW_TO_GET").Compact().Named($"how {story.Title}").Hidden();
        Add(cellImage.Holding(new Row(Space.S, Align.Center)
        {
            LockIcon,
            new Column(4) { new Row(Space.XS, Align.Center) { TitleText.Grow(), NewIcon }, SituationText }.Grow(),
            HowToGetButton, ReadButton, DetailButton,
        }));
    }

    public StorySpecialMst.SpecialStory SpecialStoryMst { get; }

    /// <summary>A row for a story that is only read, such as a sale's sample: its title, no situation, its read button.</summary>
    public static MainOtherStoryCellItem ForTicket(string title, string ticketCd, Action onRead)
    {
        var cell = new MainOtherStoryCellItem(new StorySpecialMst.SpecialStory { Title = title, GetSituation = title, TicketCd = ticketCd });
        cell.SetInteractable(true);
        cell.ReadButton.OnClick = onRead;
        return cell;
    }

    /// <summary>When the story, or the last of its parts, came; 0 for none held.</summary>
    public long OpenedAt { get; set; }

    public bool IsInteractable { get; private set; } = true;

    public CommonText TitleText { get; } = Label.Strong().OneLine();

    public CommonText SituationText { get; } = Label.Caption().OneLine();

    public CommonButton ReadButton { get; }

    public CommonButton DetailButton { get; }

    public CommonButton HowToGetButton { get; }

    public Node NewIcon { get; } = Panel.Tag(Label.Small("STORY_LIST_NEW").OneLine()).Hidden();

    public Node LockIcon { get; } = new AtlasImage("lock", 36, Tone.Muted).Hidden();

    public void SetInteractable(bool enable)
    {
        TitleText.EnabledColorFlag = SituationText.EnabledColorFlag = enable;
        cellImage.Tint = enable ? Color.White : DisableColor;
        ReadButton.Interactable = DetailButton.Interactable = enable;
        LockIcon.Active = !enable;
        NewIcon.Active = false;
        IsInteractable = enable;
    }

    /// <summary>Keeps the latest time a part of the story came.</summary>
    public void RaiseOpenedAt(long openedAt) => OpenedAt = Math.Max(OpenedAt, openedAt);
}

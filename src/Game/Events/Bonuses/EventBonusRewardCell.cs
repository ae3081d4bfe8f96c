using System.Globalization;

namespace App.Events;

/// <summary>
/// One thing a bonus row grants: its picture, name and count, a description, the stamp of a bonus earned and, by its form, the
/// rarity and charm of a card or dress-up item or the button that plays an owned story or reads an owned letter.
/// </summary>
public sealed class EventBonusRewardCell : Surface
{
    public const float CellHeight = 168;

    private readonly Picture thumbnail = new(PictureFit.Contain);

    /// <param name="description">The row's words in place of the thing's own, for a row that says it once for all.</param>
    /// <param name="onPlay">Plays or reads the thing; null leaves its button off, as for a story or letter not owned.</param>
    public EventBonusRewardCell(EventBonusReward reward, EventBonusListStyle style, bool isComplete, string? description, Action? onPlay)
        : base(Palette.Ivory, Ground.Light)
    {
        Reward = reward;
        (StrokeColor, CornerRadius) = (Palette.Brass, Space.Corner);
        ItemNameText.Value = style.CountKey is null ? EventBonusRewards.CountedName(reward.Name, reward.Count) : reward.Name;
        ItemNumText.Active = style.CountKey is not null && reward.Count > 1;
        if (ItemNumText.Active) ItemNumText.Format(style.CountKey!, reward.Count);
        ItemDescriptionText.Value = description ?? reward.Description;
        CompleteImageObject.Active = isComplete;
        StoryIconObject.Active = reward.HasCardStory;
        var withParam = reward.Form == EventBonusRewardForm.WithParam;
        RarityValueText.Active = CharmValueText.Active = withParam;
        if (withParam)
        {
            RarityValueText.Format("RARITY_VALUE_WITH_UNIT", reward.RarityMarks);
            CharmValueText.Format("EVENT_BONUS_LIST_CHARM", reward.Charm);
        }

        PlayButton = Button.Secondary(reward.Item is ItemBase.Letter ? style.ReadLetterKey : style.PlayStoryKey, onPlay).Compact();
        PlayButton.Active = reward.Form == EventBonusRewardForm.WithButton;
        PlayButton.Interactable = onPlay is not null;
        // A long name or description makes the cell taller, never cut.
        this.AtLeast(height: CellHeight).Padded(Space.S);
        Add(new Row(Space.S, Align.Center)
        {
            new Node { Panel.Frame(thumbnail.Fill()).Fill(), StoryIconObject.At(Anchor.BottomRight) }.Sized(128),
            new Column(4)
            {
                new Row(Space.XS, Align.Center) { ItemNameText.Grow(), ItemNumText, CompleteImageObject },
                new Row(Space.S, Align.Center) { RarityValueText, CharmValueText },
                ItemDescriptionText.Grow(),
            }.Grow(),
            PlayButton,
        });
    }

    public EventBonusReward Reward { get; }

    public CommonText ItemNameText { get; } = Label.Strong().Literal();

    public CommonText ItemNumText { get; } = Label.Small().OneLine();

    public CommonText RarityValueText { get; } = Label.Small().OneLine();

    public CommonText CharmValueText { get; } = Label.Small().OneLine();

    public CommonText ItemDescriptionText { get; } = Label.Caption().Literal();

    public CommonButton PlayButton { get; }

    /// <summary>The stamp of a bonus that the player has earned, at the end of the name's line so that it covers neither name nor count.</summary>
    public Node CompleteImageObject { get; } = Panel.Tag(Label.Small("EVENT_BONUS_LIST_COMPLETE").OneLine()).Padded(Space.S, 2);

    public Node StoryIconObject { get; } = new AtlasImage("book", 28);

    public Texture? Thumbnail => thumbnail.Texture;

    /// <summary>
    /// A story or letter not yet earned says what earns it, rather than nothing: its dimmed button, tapped, tells <paramref name="why"/>
    /// under the thing's name. A cell whose button plays is left as it is.
    /// </summary>
    public void SaysWhyShut(string why)
    {
        if (PlayButton.Interactable) return;
        PlayButton.ClickedWhileOff += () =>
            CommonUIManager.Instance.TextModal.ShowMessageOneButton(ModalSize.Small, Reward.Name, why, Localize.Text("OK"), null);
    }

    /// <summary>Loads the thing's picture from the packages that the screen has loaded; the caller waits for it.</summary>
    public IEnumerator LoadThumbnail(ItemMst itemMst) =>
        EventRewards.LoadItemImage(texture => thumbnail.Texture = texture, Reward.Item, itemMst, this);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"reward \"{Reward.Name}\"");
}

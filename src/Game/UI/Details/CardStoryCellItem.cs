using System.Globalization;

namespace App.UI;

/// <summary>
/// A card with a button for each of its stories, in the order of the experience they need: an open story plays, and a locked one
/// says in a balloon at what experience it opens.
/// </summary>
public sealed class CardStoryCellItem : Node
{
    private readonly Picture thumbnail = new Picture().Sized(96).Rounded(Space.Corner).Hidden();
    private readonly CommonText nameText = Label.Strong().OneLine().Hidden();
    private readonly List<StoryButton> storyButtonList;
    private List<CardMst.Card.CardStoryListInfo> cardStoryList = [];

    /// <param name="buttons">As many as the most stories a card has.</param>
    public CardStoryCellItem(int buttons)
    {
        storyButtonList = [.. Enumerable.Range(0, buttons).Select(index => new StoryButton(index))];
        var buttonRow = new Row(Space.S) { storyButtonList.Select(button => button.View) };
        Add(new Row(Space.S, Align.Center) { thumbnail, new Column(Space.XS) { nameText, buttonRow } });
    }

    public IReadOnlyList<StoryButton> StoryButtonList => storyButtonList;

    /// <summary>The latest opening of the card's open stories that the player holds; 0 for none.</summary>
    public long OpenedAt { get; private set; }

    /// <summary>At least one of the card's stories is open.</summary>
    public bool IsRead { get; private set; }

    /// <summary>A card the player does not own, or owns without having opened it, counts no experience.</summary>
    public static long ExperienceOf(CardList.UserCard? userCard) => userCard is { OpenedAt: > 0 } ? userCard.ExperiencePoint : 0;

    /// <param name="thumbnail">Null shows neither picture nor name, where the card is already on show.</param>
    /// <param name="userCard">Null for a card the player does not own.</param>
    public void Setup(
        Texture? thumbnail,
        CardList.UserCard? userCard,
        CardMst.Card mstCard,
        IReadOnlyDictionary<string, StorySpecialMst.SpecialStory> specialStoryMstList,
        IReadOnlyList<StoryListSpecial.SpecialInfo> specialInfoList,
        Action<string, StoryButton> onStoryPlay)
    {
        cardStoryList = [.. mstCard.CardStoryList.OrderBy(story => story.UnlockExperiencePoint)];
        (this.thumbnail.Texture, this.thumbnail.Active) = (thumbnail, thumbnail is not null);
        (nameText.Value, nameText.Active) = (mstCard.Name, thumbnail is not null);
        storyButtonList.ForEach(button => button.HideAll());
        (IsRead, OpenedAt) = (false, 0);

        var points = ExperienceOf(userCard);
        foreach (var (story, button) in cardStoryList.Zip(storyButtonList))
        {
            button.BalloonText.Format("COLLECTION_STORY_SAVED_CARD_OPEN_CONDITION", story.UnlockExperiencePoint);
            if (points < story.UnlockExperiencePoint || !specialStoryMstList.ContainsKey(story.SpecialStoryCd))
            {
                button.GrayButton.Active = true;
                button.GrayButton.OnClick = () => ShowBalloon(button.Index);
                continue;
            }

            button.Button.Active = true;
            button.Button.OnClick = () => onStoryPlay(story.SpecialStoryCd, button);
            if (specialInfoList.FirstOrDefault(info => info.SpecialStoryCd == story.SpecialStoryCd) is { } held)
            {
                button.NewIcon.Active = !held.ReadFlg;
                OpenedAt = Math.Max(OpenedAt, held.OpenedAt);
            }

            IsRead = true;
        }
    }

    /// <summary>Flips the one balloon and hides the others.</summary>
    public void ShowBalloon(int storyNo)
    {
        foreach (var button in storyButtonList)
        {
            button.Balloon.Active = button.Index == storyNo && !button.Balloon.Active;
        }
    }

    /// <summary>One story's place: the open and the locked button, the balloon over it and the NEW mark.</summary>
    public sealed class StoryButton
    {
        public StoryButton(int index)
        {
            Index = index;
            var number = (index + 1).ToString(CultureInfo.InvariantCulture);
            Button = Velora.UI.Button.Secondary(icon: "book").Compact().Named($"card story {number}");
            Button.ButtonText.Format("CARD_STORY_NUMBER", number);
            GrayButton = Velora.UI.Button.Quiet(icon: "lock").Compact().Named($"locked card story {number}");
            GrayButton.ButtonText.Format("CARD_STORY_NUMBER", number);
            // The balloon is wider than its button, so it has a row of its own, centred over the button.
            Balloon = new Row(justify: Align.Center) { Panel.Chip(BalloonText).Padded(Space.S, Space.XS) }.Wide(320);
            View = new Node { Button, GrayButton, Balloon.At(Anchor.Top, 0, 64), NewIcon.At(Anchor.TopRight, 6, 10) };
            HideAll();
        }

        public int Index { get; }

        /// <summary>The locked look; a tap shows when it opens.</summary>
        public CommonButton GrayButton { get; }

        public CommonButton Button { get; }

        public Node Balloon { get; }

        public CommonText BalloonText { get; } = Label.Small().OneLine();

        public Node NewIcon { get; } = Panel.Tag(Label.Small("STORY_LIST_NEW").OneLine()).Hidden();

        public Node View { get; }

        internal void HideAll() => Balloon.Active = Button.Active = GrayButton.Active = NewIcon.Active = false;
    }
}

namespace App.Minigame;

/// <summary>One place of a deck on the mini game's top: a card's tall picture with its marks, an empty place, or a locked one.</summary>
public sealed class CardRectangleView : CommonButton
{
    public const float CardWidth = 112;
    public const float CardHeight = 234;

    private readonly Picture thumbnail = new(PictureFit.Cover);
    private readonly SwitchToggle cardObjectToggle;
    private readonly Node typeIcon = Panel.Tag(Label.Small().OneLine()).Padded(Space.XS, 2).At(Anchor.Top, 0, -6).Hidden();
    private readonly Node skillIcon = Panel.Chip(new AtlasImage("sparkle", 24)).Padded(4).At(Anchor.BottomLeft, 6, 6).Hidden();
    private readonly SynthesisCount synthesisCount = [];
    private readonly RarityMarks rarityStar = new RarityMarks(20).At(Anchor.Bottom, 0, 8);

    public CardRectangleView()
        : base(ButtonSkin.Bare)
    {
        cardObjectToggle = new SwitchToggle(
            Panel.Frame(thumbnail.Fill(), rarityStar, skillIcon, synthesisCount.At(Anchor.TopRight, -4, -4)).Fill(),
            Panel.Well(new AtlasImage("add_card", 48).At(Anchor.Center)).Fill(),
            Panel.Well(new AtlasImage("lock", 48).At(Anchor.Center)).Fill());
        this.Sized(CardWidth, CardHeight).Add(cardObjectToggle.Fill(), typeIcon);
    }

    /// <summary>How the place is shown.</summary>
    public enum CardDisplayType
    {
        Normal,
        Empty,
        Lock,
    }

    /// <summary>The mark above a card: the leader, or the rented card of a guest or of a followed player.</summary>
    public enum CardIconType
    {
        None,
        Leader,
        Guest,
        Follow,
    }

    public CardMst.Card? CardOfCardMst { get; private set; }

    public void Set(CardDisplayType dispType, Texture? texture, CardMst.Card? mst, int synthesis, CardIconType iconType)
    {
        CardOfCardMst = mst ?? CardOfCardMst;
        cardObjectToggle.Index = (int)dispType;
        thumbnail.Texture = texture;
        typeIcon.Active = iconType != CardIconType.None;
        typeIcon.FindInChildren<CommonText>()!.Key = iconType switch
        {
            CardIconType.Leader => "MINIGAME_TOP_LEADER",
            CardIconType.Guest => "MINIGAME_TOP_GUEST",
            _ => "MINIGAME_TOP_FOLLOW",
        };
        skillIcon.Active = mst?.IsAvailableSkill(ServerClock.Now) == true;
        synthesisCount.SetCount(synthesis);

        // A mark above the card would cover the count in the corner.
        synthesisCount.At(Anchor.TopRight, -4, typeIcon.Active ? -40 : -4);
        rarityStar.Active = mst is not null;
        if (mst is not null) rarityStar.SetRarity(mst.Rarity);
        Name = mst?.Name ?? dispType.ToString().ToLowerInvariant();
    }

    /// <summary>A long press reports the card's code.</summary>
    public void SetCellLongPress(Action<string> pressAction) => OnLongPress = () =>
    {
        if (CardOfCardMst is { } card) pressAction(card.CardCd);
    };
}

namespace App.Minigame;

/// <summary>One support place of a party deck on the mini game's top: a card's square picture, an empty place, or a locked one.</summary>
public sealed class PartyCardSupportView : CommonButton
{
    public const float Side = 96;

    private readonly CardThumbnail thumbnail = [];
    private readonly SwitchToggle cardObjectToggle;
    private readonly Node typeIcon = Panel.Chip(new AtlasImage("people", 24)).Padded(4).At(Anchor.TopLeft, 6, -6).Hidden();

    public PartyCardSupportView()
        : base(ButtonSkin.Bare)
    {
        cardObjectToggle = new SwitchToggle(
            thumbnail.AtLeast(Side, Side).Fill(),
            Panel.Well(new AtlasImage("add_card", 40).At(Anchor.Center)).Fill(),
            Panel.Well(new AtlasImage("lock", 40).At(Anchor.Center)).Fill());
        this.Sized(Side).Add(cardObjectToggle.Fill(), typeIcon);
    }

    public CardMst.Card? CardOfCardMst { get; private set; }

    /// <summary>The marks that a support place may leave out: the skill, its glow where it counts, and the card's stories.</summary>
    public void Set(
        CardRectangleView.CardDisplayType dispType,
        Texture? texture,
        CardMst.Card? mst,
        int synthesisCount,
        bool isInvalidSkillIcon,
        bool isInvalidSkillActiveIcon,
        bool isInvalidStoryIcon)
    {
        CardOfCardMst = mst ?? CardOfCardMst;
        cardObjectToggle.Index = (int)dispType;
        thumbnail.Set(texture, mst, synthesisCount, isInvalidSkillIcon, isInvalidSkillActiveIcon, isInvalidStoryIcon, false);
        typeIcon.Active = dispType == CardRectangleView.CardDisplayType.Normal;
        Name = $"support {mst?.Name ?? dispType.ToString().ToLowerInvariant()}";
    }

    public void SetGrayOut(bool flag) => thumbnail.SetGrayOut(flag);

    public void Play() => thumbnail.Play();

    /// <summary>A long press reports the card's code.</summary>
    public void SetCellLongPress(Action<string> pressAction) => OnLongPress = () =>
    {
        if (CardOfCardMst is { } card) pressAction(card.CardCd);
    };
}

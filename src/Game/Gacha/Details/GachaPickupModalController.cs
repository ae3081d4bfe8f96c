namespace App.Gacha;

/// <summary>A lineup's featured cards in a dialog, one under another with a rule between them, in the lineup's own cells.</summary>
public sealed class GachaPickupModalController : CommonModalController
{
    /// <summary>The name of the rule between two cards.</summary>
    public const string Separator = "pickup separator";

    private readonly Column body = new(Space.S);
    private readonly List<GachaPickupCell> cells = [];

    /// <summary>Every cell has its picture, or knows it has none.</summary>
    public bool IsLoaded => cells.TrueForAll(cell => cell.IsLoaded);

    /// <param name="cardInfo">The featured cards, in the order shown.</param>
    /// <param name="voiceActor">Who voices each card's character, entry by entry.</param>
    /// <param name="skills">The skills' values, for the cards with a skill in effect.</param>
    /// <param name="collectItemThumbnailTexture">The running collect event's item, shown beside a skill's value.</param>
    public void SetupContent(
        IReadOnlyList<CardMst.Card> cardInfo, IReadOnlyList<string> voiceActor, CardSkill skills, Texture? collectItemThumbnailTexture)
    {
        SetupBegin(ButtonLayout.None, Localize.Text("GACHA_PICKUP_TITLE"), showCloseButton: true);
        cells.Clear();
        body.DestroyChildren();
        var now = ServerClock.Now;
        foreach (var (index, card) in cardInfo.Index())
        {
            var cell = new GachaPickupCell();
            cell.SetBackground(false);
            cells.Add(cell);
            body.Add(cell);
            if (cardInfo.Count > 1 && index < cardInfo.Count - 1) body.Add(new Shape(Palette.Brass.WithAlpha(0.5f)).Tall(2).Named(Separator));

            // The modal is switched off until it opens, so the loading runs on what holds it.
            var setup = cell.SetupCell(card, voiceActor.ElementAtOrDefault(index) ?? "", GachaPickupCell.SkillValueOf(card, skills, now),
                collectItemThumbnailTexture);
            (Parent ?? this).StartTask(setup);
        }

        SetupViewContent(ModalSize.Large, body, keepContent: true);
    }

    public void Show() => Show(reShow: false);
}

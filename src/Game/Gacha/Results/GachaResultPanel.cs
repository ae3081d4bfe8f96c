using App.Avatar;

namespace App.Gacha;

/// <summary>
/// The prizes of a result, on one large slot for a single prize or a grid of a slot a prize for more: the slots, their pictures and
/// their taps. A panel whose pictures cannot load still ends its loading.
/// </summary>
public sealed class GachaResultPanel : Node
{
    private readonly List<GachaResultItemController> itemController;
    private readonly List<CommonButton> buttons;
    private readonly CommonText itemText = Label.Title().Centered().Literal();
    private readonly Node itemCaption;
    private readonly CommonText foldNote = Label.Caption().Centered().Hidden();

    /// <param name="slots">1, or the ten of a grid.</param>
    public GachaResultPanel(int slots, AvatarResourceLoadManager avatarResources)
    {
        var size = slots == 1 ? 420f : 128f;
        itemCaption = Panel.Night(itemText).Padded(Space.M, Space.XS).Hidden();
        itemController = [.. Enumerable.Range(0, slots).Select(_ => new GachaResultItemController(size, avatarResources))];
        buttons = [.. itemController.Select((slot, index) => Button.Bare(null, slot).Named($"prize {index + 1}"))];
        Add(slots == 1
            ? new Column(Space.M, justify: Align.Center) { buttons[0], itemCaption }
            : new Column(Space.M, Align.Center, Align.Center)
            {
                new Grid(5, Space.S, size) { buttons }.Wide(5 * size + 4 * Space.S),
                foldNote.Wide(5 * size + 4 * Space.S),
            }.At(Anchor.Center));
        this.Fill();
    }

    public bool IsLoaded { get; private set; }

    public int SlotCount => itemController.Count;

    public GachaResultItemController this[int index] => itemController[index];

    public CommonButton SlotButton(int index) => buttons[index];

    /// <summary>The single slot's caption: the card drawn, by its name and stars, new or held; null hides it.</summary>
    public void SetItemText(string? text)
    {
        itemText.Value = text ?? "";
        itemCaption.Active = text is not null;
    }

    /// <summary>Pictures that do not match the slots one for one are not loaded; the loading ends all the same.</summary>
    public IEnumerator LoadImage(IReadOnlyList<(string Code, string Kind)> pictures, CardList cardList)
    {
        IsLoaded = false;
        if (pictures.Count == SlotCount)
        {
            yield return Wait.All(pictures.Select((picture, index) =>
                StartTask(LoadPicture(itemController[index].ItemImage, picture.Code, picture.Kind, cardList))));
        }

        IsLoaded = true;
    }

    /// <summary>
    /// Hides every slot of a card after the first one that shows the same card, and says under the grid how many were drawn and
    /// why fewer slots show, so that a player who counts the tiles is not left short.
    /// </summary>
    public void SetActiveFalseDuplicateCardsSecondLater(IReadOnlyList<CardMst.Card?> cards)
    {
        var repeated = cards.Select((card, index) => (Code: card?.CardCd, Index: index))
            .Where(entry => entry.Code is not null)
            .GroupBy(entry => entry.Code)
            .Where(group => group.Count() > 1);
        var hidden = 0;
        foreach (var group in repeated)
        {
            foreach (var (_, index) in group.Skip(1))
            {
                buttons[index].Active = false;
                hidden++;
            }
        }

        foldNote.Active = hidden > 0;
        if (hidden > 0) foldNote.Format(hidden == 1 ? "GACHA_RESULT_FOLDED_ONE" : "GACHA_RESULT_FOLDED", cards.Count, hidden);
    }

    /// <summary>The line under the grid that tells why fewer slots show than prizes were drawn; empty while all show.</summary>
    public string FoldNote => foldNote.Active ? foldNote.Value : "";

    /// <summary>Turns each slot whose flag is set to the given picture.</summary>
    public void LoadEndSprite(IReadOnlyList<bool> turnFlag, Texture sprite)
    {
        foreach (var (index, slot) in itemController.Index())
        {
            if (turnFlag.ElementAtOrDefault(index)) slot.TurnItemImage(sprite);
        }
    }

    /// <summary>A card that the player does not own yet, as in a held draw, takes its first illustration.</summary>
    private IEnumerator LoadPicture(Picture picture, string code, string kind, CardList cardList)
    {
        var packages = PackageDataManager.Instance;
        switch (kind)
        {
            case PresentMst.TypeCode.Card:
                var isChange = cardList.Cards.Find(card => card.CardCd == code)?.ChangeIllustFlg == true;
                yield return packages.Pictures<PackageTextureCard>(Package.TextureCard).LoadThumbnail(picture, code, this, isChange);
                break;
            case PresentMst.TypeCode.Avatar:
                yield return packages.Pictures<PackageTextureAvatar>(Package.TextureAvatar)
                    .LoadThumbnail(texture => picture.Texture = texture, code, this);
                break;
            case PresentMst.TypeCode.Item:
                yield return packages.Pictures<PackageTextureItem>(Package.TextureItem)
                    .LoadThumbnail(texture => picture.Texture = texture, code, this);
                break;
        }
    }
}

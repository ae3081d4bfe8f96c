namespace App.UI;

/// <summary>What the card detail popup shows. The card zooms to fill the screen, and turns to its other illustration.</summary>
public sealed partial class CardDetailPopupContentItem : Node
{
    private const float TurnSeconds = 0.5f;
    private const float ZoomSeconds = 0.5f;
    private const float ShrinkSeconds = 0.2f;

    private readonly CardArt art;
    private readonly bool isOwned;
    private readonly CardStoryCellItem? stories;
    private Tween? motion;

    /// <param name="card">The card's master row.</param>
    /// <param name="userCard">Null for a card that the player does not own.</param>
    /// <param name="art">The loaded picture.</param>
    /// <param name="stories">The card's story buttons; null for a card without a story.</param>
    /// <param name="onClose">The close button's action.</param>
    public CardDetailPopupContentItem(
        CardMst.Card card, CardList.UserCard? userCard, CardArt art, CardStoryCellItem? stories, Action onClose)
    {
        (this.art, isOwned, this.stories) = (art, userCard is not null, stories);
        (zoomCardButton.OnClick, illustChangeButton.OnClick) = (OnClickZoomCard, ChangeCardIllust);
        closeButton.OnClick = onClose;
        (illustChangeButton.Active, illustChangeButton.Interactable) = (card.IllustChangeFlg, art.HasSecond);
        cardButton.Clicked += OnClickCardImage;
        Layout();
        ShowCard(card, userCard);
    }

    public bool IsZoomed => cardButton.Scale.Y >= 1;

    private bool IsMoving => motion is { IsDone: false };

    public void ChangeCardIllust()
    {
        if (IsMoving)
        {
            return;
        }

        var scale = cardButton.Scale;

        // The lock goes with the card, should the popup close before the turn ends.
        var turning = Host.Input.Locks.Take("turning the card over", this);
        motion = new Sequence(this)
            .Append(cardButton.ScaleTo(scale with { X = 0 }, TurnSeconds))
            .AppendCallback(art.SwitchIllustration)
            .Append(cardButton.ScaleTo(scale, TurnSeconds))
            .OnComplete(turning.Dispose);
    }

    public void OnClickZoomCard()
    {
        if (!IsMoving)
        {
            surroundings.Active = rarityFrame.Active = false;
            MoveCard(y: 0, scale: 1, ZoomSeconds);
        }
    }

    /// <summary>Only an owned card zooms by a tap, but a tap brings any card back.</summary>
    public void OnClickCardImage()
    {
        if (IsZoomed && !IsMoving)
        {
            MoveCard(RestingY, RestingScale, ShrinkSeconds).OnComplete(() => surroundings.Active = rarityFrame.Active = true);
        }
        else if (isOwned)
        {
            OnClickZoomCard();
        }
    }

    private Tween MoveCard(float y, float scale, float seconds) =>
        motion = new Sequence(this).Append(cardButton.MoveToY(y, seconds)).Join(cardButton.ScaleTo(scale, seconds));

    private void ShowCard(CardMst.Card card, CardList.UserCard? userCard)
    {
        (titleText.Value, getSituation.Value) = (card.Name, card.GetSituation);
        (art.Grey, art.Tint) = isOwned ? (false, Color.White) : (true, Palette.Mist);
        rarityFrame.SetRarity(card.Rarity);
        rarityMarks.SetRarity(card.Rarity);
        charmParameter.Format("NUM_COMMA", userCard?.Parameter ?? card.CharmParameter);
        synthesisCount.SetCount(userCard?.SynthesisCount ?? 0);
        marks.Add(
            card.IsAvailableSkill(ServerClock.Now) ? CardMark.Skill() : null,
            card.AnimationFlg ? CardMark.Animated() : null);
        if (userCard is null)
        {
            ShowHint(Localize.Text("CARD_DETAIL_POPUP_NOT_OWNED"));
        }
        else if (card.IllustChangeFlg && !userCard.ChangeIllustFlg)
        {
            ShowHint(Localize.Format("CARD_DETAIL_POPUP_CARD_CHANGE_CONDITION", card.IllustChangeCount - userCard.SynthesisCount));
        }
    }

    private void ShowHint(string text) => (hint.Value, hint.Active) = (text, true);
}

/*
 * Shows a won card's thumbnail and name as a keepsake, and opens the detail popup for the same
 * card when the thumbnail is tapped.
 */
namespace App.StoryResults;

/// <summary>A card won in the story. A tap on it shows the whole card.</summary>
public sealed class CardView : AbstractInformationView
{
    private readonly CardDetailPopupController cardDetailPopup = [];
    private readonly string cardCd;

    public CardView(TicketCompleteSceneContext context, string cardCd)
        : base(context)
    {
        this.cardCd = cardCd;
        var card = context.Describe(PresentMst.TypeCode.Card, cardCd);
        var thumbnail = Button.Bare(ShowCardDetail, Load(card.LoadThumbnail)).Named("card");
        Add(Heading(Localize.Text("STORY_COMPLETE_CARD")), new Keepsake(thumbnail, card.Name));
        // The popup is added to the context, not to this view; a tap later fills it from the
        // stored code.
        context.Add(cardDetailPopup);
    }

    private void ShowCardDetail() => cardDetailPopup.SetupToShow(cardCd);
}

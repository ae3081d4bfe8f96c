/*
 * Stacks the parts of an offer's dialog in a fixed order, leaving out those that the offer or its
 * variant does not call for. The variant decides between banner and heading and between a payment
 * row and a missing price, and the offer adds the letter or card and the route warning. The
 * balances close every version.
 */
namespace App.Story;

/// <summary>Shows the story on offer and what reading it costs.</summary>
internal sealed class StoryListPlayModal : ConfirmModalBase
{
    private const float BannerHeight = 266;

    /// <param name="picture">A side story's banner; otherwise the partner's face.</param>
    public StoryListPlayModal(StoryOffer offer, ConfirmVariant variant, Texture? picture)
    {
        var chapter = offer.Chapter;
        // Typed as object because the message takes either a number of keys or a name. IsSideStory
        // holds for every title but the episode one, so the premium variant also takes the number.
        object subject = variant.IsSideStory ? chapter.Cost.KeyData.Count : StoryListUtility.GetStoryName(chapter);
        // With an item, the face goes to ItemInfo and the heading gets null, so it is not shown
        // twice.
        Add(
            variant.IsSideStory ? Banner(picture) : Heading(chapter, offer.Item is null ? picture : null),
            Message(Localize.Format(variant.MessageKey, subject)),
            variant.Pays is { } currency ? Payment(currency, offer) : null,
            offer.Item is { } item ? new ItemInfo(item, picture) : null,
            variant.Lacks is { } lacking ? Price(lacking, chapter) : null,
            offer.DecidingRoute is { } route ? RouteWarning(route) : null,
            Amounts(offer.Balances));
    }

    private static Node Banner(Texture? banner) => Panel.Frame(new Picture(PictureFit.Cover) { Texture = banner }).Tall(BannerHeight);

    private static UIChangeDataController Payment(ConfirmVariant.Currency currency, StoryOffer offer)
    {
        var row = new UIChangeDataController(currency.Icon);
        var held = currency.Held(offer.Balances);
        // Shows the count before and after paying: 3 held at a price of 1 reads as 3 to 2.
        row.Init(Localize.Text(currency.NameKey), held, held - currency.Price(offer.Chapter.Cost));
        return row;
    }

    private static Node Price(ConfirmVariant.Currency currency, UserChapterStatus chapter) => Panel.Well(new Row(Space.S)
    {
        new AtlasImage(currency.Icon),
        Label.Body("STORY_LIST_PRICE").Grow(),
        Label.Title().Toned(Tone.Highlight).OneLine().Saying(Localize.Format("STORY_LIST_AMOUNT", currency.Price(chapter.Cost))),
    });

    private static CommonText RouteWarning(string route)
    {
        // Whatever is not route A is treated as route B.
        var (chosen, other) = RouteType.IsRouteA(route) ? ("ROUTE_A", "ROUTE_B") : ("ROUTE_B", "ROUTE_A");
        var warning = Localize.Format("STORY_LIST_ROUTE_SELECT_WARNING", Localize.Text(chosen), Localize.Text(other));
        return Label.Caption().Centered().Toned(Tone.Highlight).Saying(warning);
    }
}

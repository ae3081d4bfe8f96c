/*
 * Builds the event popup's sheet: a scrolling column of category sections, each with its banner
 * cards, or a notice when there are no categories. Open calls SheetOf once the banner package is
 * loaded, and AddSiblingTitle may then put a SiblingTitleCard into the same sheet. Banner pictures
 * load on their own, so the sheet can be shown before they have arrived.
 */
using static App.Api.BannerList;

namespace App.Home;

public sealed partial class EventTopPopupController
{
    private const float BannerHeight = 180;

    private static Column SiblingTitleCard(Picture picture, string text, Action open) => new(Space.S)
    {
        Panel.Divider(),
        Button.Bare(open, new Row(Space.S) { picture.Sized(300, 88), Label.Caption().Saying(text).Grow() }).Spaced(PopupSheet.Gutter),
    };

    private PopupSheet SheetOf(List<BannerCategory> categories)
    {
        var sheet = new PopupSheet("EVENT_TOP_TITLE");
        var sections = new Column(Space.M) { categories.Select(Section) }.Padded(PopupSheet.Gutter);
        Node list = categories.Count == 0 ? new EmptyState("EVENT_TOP_EMPTY") : new ScrollView(sections);
        // The list grows into the free height, and a card added to Inside later stands beside it
        // rather than scrolling with the banners.
        sheet.Inside.Add(list.Grow());
        sheet.CloseButton.OnClick = popup.Close;
        return sheet;
    }

    /// <summary>A category's banners under its heading; a category that this game has no words for shows its banners without one.</summary>
    private Column Section(BannerCategory category)
    {
        var section = new Column(Space.S);
        if (HeadingOf(category) is { Length: > 0 } heading)
        {
            section.Add(new Row(Space.S) { Panel.Diamond(), Label.Strong().Saying(heading), Panel.Divider().Grow() }.Padded(Space.XS, 0));
        }

        section.Add(category.BannerList.Select(BannerCard));
        return section;
    }

    private CommonButton BannerCard(BannerInfo banner)
    {
        var picture = new BannerPicture().Tall(BannerHeight);
        // Not awaited: the card is returned at once, and its picture fills in when the load ends.
        StartTask(picture.Load(banner.ImageFilename));
        var lines = new Column { Label.Body().Saying(banner.Description), Label.Caption().Saying(PeriodOf(banner)).Toned(Tone.Highlight) };
        return Button.Card(() => OnPressContents(banner), new Column(Space.XS) { picture, lines.Padded(Space.XS, 0) })
            .Padded(Space.S).Named(banner.Title);
    }
}

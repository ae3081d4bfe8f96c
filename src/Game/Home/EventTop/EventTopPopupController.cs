/*
 * Requests the banner list, builds a sheet from it and shows that in a popup of its own, while the
 * footer's event item has the focus. Show starts LoadAndOpen, which goes on to Open when the
 * request has succeeded. The footer item that was selected before is remembered, and dismissing
 * the popup gives the focus back to it. A tapped banner ends in ActionRunner, either over the open
 * popup or after the popup has closed.
 */
using static App.Api.BannerList;

namespace App.Home;

/// <summary>The current events and campaigns under their headings, opened by the footer over any screen.</summary>
public sealed partial class EventTopPopupController : Node
{
    private readonly CommonPopupController popup = new();
    private FooterController.SelectType footerSelectType = FooterController.SelectType.None;

    public EventTopPopupController()
    {
        Add(popup);
        popup.OnDismiss += () => FooterController.Instance.FocusItem(footerSelectType);
    }

    /// <summary>The popup of the scene that is showing.</summary>
    public static EventTopPopupController Instance => Scene.ActivePart<EventTopPopupController>();

    public void Show()
    {
        // Taken before the next line moves the focus, since the dismissal handler hands this value
        // back to the footer.
        footerSelectType = FooterController.Instance.CurrentSelect;
        FooterController.Instance.FocusItem(FooterController.SelectType.Event);
        StartTask(LoadAndOpen());
    }

    private static string HeadingOf(BannerCategory category)
    {
        // The invariant upper case keeps the key the same under any device language: a code "mini"
        // gives EVENT_TOP_CATEGORY_MINI, even where local rules would put a dot on the capital I.
        var key = $"EVENT_TOP_CATEGORY_{category.BannerCategoryCd.ToUpperInvariant()}";
        return Localize.Text(LanguageManager.Instance.HasKey(key) ? key : "");
    }

    /// <summary>
    /// The banner's own text wins. Without one, a limit below 1 counts as no end date and gets the
    /// default wording, so a limit of 0 does not come out as a day in 1970.
    /// </summary>
    private static string PeriodOf(BannerInfo banner) =>
        banner.Text != "" ? banner.Text
        : banner.Limit < 1 ? Localize.Text("EVENT_TOP_BANNER_TEXT_DEFAULT")
        : UnixTime.DateTimeToFormat(banner.Limit, Localize.Text("NEWS_EVENT_LIMIT_FORMAT"));

    private static IEnumerator AddSiblingTitle(PopupSheet sheet, string serviceUrl)
    {
        var service = new AmRoundBannerRequest();
        AmRoundWebBrowserBannerResult? banner = null;
        service.Initialize(enable: true, serviceUrl);
        // The failure callback does nothing on purpose: banner then stays null, and the sheet
        // opens without the extra card.
        yield return service.RequestWebBrowserBanner(result => banner = result, _ => { });
        if (banner is not null)
        {
            var picture = new Picture();
            yield return service.DownloadRoundBannerImage(banner.ImageURL, picture);
            sheet.Inside.Add(SiblingTitleCard(picture, banner.RoundText, () => AddressOpener.Instance.Open(banner.Url)));
        }
    }

    private IEnumerator LoadAndOpen()
    {
        // Lasts until this coroutine ends, the nested Open included, so taps are held from the
        // request until the popup has been told to show.
        using var hold = this.HoldInput("opening the events");
        BannerList? banners = null;
        yield return new BannerListRequest().Request().OnSucceeded(() => banners = ApiRequestManager.Instance.GetUserClassData<BannerList>());
        if (banners is not null) yield return Open(banners);
    }

    private IEnumerator Open(BannerList banners)
    {
        yield return BannerPicture.LoadPackage();
        var sheet = SheetOf(banners.EventTop);
        if (banners.EnableBrevikFlg)
        {
            // Awaited before the popup is shown, so the extra card does not shift the layout under
            // the player's finger.
            yield return AddSiblingTitle(sheet, banners.RoundApiUrl);
        }

        popup.SetupBegin();
        popup.SetupViewContent(sheet);
        popup.Show(reShow: true);
    }

    /// <summary>The popup closes first, so that it gives the back key back before the action's own dialog borrows it.</summary>
    private void OnPressContents(BannerInfo banner)
    {
        void Run() => ActionRunner.Run(new(banner.Scene.Name, banner.Scene.Param), this);
        if (ActionRunner.DoNotCloseModalsList.Contains(banner.Scene.Name))
        {
            Run();
            return;
        }

        // A banner that leads away asks the screen under the popup first, as the menu's links do.
        popup.Close();
        FeatureScene.LeaveShowing(Run);
    }
}

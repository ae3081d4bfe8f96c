namespace App.Home;

/// <summary>Shows one notice over its list: a post as a web page, a personal notice as text.</summary>
internal sealed class NewsModalController : CommonModalController
{
    private const int OrderInLayer = CommonPopupController.DefaultOrderInLayer + 1;

    /// <summary>The site's news page is a shell into which the post's body is put.</summary>
    public void ShowPost(NewsList.PostsInfo post, Action runEndCallback)
    {
        var fill = $"$(function() {{ $('#kinet-injection-contents').html({PageScript.Quote(post.Body)}); }});";
        var page = new WebPage { Script = fill + PageScript.StoreFriendCode(), RunEndCallback = runEndCallback };
        page.View.Fill(Insets.Symmetric(-Space.L, 0));
        page.ReadableChanged += isReadable => FitPost(page, isReadable);
        var address = Localize.Format(UrlConst.Name.NewsUrl, WWWClientConf.Instance.WebviewSiteUrl, UnixTime.Now());
        SetUp(page.Grow(), onOpened: () => page.Load(address)).Show(post.Category, post.Title, post.StartedAt, isNew: !post.Readed);
        Show(reShow: true);
    }

    public void ShowPrivatePost(PrivateNewsList.PostsInfo post, bool isNew)
    {
        var body = new ActionLinkText().Saying(post.Body);
        body.OnActionLinkClick += url => AddressOpener.Instance.Open(url);
        SetUp(body, onOpened: null).Show(null, post.Title, post.StartedAt, isNew);
        Show(reShow: true, isFit: true);
    }

    /// <summary>
    /// A short post takes no more room than it needs. A long one keeps the whole area and scrolls beneath its heading, and so does the
    /// notice with its retry button while a post loads or when it fails.
    /// </summary>
    private void FitPost(WebPage page, bool isReadable)
    {
        page.Height = isReadable ? page.View.PageHeight : null;
        if (!isReadable || !FitContentHeight())
        {
            page.Height = null;
            FitContentHeight(float.MaxValue);
        }
    }

    private NoticeHeading SetUp(Node body, Action? onOpened)
    {
        var heading = new NoticeHeading();
        heading.Title.FontSize = 32;
        SetupBegin(ButtonLayout.None, title: null, showCloseButton: true, openEndAction: onOpened, orderInLayer: OrderInLayer);
        SetupViewContent(ModalSize.Large, new Column(Space.S) { heading.Spaced(new Insets(Right: Space.XL)), Panel.Divider(), body });
        return heading;
    }
}

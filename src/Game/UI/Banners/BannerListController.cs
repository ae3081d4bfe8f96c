using static App.Api.BannerList;

namespace App.UI;

/// <summary>A looping row of banners that moves on by itself, with the shown banner's text, end date and marker.</summary>
public sealed class BannerListController : Column
{
    private const float GlideSeconds = 0.6f;

    private readonly CommonPageScrollView row;
    private readonly PageFooterContainerController dots = new();
    private readonly CommonText infoText = Label.Small().OneLine();
    private readonly CommonText limitText = Label.Small().OneLine().Toned(Tone.Highlight);
    private readonly Surface infoLine;
    private readonly Surface limitLine;
    private readonly Surface effectMarker = Panel.Tag(new AtlasImage("sparkle", 28)).Padded(Space.XS);
    private List<BannerInfo> banners = [];
    private long labTimestamp = -1;

    // Counts from the start of the move that brought the banner, as long as the row moved by itself; after a drag, from its end.
    private float restingSeconds;
    private bool isTurningItself;

    /// <param name="width">The banners' width; their height follows.</param>
    /// <param name="hasArrows">Whether buttons at the row's ends turn it.</param>
    public BannerListController(float width, bool hasArrows = false)
        : base(Space.XS)
    {
        row = new CommonPageScrollView(hasArrows) { ScrollTimer = GlideSeconds }.Named("banners");
        row.PageArrived += ShowBannerInfo;
        row.OnScrollStartCallback += () => restingSeconds = 0;
        (infoLine, limitLine) = (Panel.Chip(infoText), Panel.Chip(limitText));
        this.Wide(width).Hidden().Add(
            new Node
            {
                row, limitLine.At(Anchor.TopRight, 0, Space.M), effectMarker.At(Anchor.TopLeft, -Space.XS, Space.S),
            }.Tall(width / BannerPicture.Aspect),
            new Row(Space.XS) { infoLine, new Spacer(), dots }.Tall(38));
    }

    /// <summary>The places that have a carousel.</summary>
    public enum FilteringType
    {
        Mypage,
        EventCarousel,
        CollectCarousel,
        RookieCarousel,
        PartyCarousel,
    }

    /// <summary>Shows the place's banners that are in their period at the server's time; with none the carousel stays hidden.</summary>
    public void Initialize(FilteringType type, BannerList bannerList, long timestamp, string eventCode = "")
    {
        labTimestamp = timestamp;
        banners = type switch
        {
            FilteringType.Mypage => bannerList.FilteringMypage(timestamp) ?? [],
            FilteringType.EventCarousel => bannerList.FilteringEventCarousel(timestamp, eventCode),
            FilteringType.CollectCarousel => bannerList.FillteringCollectCarousel(timestamp),
            FilteringType.RookieCarousel => bannerList.FilteringRookieCarousel(timestamp, eventCode),
            FilteringType.PartyCarousel => bannerList.FilteringPartyCarousel(timestamp, eventCode),
            _ => [],
        };
        Active = banners.Count > 0;
        if (Active)
        {
            row.Init([.. banners.Select(MakeBannerObject)]);
            dots.Init(banners.Count);
            ShowBannerInfo(0);
        }
    }

    /// <summary>While the row rests, the moment it turns by itself; while it moves, each frame.</summary>
    protected override double NextUpdateDue => row.IsDragging || row.IsScroll ? 0
        : banners.Count > 1 ? Time.Seconds + banners[row.PageIndex].SlideTime - restingSeconds : double.PositiveInfinity;

    protected override void OnUpdate()
    {
        isTurningItself &= row.IsScroll;
        if (row.IsDragging || (row.IsScroll && !isTurningItself))
        {
            return;
        }

        restingSeconds += Time.DeltaTime;
        if (banners.Count > 1 && !row.IsScroll && restingSeconds > banners[row.PageIndex].SlideTime)
        {
            restingSeconds = 0;
            row.ScrollPage(-1);
            isTurningItself = row.IsScroll;
        }
    }

    private Node MakeBannerObject(BannerInfo info)
    {
        var picture = new BannerPicture();
        StartTask(picture.Load(info.ImageFilename));
        return Button.Bare(() => ActionRunner.Run(new(info.Scene.Name, info.Scene.Param), this), picture).Named(info.Title);
    }

    private void ShowBannerInfo(int index)
    {
        var info = banners[index];
        dots.Index = index;
        infoText.Value = info.Text;
        infoLine.Active = info.Text != "" && (info.Limit == 0 || info.Limit >= labTimestamp);
        limitText.Format("BANNER_LIMIT_DATE", UnixTime.ToDateTimeNoWeekString(UnixTime.FromUnixTime(info.Limit)));
        limitLine.Active = info.Limit >= labTimestamp;
        effectMarker.Active = info.EffectFlg;
    }
}

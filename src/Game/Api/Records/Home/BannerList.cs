/*
 * Sorts out which banners each slot shows at a given time. Slots that show several go through
 * Carousel, which merges the slot's categories, keeps the running banners and orders them; the
 * overload with an event code then drops those meant for other events. Slots that show one go
 * through Single, which gives the first running banner or null. The caller supplies the timestamp,
 * and the lists held here are never changed by these queries.
 */
namespace App.Api;

/// <summary>The banners of every slot of the home screen, the event screens and the shops.</summary>
public sealed class BannerList
{
    public List<BannerCategory> EventTop { get; init; } = [];
    /// <summary>
    /// FilteringMypage reads just the category coded "mypage" from this slot. Without that category
    /// it returns null, but a category with no running banner gives an empty list.
    /// </summary>
    public List<BannerCategory> MypageLower { get; init; } = [];
    public List<BannerCategory> EventCarousel { get; init; } = [];
    public List<BannerCategory> CollectCarousel { get; init; } = [];
    public List<BannerCategory> RookieCarousel { get; init; } = [];
    public List<BannerCategory> PartyCarousel { get; init; } = [];
    public List<BannerCategory> MypageButton { get; init; } = [];
    public List<BannerCategory> EventMypageButton { get; init; } = [];
    [JsonKey("mybirthdaycombinedsale_top")] public List<BannerCategory> MyBirthdayCombinedsaleTop { get; init; } = [];
    public List<BannerCategory> MenuLink { get; init; } = [];
    [JsonKey("event_storyend")] public List<BannerCategory> EventStoryEnd { get; init; } = [];
    [JsonKey("gemshop")] public List<BannerCategory> GemShop { get; init; } = [];
    public string RoundApiUrl { get; init; } = "";
    public bool EnableBrevikFlg { get; init; }

    /// <summary>The home carousel, or null when the server sent none.</summary>
    public List<BannerInfo>? FilteringMypage(long timestamp) =>
        MypageLower.Find(category => category.BannerCategoryCd == "mypage") is { } home ? Carousel([home], timestamp) : null;

    /// <summary>
    /// A banner that names no event is shown for every event code; one that names another event is
    /// left out.
    /// </summary>
    public List<BannerInfo> FilteringEventCarousel(long timestamp, string eventCode) => Carousel(EventCarousel, timestamp, eventCode);

    public List<BannerInfo> FilteringRookieCarousel(long timestamp, string eventCode) => Carousel(RookieCarousel, timestamp, eventCode);

    public List<BannerInfo> FilteringPartyCarousel(long timestamp, string eventCode) => Carousel(PartyCarousel, timestamp, eventCode);

    /// <summary>
    /// Takes no event code, so banners tied to any event pass if they are running.
    /// </summary>
    public List<BannerInfo> FillteringCollectCarousel(long timestamp) => Carousel(CollectCarousel, timestamp);

    /// <summary>
    /// Null covers both an empty slot and a slot with no running banner, so the caller has to
    /// handle it.
    /// </summary>
    public BannerInfo? GetMypageButton(long timestamp) => Single(MypageButton, timestamp);

    public BannerInfo? GetEventMypageButton(long timestamp) => Single(EventMypageButton, timestamp);

    public BannerInfo? GetZephButton(long timestamp) => Single(MenuLink, timestamp);

    public BannerInfo? GetEventStoryEndModal(long timestamp) => Single(EventStoryEnd, timestamp);

    public BannerInfo? GetGemShop(long timestamp) => Single(GemShop, timestamp);

    /// <summary>
    /// The sort is stable: banners with equal Order keep their sequence by category and then within
    /// the category. The result is a new list, so changing it leaves the slot as it was.
    /// </summary>
    private static List<BannerInfo> Carousel(List<BannerCategory> slot, long timestamp) =>
        [.. slot.SelectMany(category => category.BannerList).Where(banner => banner.IsActive(timestamp)).OrderBy(banner => banner.Order)];

    /// <summary>
    /// Filtering after the sort keeps the order already made.
    /// </summary>
    private static List<BannerInfo> Carousel(List<BannerCategory> slot, long timestamp, string eventCode) =>
        Carousel(slot, timestamp).FindAll(banner => banner.Scene.IsViewEvent(eventCode));

    /// <summary>
    /// Looks into the first category alone and goes by list position, not Order: of two running
    /// banners with Order 5 and then 1, the one with 5 is returned.
    /// </summary>
    private static BannerInfo? Single(List<BannerCategory> slot, long timestamp) =>
        slot.FirstOrDefault()?.BannerList.Find(banner => banner.IsActive(timestamp));

    /// <summary>A group of banners in a slot.</summary>
    public sealed class BannerCategory
    {
        public string BannerCategoryCd { get; init; } = "";
        public List<BannerInfo> BannerList { get; init; } = [];
    }

    /// <summary>One banner.</summary>
    public sealed class BannerInfo
    {
        public string BannerCd { get; init; } = "";
        public string Title { get; init; } = "";
        public string Description { get; init; } = "";
        public int Order { get; init; }
        public int Start { get; init; }
        public int End { get; init; }
        public int Limit { get; init; }
        public string Text { get; init; } = "";
        public int SlideTime { get; init; }
        public bool EffectFlg { get; init; }
        public string ImageFilename { get; init; } = "";
        [JsonKey("action_runner_info")] public ActionRunnerInfo Scene { get; init; } = new();

        /// <summary>
        /// Carousels and single banners both pass through this test, so a change to the period rule
        /// here reaches every slot query.
        /// </summary>
        public bool IsActive(long timestamp) => UnixTime.IsPeriodCheck(timestamp, Start, End);
    }
}

using EndingIconType = App.Events.ScenarioEventBaseManager.EndingIconType;
using EventType = App.Api.EventMst.ScenarioEvent.EventType;
using Route = App.Api.EventStoryList.Route;

namespace App.Events;

/// <summary>
/// How far the player has come on every route of the event: its name, its characters, its chapter, its endings (cleared, open or
/// closed) and the love with each, and for a partner event each partner's points and rank. The cells are built at the first opening;
/// later openings show what that one built.
/// </summary>
public sealed class ScenarioEventStoryProgressModalController : CommonModalController
{
    private readonly Column cells = new(Space.S);
    private readonly CommonText pointText = Label.Strong().OneLine();
    private readonly CommonText rankingText = Label.Strong().OneLine();
    private readonly CommonText lovePtLabelText = Label.Small().OneLine();
    private readonly CommonText partnerText = Label.Small();
    private readonly Node upArrow = Panel.Chip(new AtlasImage("up", 22)).Named("rate up").Hidden();
    private readonly Node partnerRow;
    private readonly Column content;
    private bool isFirstInitFlg = true;
    private bool isVisibleUpAnimation;

    public ScenarioEventStoryProgressModalController()
    {
        partnerRow = new Row(Space.S, Align.Center) { partnerText, upArrow }.Hidden();
        content = new Column(Space.M)
        {
            new Row(Space.M, Align.Center) { lovePtLabelText, pointText, new Spacer(), rankingText },
            partnerRow,
            cells,
        }.Padded(Space.S);
    }

    /// <summary>The clears raise the mini game's points: the arrow beside the rate shows it.</summary>
    public bool IsRateUp => isVisibleUpAnimation;

    /// <summary>The cells built, one a route.</summary>
    public int CellCount => cells.Children.Count;

    /// <param name="partners">The partners' ranks, for a partner event; null otherwise.</param>
    /// <param name="nextTicket">What the story waits for: at a route's choice, the points that each ending asks.</param>
    public IEnumerator SetupToShow(
        ScenarioSession session, EventStoryList storyList, EventRankingPartnerStatus? partners, CharaMst charas, EventStoryNextTicket? nextTicket = null)
    {
        if (isFirstInitFlg)
        {
            using var hold = this.HoldInput("building the story so far");
            yield return Build(session, storyList, partners, charas, nextTicket);
            isFirstInitFlg = false;
        }

        SetupBegin(ButtonLayout.None, Localize.Text("SCENARIO_EVENT_PROGRESS_MODAL_TITLE"), showCloseButton: true);
        SetupViewContent(ModalSize.Large, content, keepContent: true);
        SetScrollPosition();
        if (isVisibleUpAnimation) VisibleUpAnimation();
        // An event of few routes would leave the large frame half empty: it shrinks to the routes it lists.
        Show(isFit: true);
    }

    /// <summary>Shows the arrow that marks a raised rate.</summary>
    public void VisibleUpAnimation() => upArrow.Active = true;

    private IEnumerator Build(
        ScenarioSession session, EventStoryList storyList, EventRankingPartnerStatus? partners, CharaMst charas, EventStoryNextTicket? nextTicket)
    {
        var (row, status) = (session.Event, session.Status);
        pointText.Format("NUM_COMMA", status.EventP);
        rankingText.Value = EventRankingPaging.MyPlaceText(status);
        rankingText.Active = EventKinds.Of(session.Kind).Rankings.Count > 0;
        lovePtLabelText.Value = Localize.Text(session.Kind == EventKind.RookieEvent
            ? "SCENARIO_EVENT_PROGRESS_MODAL_ROOKIE_LOVE_POINT_TEXT"
            : "SCENARIO_EVENT_PROGRESS_MODAL_LOVE_POINT_TEXT");
        if (row.EventTypeCd == EventType.Partner)
        {
            var cleared = storyList.ClearCharaList.Count;
            var rate = row.GetRate(cleared);
            partnerText.Format("SCENARIO_EVENT_PROGRESS_MODAL_PARTNER_CLEAR", cleared, rate);
            partnerRow.Active = true;
            isVisibleUpAnimation = rate > 1;
        }

        foreach (var route in row.RouteNameList)
        {
            if (row.FindEventCharaByRouteCode(route.EventRouteCd) is not { } chara) continue;

            Node? cell = row.EventTypeCd switch
            {
                EventType.Normal or EventType.Group => RouteCell(session, storyList, nextTicket, route, chara.EventCharaCd, ""),
                EventType.Versus => RouteCell(
                    session, storyList, nextTicket, route,
                    ScenarioEventBaseManager.GetRouteEndName(session, route.EventRouteCd, Route.A)?.EventCharaCd ?? "",
                    ScenarioEventBaseManager.GetRouteEndName(session, route.EventRouteCd, Route.B)?.EventCharaCd ?? ""),
                EventType.Partner => PartnerCell(session, storyList, route, chara, partners?.GetRankInfoByEventCharaCd(chara.EventCharaCd), charas),
                _ => null,
            };
            if (cell is null) continue;

            cells.Add(cell);
            foreach (var picture in cell.SelfAndDescendants().OfType<Picture>().Where(picture => picture.Name is { } code && code.StartsWith("chara ", StringComparison.Ordinal)))
            {
                yield return PackageDataManager.Instance.Pictures<PackageTextureChara>(Package.TextureChara)
                    .LoadCommonThumbnail(texture => picture.Texture = texture, picture.Name![6..], this);
            }
        }
    }

    private static Surface RouteCell(
        ScenarioSession session, EventStoryList storyList, EventStoryNextTicket? nextTicket, EventMst.ScenarioEvent.Routename route, string charaA,
        string charaB)
    {
        var (row, status) = (session.Event, session.Status);
        var isMine = status.EventRouteCd == route.EventRouteCd;
        var chapter = isMine && int.TryParse(status.StoryStatus, out var number) ? Math.Max(1, number) : isMine ? 1 : 0;
        var required = row.FindRouteMissionMst(row.FindStoryByRouteCode(route.EventRouteCd)?.GetRouteSelectMissionCd() ?? "")?.ClearRequiredRouteB ?? "";
        var (clearA, clearB, clearC) = (
            storyList.IsRouteClear(Route.A, route.EventRouteCd), storyList.IsRouteClear(Route.B, route.EventRouteCd),
            storyList.IsRouteClear(Route.C, route.EventRouteCd));
        var isVersus = row.EventTypeCd == EventType.Versus;
        // The branch of the route the player has chosen and reads towards, while its ending is still ahead.
        var reading = isMine && !status.IsPostEnd() && !RouteType.IsCommon(status.RouteType) ? status.RouteType : "";
        var (endB, endC) = (
            ScenarioEventBaseManager.GetRouteEndName(session, route.EventRouteCd, Route.B),
            ScenarioEventBaseManager.GetRouteEndName(session, route.EventRouteCd, Route.C));
        // At the choice of this route, an ending that the points held do not reach yet says how many more it asks, as the choice does.
        var isChoosing = isMine && nextTicket is { MissionCd.Length: > 0 } && row.FindRouteMissionMst(nextTicket.MissionCd) is not null;
        var (lackA, lackB) = isChoosing ? (nextTicket!.RequiredAParameter - status.EventP, nextTicket.RequiredBParameter - status.EventP) : (0, 0);
        var lacks = session.Kind == EventKind.RookieEvent ? "SCENARIO_EVENT_PROGRESS_MODAL_ROOKIE_END_LACKS" : "SCENARIO_EVENT_PROGRESS_MODAL_END_LACKS";
        return Panel.Card(new Column(Space.XS)
        {
            new Row(Space.S, Align.Center)
            {
                Thumbnail(session, charaA), charaB == "" ? null : Thumbnail(session, charaB),
                new Column(Space.XS)
                {
                    Label.Strong().Saying(route.RouteName).OneLine(),
                    Label.Small().Saying(chapter > 0 ? Localize.Format("SCENARIO_EVENT_MYPAGE_STORY_PROGRESS", chapter)
                        : storyList.IsAnyRouteClear(route.EventRouteCd) ? Localize.Text("SCENARIO_EVENT_PROGRESS_MODAL_ENDED")
                        : Localize.Text("SCENARIO_EVENT_PROGRESS_MODAL_NOT_STARTED")).OneLine(),
                }.Grow(),
                isMine && !status.IsPostEnd() ? Panel.Tag(Label.Small("SCENARIO_EVENT_PROGRESS_MODAL_SELECTED").OneLine()) : null,
            },
            new Row(Space.XS)
            {
                Ending(ScenarioEventBaseManager.GetRouteEndName(session, route.EventRouteCd, Route.A)?.EndName, isVersus ? "vs" : "a",
                    IconOf(isVersus, EndingIconType.IconRouteA, clearA), true, clearA, reading == "a", Lacking(lackA, lacks)),
                // A route of one end, as the welcome journeys' are, shows no second.
                endB is null ? null : Ending(endB.EndName, isVersus ? "vs" : "b",
                    IconOf(isVersus, EndingIconType.IconRouteB, clearB), !(required == EventUserStatus.RouteTypeA && !clearA), clearB, reading == "b",
                    Lacking(lackB, lacks)),
                endC is null ? null : Ending(endC.EndName, "c", IconOf(false, EndingIconType.IconRouteC, clearC), clearA && clearB, clearC,
                    reading == "c"),
            },
            LoveLine(session, storyList, charaA),
            charaB == "" ? null : LoveLine(session, storyList, charaB),
        }).Named($"route {route.EventRouteCd}");
    }

    private static Surface PartnerCell(
        ScenarioSession session, EventStoryList storyList, EventMst.ScenarioEvent.Routename route, EventMst.ScenarioEvent.EventChara chara,
        EventRankingPartnerStatus.RankInfo? rank, CharaMst charas)
    {
        var status = session.Status;
        var name = charas.GetByCharaCd(chara.CharaCd)?.CharaName ?? "";
        var showsRanking = session.Event.UserRankingType != EventMst.ScenarioEvent.RankingType.NormalOnly;
        return Panel.Card(new Row(Space.S, Align.Center)
        {
            Thumbnail(session, chara.EventCharaCd),
            new Column(Space.XS)
            {
                Label.Strong().Saying(route.RouteName).OneLine(),
                Label.Small().Saying(Localize.Format("SCENARIO_EVENT_PROGRESS_MODAL_PARTNER_POINTS_TEXT", Localize.Format("NUM_COMMA", rank?.MinigameP ?? 0))).OneLine(),
                showsRanking ? Label.Small().Saying(Localize.Format("SCENARIO_EVENT_PROGRESS_MODAL_PARTNER_RANKING_TITLE_TEXT", name)).OneLine() : null,
                showsRanking ? Label.Small().Saying(rank is { RankinFlg: true }
                    ? Localize.Format("SCENARIO_EVENT_RANKING_RANK_LABEL", rank.Rank)
                    : Localize.Text("SCENARIO_EVENT_RANKING_OUTSIDE_RANGE")).OneLine() : null,
            }.Grow(),
            status.EventRouteCd == route.EventRouteCd && !status.IsPostEnd()
                ? Panel.Tag(Label.Small("SCENARIO_EVENT_PROGRESS_MODAL_SELECTED").OneLine()) : null,
            storyList.IsAnyRouteClear(route.EventRouteCd) ? Panel.Tag(Label.Small("SCENARIO_EVENT_PROGRESS_MODAL_CLEARED").OneLine()) : null,
        }).Named($"route {route.EventRouteCd}");
    }

    /// <summary>The character's face, filled in once the cell is in place.</summary>
    private static Picture Thumbnail(ScenarioSession session, string eventCharaCd) =>
        new Picture(PictureFit.Contain).Sized(96).Named($"chara {ScenarioEventBaseManager.GetNormalCharaCdByEventCharaCd(session, eventCharaCd)}");

    /// <summary>An ending: its name, its mark, and whether it is closed, open or cleared.</summary>
    /// <param name="lacking">What an open ending still asks before it can be chosen; null where it asks nothing more.</param>
    private static ScenarioEventEndingIcon Ending(
        string? endName, string letter, EndingIconType icon, bool isOpen, bool isClear, bool isReading = false, string? lacking = null) =>
        new ScenarioEventEndingIcon().With(ending => ending.SetupIcon(endName ?? "", icon, isOpen, isClear, isReading, lacking))
            .Named($"ending {letter}").Grow();

    private static string? Lacking(int lack, string key) => lack > 0 ? Localize.Format(key, lack) : null;

    /// <summary>A versus event's ends bear the versus mark; any other end its route's letter once reached.</summary>
    public static EndingIconType IconOf(bool isVersus, EndingIconType reached, bool isClear) =>
        isVersus ? EndingIconType.IconVs : isClear ? reached : EndingIconType.IconNotClear;

    /// <summary>The love that reading brings with the character, against the event's most; nothing where the event counts none.</summary>
    private static Node? LoveLine(ScenarioSession session, EventStoryList storyList, string eventCharaCd)
    {
        var most = session.Event.MaxFavorability;
        if (most <= 0 || storyList.GetFavorability(eventCharaCd) is not { } love) return null;

        return new Row(Space.S, Align.Center)
        {
            new AtlasImage("heart", 28),
            Label.Small("SCENARIO_EVENT_STORY_LIST_LOVE").OneLine(),
            new Gauge { FillAmount = (float)love.TotalFavorabilityP / most }.Grow(),
            Label.Small().Saying(Numbers.Grouped(Math.Min(love.TotalFavorabilityP, most))).OneLine()
                .With(figure => { if (eventCharaCd == session.Status.EventCharaCd) figure.Named($"love points {session.EventCd}"); }),
        };
    }
}

using System.Globalization;
using App.Story;
using Velora.StoryDriver;
using Bonus = App.Api.EventMst.ScenarioEvent.Bonus;
using EventType = App.Api.EventMst.ScenarioEvent.EventType;
using Route = App.Api.EventStoryList.Route;

namespace App.Events;

/// <summary>One page of the partner choice: a character, or in versus and group events a route, with what its endings give.</summary>
/// <param name="BgCd">A story background; empty for the event's own picture; in a group event the route's own picture.</param>
/// <param name="PrologueTicketCd">The route's prologue story; empty for none.</param>
public sealed record ScenarioEventCharaPageData(
    string CharaCd,
    string EventCharaCd,
    string EventRouteCd,
    Bonus? APresentItemInfo,
    Bonus? BPresentItemInfo,
    Bonus? CPresentItemInfo,
    string Preview,
    string RouteTitle,
    string BgCd,
    string PrologueTicketCd,
    EventType EventType)
{
    public Bonus? BonusOf(Route route) => route switch
    {
        Route.A => APresentItemInfo,
        Route.B => BPresentItemInfo,
        _ => CPresentItemInfo,
    };
}

/// <summary>
/// A page of the partner choice as it shows: the standing picture (two in a versus event) over the background, the route's name and
/// preview, the three endings' bonuses, the mark on the current partner, and a button that plays the route's prologue.
/// </summary>
public sealed class ScenarioEventCharaPage : Node
{
    private readonly ScenarioSession session;
    private readonly EventStoryList storyList;
    // A story background is blurred behind the figure; the event's own pictures are not.
    private readonly GaussianBlur background = new();
    private readonly CharacterViewController characterView = [];
    private readonly CharacterViewController leftView = [];
    private readonly CharacterViewController rightView = [];
    private readonly Node selectIcon = Panel.Tag(new Row(4) { new AtlasImage("heart_filled", 26), Label.Small("SCENARIO_EVENT_CHANGE_PARTNER_CURRENT").OneLine() }).Hidden();
    private readonly CommonButton peepingButton;
    private readonly Row bonusIcons = new(Space.XS);

    private readonly Action<ItemBase, Texture?>? openDetail;

    /// <param name="openDetail">Opens the detail of an ending bonus's present, with its picture.</param>
    public ScenarioEventCharaPage(
        ScenarioSession session, EventStoryList storyList, ScenarioEventCharaPageData data, Action<ItemBase, Texture?>? openDetail = null)
    {
        (this.session, this.storyList, Data, this.openDetail) = (session, storyList, data, openDetail);
        peepingButton = Button.Secondary("SCENARIO_EVENT_CHANGE_PARTNER_PROLOGUE", () => ReadOutlineStory(data.PrologueTicketCd), "book")
            .Compact();
        // A page of one character names them; a page of a route shared by several names the route alone.
        var isShared = data.EventType is EventType.Versus or EventType.Group;
        var info = Panel.Night(new Column(Space.XS)
        {
            isShared ? null : Label.Title().Saying(NameOf(data.CharaCd)).OneLine().Named("partner name"),
            Label.Strong().Saying(Localize.Format("SCENARIO_EVENT_MYPAGE_ROUTE_NAME", data.RouteTitle)).OneLine(),
            Label.Caption().Saying(data.Preview.ReplacePlayerName()).Toned(Tone.Default),
            data.EventType == EventType.Partner ? null : bonusIcons,
        }).Padded(Space.M, Space.S);
        Add(
            background.Fill(),
            characterView.Sized(0).At(Anchor.Center, 0, 220),
            leftView.Sized(0).At(Anchor.Center, -150, 120),
            rightView.Sized(0).At(Anchor.Center, 150, 120),
            selectIcon.At(Anchor.TopLeft, Space.Side, -Space.Header - 190),
            new Column(Space.S) { peepingButton.Aligned(Align.End), info }.DockBottom(new Insets(Space.Side, 0, Space.Side, Space.Footer + 140)));
    }

    public ScenarioEventCharaPageData Data { get; }

    /// <summary>A character's name as the master gives it; empty for one it does not know.</summary>
    public static string NameOf(string charaCd) =>
        ApiRequestManager.Instance.FindMasterClassData<CharaMst>()?.GetByCharaCd(charaCd)?.CharaName ?? "";

    public bool IsReady { get; private set; }

    /// <summary>Fills the page: its pictures, marks and bonuses. Pages are set up one after the other.</summary>
    public IEnumerator SetupCell()
    {
        var status = session.Status;
        var row = session.Event;
        switch (Data.EventType)
        {
            case EventType.Normal or EventType.Partner:
                var custom = row.SceneSettingList.Find(scene => scene.EventRouteCd == Data.EventRouteCd && scene.Progress == "1");
                if (custom is { CharaImageCd.Length: > 0 }) characterView.ShowCustom(Data.CharaCd, custom.CharaImageCd, EyeBlinkState.Blink);
                else characterView.Show(Data.CharaCd);
                yield return Wait.Until(() => characterView.IsReady);
                selectIcon.Active = Data.EventCharaCd == status.EventCharaCd;
                break;
            case EventType.Versus:
                foreach (var (view, side) in new[] { (leftView, EventMst.ScenarioEvent.EventChara.RouteSelect.Left), (rightView, EventMst.ScenarioEvent.EventChara.RouteSelect.Right) })
                {
                    if (row.EventCharaList.Find(chara => chara.EventRouteCd == Data.EventRouteCd && chara.SelectRoute.Position == side) is not { } chara) continue;

                    view.ShowCustom(chara.CharaCd, chara.SelectRoute.CharaImageCd, EyeBlinkState.Blink);
                    yield return Wait.Until(() => view.IsReady);
                }

                selectIcon.Active = Data.EventRouteCd == status.EventRouteCd && !status.IsPostEnd();
                break;
            case EventType.Group:
                selectIcon.Active = Data.EventCharaCd == status.EventCharaCd;
                break;
        }

        yield return ShowBonuses();
        peepingButton.Active = Data.PrologueTicketCd != "";
        yield return LoadBackground();
        IsReady = true;
    }

    /// <summary>One icon an ending that has a bonus, with the picture of what it gives first; a present's icon opens its detail.</summary>
    private IEnumerator ShowBonuses()
    {
        var itemMst = ApiRequestManager.Instance.FindMasterClassData<ItemMst>();
        var cardMst = ApiRequestManager.Instance.FindMasterClassData<CardMst>();
        foreach (var route in new[] { Route.A, Route.B, Route.C })
        {
            if (Data.BonusOf(route) is not { } bonus) continue;

            var endName = ScenarioEventBaseManager.GetRouteEndName(session, Data.EventRouteCd, route)?.EndName ?? "";
            var isGot = storyList.IsRouteClear(route, Data.EventRouteCd);
            var icon = new ScenarioEventChangePartnerBonusIcon(endName, Data.EventType == EventType.Versus ? -1 : (int)route, isGot, bonus);
            bonusIcons.Add(icon.Grow());
            var item = bonus.GetChangePartnerViewItemBase();

            // A present opens its detail; a letter, story, picture or title says what it is and which ending brings it.
            var title = bonus.BonusName == "" ? endName : bonus.BonusName;
            icon.OnClick = () => CommonUIManager.Instance.TextModal.ShowNotice(title, BonusNote(item, endName, isGot));
            if (item is null) continue;

            icon.StoryIcon.Active = IsStoryIcon(cardMst, item);
            yield return EventRewards.LoadItemImage(texture => icon.Picture.Texture = texture, item, itemMst, this);
            if (item is ItemBase.Present && openDetail is { } open) icon.OnClick = () => open(item, icon.Picture.Texture);
        }
    }

    /// <summary>What an ending's bonus brings, and whether it has been received there or is still to be.</summary>
    public static string BonusNote(ItemBase? item, string endName, bool isGot)
    {
        var kind = Localize.Text(item switch
        {
            ItemBase.Letter => "SCENARIO_EVENT_CHANGE_PARTNER_BONUS_LETTER",
            ItemBase.SpecialStory => "SCENARIO_EVENT_CHANGE_PARTNER_BONUS_STORY",
            ItemBase.Still => "SCENARIO_EVENT_CHANGE_PARTNER_BONUS_STILL",
            ItemBase.Title => "SCENARIO_EVENT_CHANGE_PARTNER_BONUS_TITLE",
            _ => "SCENARIO_EVENT_CHANGE_PARTNER_BONUS_OTHER",
        });
        return Localize.Format(isGot ? "SCENARIO_EVENT_CHANGE_PARTNER_BONUS_GOT" : "SCENARIO_EVENT_CHANGE_PARTNER_BONUS_TO_GET", kind, endName);
    }

    /// <summary>Whether what an ending gives is a card that has stories of its own.</summary>
    public static bool IsStoryIcon(CardMst? cardMst, ItemBase item) =>
        item is ItemBase.Present { Type: ItemBase.ItemType.Card } present && cardMst?.GetByCardCd(present.CardCd) is { CardStoryList.Count: > 0 };

    private IEnumerator LoadBackground()
    {
        var pictures = PackageDataManager.Instance;
        if (Data.BgCd == "")
        {
            var events = pictures.FindPackage(session.Ref.Row.Pictures) as PackageTextureEventBase ?? new PackageTextureScenarioevent();
            yield return events.LoadMyPageImage(texture => background.Texture = texture, session.EventCd, this);
        }
        else if (Data.EventType == EventType.Group)
        {
            var events = pictures.FindPackage(session.Ref.Row.Pictures) as PackageTextureScenarioevent ?? new PackageTextureScenarioevent();
            yield return events.LoadChangepartnerImage(texture => background.Texture = texture, session.EventCd, Data.EventRouteCd, this);
        }
        else
        {
            var stories = pictures.FindPackage(Package.TextureStoryBg) as PackageTextureStoryBg ?? new PackageTextureStoryBg();
            yield return stories.LoadImage(background.SetTexture, Data.BgCd, this);
        }
    }

    private void ReadOutlineStory(string ticketCode)
    {
        if (FindInParents<Scene>() is not { } scene) return;

        CommonStoryPlayerController.PlayInPlace(ticketCode, scene, () => scene.StartTask(OnEndOfPlayStory(scene)));
    }

    /// <summary>The player leaves the screen covered; it is uncovered here, with the bars and the music back.</summary>
    private IEnumerator OnEndOfPlayStory(Scene scene)
    {
        var ui = CommonUIManager.Instance;
        using (scene.HoldInput("uncovering the partner choice after a prologue"))
        {
            ui.ShowHeader();
            ui.ShowFooter(null, isBgShow: false);
            ScenarioEventBaseManager.PlaySceneBgm(session, StagedEvent.Bgm.SceneCd.ChangePartner, ScenarioEventBaseManager.DefaultBgm);
            yield return ui.FadeInAndWait();
        }
    }
}

/// <summary>What one ending of a route gives, with its name, its picture and whether it has been got; a tap runs its action.</summary>
public sealed class ScenarioEventChangePartnerBonusIcon : CommonButton
{
    /// <param name="route">The route's letter as a number, A 0 to C 2; below 0 for the versus frame.</param>
    public ScenarioEventChangePartnerBonusIcon(string endName, int route, bool isGet, Bonus bonus)
        : base(ButtonSkin.Bare)
    {
        IsGet = isGet;
        var frame = new Surface(route switch { 0 => Palette.RoseDeep, 1 => Palette.TealDeep, 2 => Palette.BrassDeep, _ => Palette.Violet }, Ground.Vivid);
        frame.Rounded(Space.Corner).Padded(Space.S, 4).Add(new Column(2)
        {
            new Row(4) { Label.Small().Saying(endName).Grow(), isGet ? new AtlasImage("check", 22) : null },
            new Row(4, Align.Center)
            {
                new Node { Picture.Fill(), StoryIcon.At(Anchor.TopRight, -2, -2) }.Sized(44),

                // Most endings' bonuses are named after the ending; the name is not said twice.
                bonus.BonusName == endName ? null : Label.Caption().Saying(bonus.BonusName).Grow(),
            },
        });
        this.Rounded(Space.Corner).Holding(frame);
        Name = "ending bonus";
    }

    public bool IsGet { get; }

    /// <summary>Marks a card that has stories of its own.</summary>
    public Node StoryIcon { get; } = new AtlasImage("book", 20).Hidden();

    /// <summary>The picture of what the bonus gives first; empty until it has loaded.</summary>
    public Picture Picture { get; } = new(PictureFit.Contain);
}

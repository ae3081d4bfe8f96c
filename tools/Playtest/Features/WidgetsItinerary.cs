/*
 * Shows the shared dialogs, notices, lists and controls one at a time on a plain corridor page
 * with the scene's bars. Stop prepares that page and then runs the action that brings up the
 * widget; Notice builds on Stop for messages that slide in. Whatever draws cards must go through
 * WithCards first, because LoadThumbnail and the card dialogs read the masters and packages it
 * loads. ListSampler and ControlSampler instead gather many widgets on a page of their own.
 */
using App.Api;
using App.Home;
using App.Packages;
using App.UI;
using Velora.Http;
using Velora.UI;

namespace Velora.Playtest;

/// <summary>The menu, the shared dialogs, the slide-in notices and the lists and controls that screens are made of.</summary>
public sealed class WidgetsItinerary : Itinerary
{
    /// <summary>
    /// Used as the picker's choices, the carousel's pages and the names of the long list's rows.
    /// </summary>
    private static readonly string[] Stations = ["Alder Halt", "Brightwater", "Cinder Junction", "Dovecote", "Evenfall"];

    /// <summary>
    /// In the review stop WithCards comes first although it shares a line with Show, since C#
    /// evaluates the object before the call's arguments. The panel notices differ in progress: 5 of
    /// 5 is complete, 2 of 5 only begun.
    /// </summary>
    public override IEnumerable<TourStop> Stops =>
    [
        Stop("menu", game => game.Tap("menu").WaitForText("Change partner")),
        Stop("lists", game => game.Show(ListSampler())),
        Stop("controls", ShowControls),
        Stop("guide", ShowGuide),
        Stop("review", game => WithCards(game).Run(game.Show(new StoreReviewModalController()).Ask())),
        Stop("web-view", ShowHelp),
        Stop("item-detail", ShowItemDetail),
        Stop("card-detail", game => ShowCard(game, "card0104")),
        Stop("card-detail-animated", game => ShowCard(game, "card0105")),
        Stop("card-detail-not-owned", game => ShowCard(game, "card0604")),
        Stop("legal", game => game.Show(new TokushohoPopupController()).SetupToShow(TokushohoPopupController.TokushohoType.Subscription)),
        Stop("list-picker", ShowListPicker),
        Stop("chara-picker", ShowCharaPicker),
        Notice("plain", () => new CommonModelessParam("Commu level up", "You and Anselm have grown closer.")),
        Notice("panel", () => new PanelChallengeModelessParam("Read five episodes", 5, 5, null)),
        Notice("panel-begun", () => new PanelChallengeModelessParam("Read five episodes", 2, 5, null)),
        Notice("title", () => new TitleModelessParam("A new title", "You are now known as Night Owl.", null, null)),
        Notice("event-item", () => new CollectEventModelessParam("Lost letters", "Three found in the mail car", true, null, null)),
    ];

    private static ApiRequestManager Api => ApiRequestManager.Instance;

    /// <summary>Gives the stage the packages, the masters and the album that the card dialogs read.</summary>
    public static Playthrough WithCards(Playthrough game) => game
        .DownloadPackages(nameof(PackageTextureCard), nameof(PackagePrefabCard), nameof(PackageTextureChara), nameof(PackageVoiceCommon))
        .Run(new CardMstRequest().Request())
        .Run(new CardListRequest().Request());

    /// <summary>
    /// The page and bars go up before the action runs, so the widget lands on top of them. The menu
    /// stop depends on this: it only taps, and shows nothing itself.
    /// </summary>
    private static TourStop Stop(string what, Action<Playthrough> show) => TourStop.Staged($"{SceneConst.Name.CommonScene}.{what}", game =>
    {
        game.Show(new Page(Backdrop.Corridor));
        new SceneBars("TITLE_WORLDVIEW_TOP").Show();
        show(game);
    });

    /// <summary>
    /// The notice comes as a function, so it is created when the stop runs. It is handed to the
    /// shared controller rather than shown directly, and the second's wait gives it time to slide
    /// in.
    /// </summary>
    private static TourStop Notice(string kind, Func<AbstructModelessParam> notice) => Stop($"slide-in-{kind}", game =>
    {
        CommonModelessController.Instance.AddModelessParam(notice());
        game.Wait(1);
    }) with
    { IsFleeting = true };

    private static void ShowGuide(Playthrough game)
    {
        var guide = WithCards(game).Show(new TutorialInfoModalController());
        // Init is run through before the text and buttons are set, which need the guide in place.
        game.Run(guide.Init());
        const string Text = "Sit, sit! Every card you collect adds to your charm. Shall I show you how?";
        guide.SetUpToShowTwoButton("Your album", Text, "4", "4_tutorial_1", null, "Show me", null, "Skip");
    }

    private static void ShowHelp(Playthrough game)
    {
        var modal = game.Show(new BasicWebViewModalController());
        // The page name is joined on as it stands, so the configured site address has to end with
        // a slash.
        modal.Initialize(WWWClientConf.Instance.WebviewSiteUrl + "help.html", "Help");
        modal.Show();
        game.Wait(1);
    }

    private static void ShowItemDetail(Playthrough game)
    {
        var modal = WithCards(game).Show(new ItemDetailModalController());
        // Init happens inside the callback, once the picture has loaded. LoadThumbnail runs the
        // loading before it returns, so the dialog is filled by the time Show is called.
        LoadThumbnail(game, "card0204", (texture, card) => modal.Init(texture, card, null, itemCount: 2));
        modal.Show();
    }

    /// <summary>The controls with a card that has its picture, as every card on a screen has.</summary>
    private static void ShowControls(Playthrough game)
    {
        // The card starts empty and is filled by the callback, then goes onto the page, so the
        // sampler lays out a card that already has its picture.
        var card = new ViewCardBase();
        var user = new CardList.UserCard { SynthesisCount = 3, Parameter = 1400 };
        LoadThumbnail(WithCards(game), "card0104", (texture, master) => card.Set(texture, master, user, isInvalidSkillActiveIcon: false));
        game.Show(ControlSampler(card));
    }

    /// <summary>
    /// Finds the card in the master data, loads the card texture package, then runs the thumbnail's
    /// loading and passes picture and card to the callback. The masters must already be there, so
    /// callers go through WithCards, and the code must exist: a null card would throw at CardCd.
    /// </summary>
    private static void LoadThumbnail(Playthrough game, string cardCd, Action<Texture, CardMst.Card> show)
    {
        var card = Api.GetMasterClassData<CardMst>().GetByCardCd(cardCd)!;
        game.Run(PackageDataManager.Instance.LoadPackageCoroutine([Package.TextureCard]));
        var pictures = PackageDataManager.Instance.FindPackage<PackageTextureCard>()!;
        game.Run(pictures.LoadThumbnail(texture => show(texture, card), card.CardCd, game.Host.Persistent));
    }

    private static void ShowCard(Playthrough game, string cardCd)
    {
        WithCards(game).Show(new CardDetailPopupController()).SetupToShow(cardCd);
        // The caption belongs to the opened dialog, so waiting for it keeps the picture from being
        // taken too early.
        game.WaitForText("Zoom");
    }

    private static void ShowListPicker(Playthrough game)
    {
        var modal = game.Show(new ListPickerModalController());
        modal.Initialize(Stations);
        modal.Setup("Where to?", firstSelect: 1);
        modal.Show();
    }

    private static void ShowCharaPicker(Playthrough game)
    {
        // The character master is requested before the picker is shown, because Initialize reads
        // it two lines further on.
        var modal = game.Run(new CharaMstRequest().Request()).Show(new CharaPickerModalController());
        modal.Initialize(Api.GetMasterClassData<CharaMst>());
        modal.SetupMultiSelect("Whose cards?", [1, 4]);
        modal.Show();
    }

    private static Page ListSampler()
    {
        var stations = new PickerListViewController();
        // Ten thousand rows try the list at a length no screen could hold. Names repeat every
        // five: i = 1 gives "Brightwater 2", the selected row, and i = 9999 gives "Evenfall
        // 10000". The 5 must follow the number of stations.
        stations.Show(Enumerable.Range(0, 10_000).Select(i => new PickerListData($"{Stations[i % 5]} {i + 1}") { IsSelected = i == 1 }));
        var carousel = new PageScrollViewController(hasArrows: true) { IsPageButtonEnable = true };
        carousel.CreateTab(Stations.Select(name => Panel.Card(Label.Title().Centered().Saying(name))));
        var tabs = new TabView(("FOOTER_CARD", stations), ("FOOTER_SHOP", new Node()));
        tabs.Tabs.SetBadge(1, true, "3");
        return new Page(Backdrop.Library) { new Column(Space.M) { tabs.Grow(), carousel.Tall(280), new EmptyState() } };
    }

    /// <summary>
    /// Expects a card that has already been set, and only gives it a size and a place among the
    /// other controls.
    /// </summary>
    private static Page ControlSampler(ViewCardBase card) => new(Backdrop.Dining)
    {
        new Column(Space.M)
        {
            // The values are picked to show different states side by side, such as one toggle on
            // and the other left as created, and a slider part of the way along.
            Panel.Card(new Column(Space.S)
            {
                new CommonInputField { Value = "Wren" },
                new CommonSlider { Value = 0.6f },
                new CommonToggle("MENU_NOTICE") { IsOn = true },
                new CommonToggle("MENU_MOVIE"),
                new UIChangeDataController("ticket").With(change => change.Init("Story tickets", 5, 4, useUpDownArrow: true)),
            }),
            new PointDisplayController().With(points => points.Init(1250, PointDisplayController.PointType.Free, () => { })),
            new NumberDisplayView { Value = 1_234_567_890 },
            new Row(Space.L)
            {
                card.Sized(180, 230),
                new ClearAwardIcon(72).With(award => award.SetClearCount(7)),
                new FollowStatusIcon().With(icon => icon.SetStatus(BaseUserStatus.FollowStatus.Mutual)),
            },
        },
    };
}

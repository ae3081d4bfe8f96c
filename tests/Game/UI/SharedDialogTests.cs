/*
 * Plays through the dialogs, notices and bars that screens share, using taps, the back key and
 * waiting, and checks what shows, where it stands and whether input is free. Callbacks write a
 * word into heard, so comparing that list checks which ones ran, how often and in what order. Some
 * controllers are reached through Instance; other dialogs are created by the test and shown on the
 * staged game before they are set up and opened. DialogOf hides that difference for the test that
 * treats several kinds of dialog alike.
 */
using App.Api;
using App.Home;
using App.Packages;
using App.UI;
using Velora.Core;
using Velora.Engine;
using Velora.Http;
using Velora.LocalServer;
using Velora.Playtest;
using Velora.UI;

namespace Velora.Game.Tests;

public sealed class SharedDialogTests : IDisposable
{
    private readonly Playthrough game = Playthrough.Stage();
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so this list starts empty and
    /// the staged game is the case's own.
    /// </summary>
    private readonly List<string> heard = [];

    private static CommonUIManager UI => CommonUIManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_menu_closed_while_opening_opens_first_and_gives_the_back_key_back()
    {
        VeloraAppManager.Instance.SetBackKeyEvent(() => heard.Add("screen"));
        MenuModalController.Instance.Show();
        // Close comes in the same frame as Show, before the opening has had time to run. Back
        // reaches the screen's action afterwards only if the menu has let go of the key.
        MenuModalController.Instance.Close(isFade: true);
        game.Wait(1.2).Back();
        Assert.False(MenuModalController.Instance.IsShowing());
        Assert.Equal(["screen"], heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_screen_s_own_back_action_is_heard_over_the_bars_whichever_was_set_first(bool isBarsFirst)
    {
        // Kept as delegates so that both orders can be run. The result must be the same, which
        // shows that the screen's action wins by rank and not by being set last.
        Action setUpBars = () => UI.Header.SetUpHeaderUI("Title", backButtonCb: () => heard.Add("bars"));
        Action setScreen = () => VeloraAppManager.Instance.SetBackKeyEvent(() => heard.Add("screen"));
        (isBarsFirst ? setUpBars : setScreen)();
        (isBarsFirst ? setScreen : setUpBars)();
        game.Back();
        // Clearing the screen's action uncovers the one given to the header, so the second press
        // is heard by the bars.
        VeloraAppManager.Instance.SetBackKeyEvent(null);
        game.Wait(1.2).Back();
        Assert.Equal(["screen", "bars"], heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Badges_that_arrive_after_the_menu_has_closed_leave_input_as_it_is(bool isFree)
    {
        MenuModalController.Instance.Show();
        MenuModalController.Instance.Close(isFade: false);
        // With isFree false, input is held until the test method ends. The late badges must
        // neither release that hold nor, in the other case, leave input locked.
        using var hold = isFree ? null : game.Host.Scenes.ActiveScene!.HoldInput("working");
        // A total above nought shows that the badges have come; the extra second lets anything
        // they set off finish.
        game.WaitUntil(() => UserBadgeManager.Instance.Total.CurrentValue > 0).Wait(1);
        Assert.Equal(isFree, UI.IsInput);
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("picker")]
    [InlineData("legal")]
    [InlineData("web")]
    [InlineData("item")]
    [InlineData("card")]
    public void Opened_twice_and_hammered_with_the_back_key_a_dialog_ends_closed_with_input_free(string kind)
    {
        var (dialog, open) = DialogOf(kind);
        // The second round shows that a dialog closed this way can be opened again.
        for (var round = 0; round < 2; round++)
        {
            open();
            game.Step(2);
            // Two frames after the first call the dialog may still be opening, so this call lands
            // on a dialog in motion.
            open();
            game.WaitUntil(dialog.IsShowing);
            // Stops at the first press that leaves it closed. The cap of 30 turns a dialog that
            // never closes into a failed assertion instead of an endless loop.
            for (var press = 0; press < 30 && dialog.IsShowing(); press++)
            {
                game.BackNow().Step(2);
            }

            Assert.False(dialog.IsShowing());
            Assert.True(UI.IsInput);
        }
    }

    [Theory]
    [InlineData("guides/other-side.html", false)]
    [InlineData("help.html", true)]
    public void A_web_page_dialog_fits_a_short_page_and_scrolls_a_long_one(string page, bool isFull)
    {
        var modal = game.Show(new BasicWebViewModalController());
        modal.Initialize(WWWClientConf.Instance.WebviewSiteUrl + page, "Page");
        modal.Show();
        // Read before the page has loaded, while the dialog still has its full height; this is the
        // measure for both cases below.
        var fullHeight = modal.GetContentHeight();
        game.WaitUntil(() => modal.FindInChildren<WebView>()?.Url is { Length: > 0 }).Settle();

        Assert.Equal(isFull, modal.GetContentHeight() == fullHeight);
        // A short page may shrink the dialog, but not below a quarter of its full height.
        Assert.InRange(modal.GetContentHeight(), fullHeight / 4, fullHeight);
    }

    [Fact]
    public void The_character_picker_falls_back_to_everyone_and_remembers_its_choice()
    {
        // The character data is requested first, because Initialize reads it from the master data.
        var modal = game.Run(new CharaMstRequest().Request()).Show(new CharaPickerModalController());
        modal.Initialize(ApiRequestManager.Instance.GetMasterClassData<CharaMst>());
        // Each inner list is the taps of one opening. The first picks two, the second taps nothing
        // and gets the same two back, the third taps both off and so falls back to everyone, code
        // 0, and in the fourth Everyone overrides Pim.
        string[][] openings = [["Ravi", "Anselm"], [], ["Ravi", "Anselm"], ["Pim", "Everyone"]];
        foreach (var taps in openings)
        {
            // The same default is passed at each opening, so the 10+1 of the second can come only
            // from the remembered choice.
            modal.SetupMultiSelect("Whose?", CharaPickerModalController.SelectListDefault, codes => heard.Add(string.Join('+', codes)));
            modal.Show();
            game.TapThrough(taps).Tap("close").WaitUntil(() => !modal.IsShowing());
        }

        Assert.Equal(["10+1", "10+1", "0", "0"], heard);
    }

    [Fact]
    public void The_review_is_asked_for_once_and_opens_the_store_after_the_close()
    {
        var review = WidgetsItinerary.WithCards(game).Show(new StoreReviewModalController());
        game.Run(review.Ask(() => heard.Add("answered"))).Tap("Write a review").WaitUntil(() => heard.Count == 1);
        // Nothing is tapped this time: the routine must end by itself and still call back.
        // Assert.Single below confirms that no second address was opened.
        game.Run(review.Ask(() => heard.Add("skipped")));
        Assert.Equal(["answered", "skipped"], heard);
        Assert.EndsWith("/review.html", Assert.Single(game.OpenedAddresses).AbsolutePath);
    }

    [Fact]
    public void A_card_that_is_not_owned_comes_back_from_its_zoom()
    {
        WidgetsItinerary.WithCards(game).Show(new CardDetailPopupController()).SetupToShow("card0604");
        // Zooming takes the Zoom button away and a tap on the card brings it back, so the button's
        // text tells which state the dialog is in.
        game.WaitForText("not in your album").Tap("Zoom").WaitForTextToGo("Zoom").Tap("Card").WaitForText("Zoom");
        Assert.False(game.CanTap("Turn"));
    }

    [Fact]
    public void A_changed_card_opens_on_its_second_picture_and_turns_to_its_first()
    {
        game.Run(new UserStatusRequest().Request());
        // The flag is set in the server's album before the dialog is staged and opened.
        game.Server.WithPlayer(context => context.State<CardAlbum>().Owned("card0104").ChangeIllustFlg = true);
        WidgetsItinerary.WithCards(game).Show(new CardDetailPopupController()).SetupToShow("card0104");
        var art = game.WaitFor<CardArt>();
        Assert.True(art.ShowsSecond);
        game.Tap("Turn").Wait(1.2);
        Assert.False(art.ShowsSecond);
        // Checked after the turn has had time to end, since a turn that kept input held would
        // leave the dialog stuck.
        Assert.True(UI.IsInput);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_gacha_prize_shows_its_cards_skill_only_when_the_list_marks_it(bool isSkillIcon)
    {
        // Card and skill list are joined by the code "waltz", and the data is the same in both
        // cases, so the flag alone decides whether 1,500 shows.
        var card = new CardMst.Card { Name = "Last Waltz", SkillList = [new() { CardSkillCd = "waltz" }] };
        var skills = new CardSkill { CardSkillInfos = [new() { CardSkillCd = "waltz", SkillParamInfos = [new() { ChangeValue = 1500 }] }] };
        var modal = game.Show(new ItemDetailModalController());
        modal.Init(null, new GachaDetailStatus { CardInfo = card, IsSkillIcon = isSkillIcon }, skills, null, isCard: true);
        modal.Show();
        // Waiting for the name first makes the absence of the figure mean something: the dialog
        // has been drawn by then.
        Assert.Equal(isSkillIcon, game.WaitForText("Last Waltz").Settle().Shows("1,500"));
    }

    [Fact]
    public void Notices_show_one_at_a_time_by_kind_and_only_a_cleared_panel_leads_on()
    {
        var notices = CommonModelessController.Instance;
        // Added in the order plain, begun, done, commu, but shown as commu, begun, done, plain:
        // the kind decides first, and the two panels keep the order in which they were added.
        notices.Launch("", "plain");
        notices.AddModelessParam(new PanelChallengeModelessParam("begun", 2, 5, () => heard.Add("begun")));
        notices.AddModelessParam(new PanelChallengeModelessParam("done", 5, 5, () => heard.Add("done")));
        notices.CommuLaunch("", "commu");
        game.WaitForText("commu");
        Assert.Equal(["commu"], game.Texts);

        game.WaitForText("2/5").Tap("begun").Tap("done").WaitForText("plain").Tap("Dismiss").Step(2);
        // Both panels were tapped, but the one at 2 of 5 must not call back; 5 of 5 does.
        Assert.Equal(["done"], heard);
        Assert.False(notices.Active);
    }

    [Fact]
    public void A_notice_waits_behind_a_dialog_stands_below_the_header_and_says_the_same_words_once_a_run()
    {
        var notices = CommonModelessController.Instance;
        UI.TextModal.ShowMessageOneButton(ModalSize.Small, null, "Your stamina is full.", Localize.Text("YES"));
        notices.Launch("", "You hold 30 shards.");
        // Four seconds give the notice ample time to appear, so its absence shows that it is
        // waiting for the dialog.
        game.WaitForText("Your stamina is full.").Wait(4);
        Assert.False(notices.IsShowing);

        // A notice that asks nothing is acknowledged, not agreed to.
        game.Tap("OK").WaitForText("You hold 30 shards.");
        // Screen heights are measured from the bottom, so standing below the header means a top
        // edge of at most the screen's height less the header's.
        Assert.InRange(game.Wait(1).Find<ModelessBanner>().ScreenRect.Top, 0, Screen.Height - Space.Header);

        // This dialog opens while the notice is showing: the notice has to step aside and come
        // back once the dialog is closed.
        UI.TextModal.ShowMessageOneButton(ModalSize.Small, null, "A letter came.", Localize.Text("YES"));
        game.WaitForText("A letter came.").Wait(1);
        Assert.False(notices.IsShowing);
        game.Tap("OK").WaitForText("You hold 30 shards.").Tap("Dismiss").Step(2);

        // The first repeats words already shown and dismissed; the second differs in its number
        // and so counts as a new notice.
        notices.Launch("", "You hold 30 shards.");
        notices.Launch("", "You hold 31 shards.");
        game.WaitForText("You hold 31 shards.").Tap("Dismiss").Wait(4);
        Assert.False(notices.Active);
    }

    [Theory]
    [InlineData("taken back while showing", true)]
    [InlineData("waiting behind the dialog", false)]
    public void A_note_of_the_items_held_does_not_come_back_after_a_dialog_that_could_spend_them(string _, bool isShownFirst)
    {
        var notices = CommonModelessController.Instance;
        foreach (var (words, isGathered) in new[] { ("You hold 30 stardust shards.", false), ("Login: 5 stardust shards", true) })
        {
            // isGathered separates the two: false is a statement of what is held, which a purchase
            // could make untrue, and true is a record of what was received.
            var note = new CollectEventModelessParam("Stardust", words, isGathered, null, null);
            note.OnShowStart = () => heard.Add(words);
            notices.AddModelessParam(note);
        }

        // Without this wait the dialog opens before a frame has run, so the note of what is held
        // is dropped without having been shown. With it, the note is heard once and must not
        // return.
        if (isShownFirst) game.WaitForText("You hold 30 stardust shards.");

        UI.TextModal.ShowMessageOneButton(ModalSize.Small, null, "Use 3 of them?", Localize.Text("YES"));
        game.WaitForText("Use 3 of them?").Wait(1);
        Assert.False(notices.IsShowing);

        // What was gathered stays true and comes after the dialog; what was held is not said again.
        game.Tap("OK").WaitForText("Login: 5 stardust shards").Tap("Dismiss").Wait(4);
        Assert.Equal(isShownFirst ? ["You hold 30 stardust shards.", "Login: 5 stardust shards"] : ["Login: 5 stardust shards"], heard);
        Assert.False(notices.Active);
    }

    /// <summary>
    /// Between the side columns of home, a find's words keep the width beside its picture: its tag stands on the title's line, not in
    /// a column of its own beside the words, which wrapped a word or two a line.
    /// </summary>
    [Fact]
    public void A_find_between_side_columns_keeps_its_words_to_a_few_lines()
    {
        // One shape on each side narrows the middle of the screen, and KeepsNoticesBeside marks
        // them as things a notice must fit between.
        foreach (var side in new[] { Anchor.TopLeft, Anchor.TopRight })
        {
            game.Show(new Shape(Palette.Brass).Sized(150, 700).At(side, 0, -Space.Header - Space.M).KeepsNoticesBeside());
        }

        const string words = "A welcome for taking part: 30 stardust shards";
        CommonModelessController.Instance.AddModelessParam(new CollectEventModelessParam("A Pocketful of Stardust", words, true, null, null));
        var message = game.WaitForText(words).Wait(1).FindAll<Text>().Single(text => text.Value == words);

        Assert.True(game.Shows("Found"));
        // Counts the different line numbers among the letters, which gives the lines the words
        // really wrapped to.
        Assert.InRange(message.GetLetterBoxes().Select(letter => letter.Line).Distinct().Count(), 1, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_notice_reads_across_the_screen_and_comes_down_below_a_bar_that_the_screen_draws_under_its_header(bool barShows)
    {
        var bar = game.Show(new Shape(Palette.Brass).Tall(140).DockTop(new Insets(0, Space.Header + Space.S, 0, 0)).KeepsNoticesClear());
        // A hidden bar keeps its KeepsNoticesClear mark but must not push the notice down; the
        // notice then goes right under the header.
        bar.Active = barShows;
        CommonModelessController.Instance.Launch("Stardust", "The mini game: each walk in the garden car brings 3 stardust shards.");
        var banner = game.WaitForText("Stardust").Wait(1).Find<ModelessBanner>().ScreenRect;

        Assert.InRange(banner.Width, Screen.Width - 2 * Space.L, Screen.Width);
        // The edge to stay under is the bar's bottom when it shows and the header's otherwise. The
        // notice's top may lie at most 2 × Space.S below that edge, so it can neither overlap nor
        // drift down the screen.
        var clearOf = barShows ? bar.ScreenRect.Bottom : Screen.Height - Space.Header;
        Assert.InRange(banner.Top, clearOf - 2 * Space.S, clearOf);
    }

    /// <summary>
    /// On a screen whose rows leave no stretch free, a notice stands where it covers the least: over a figure rather than a button,
    /// which would take a tap meant for it, and moves nothing of the screen.
    /// </summary>
    [Fact]
    public void A_notice_with_no_free_stretch_stands_over_a_figure_rather_than_a_button_and_moves_nothing()
    {
        // Seven rows of 150 fill the space below the header. The fourth is a plain figure and the
        // other six are buttons, so it is the one row a notice may cover without taking a tap.
        var rows = game.Show(new Column(Space.S)
        {
            Enumerable.Range(0, 7).Select(row => row == 3 ? (Node)Label.Title().Saying("30 shards").Tall(150) : Button.Tab("YES").Tall(150)),
        }.Fill(new Insets(0, Space.Header, 0, 0)));
        var buttons = rows.SelfAndDescendants().OfType<CommonButton>().ToList();
        // Taken before the notice is launched, to be compared with the same buttons once it
        // stands.
        var before = buttons.ConvertAll(button => button.ScreenRect);

        CommonModelessController.Instance.Launch("Stardust", "The mini game: each walk in the garden car brings 3 stardust shards.");
        var banner = game.WaitForText("Stardust").Wait(1).Find<ModelessBanner>().ScreenRect;

        // Inset trims the overlap by 2 units a side, so edges that merely touch or round into each
        // other do not count as covering.
        Assert.All(buttons, button => Assert.True(banner.Intersect(button.ScreenRect).Inset(2).IsEmpty, $"{banner} covers {button.ScreenRect}"));
        Assert.False(banner.Intersect(game.FindAll<CommonText>().Single(text => text.Value == "30 shards").ScreenRect).IsEmpty);
        Assert.Equal(before, buttons.ConvertAll(button => button.ScreenRect));
    }

    [Fact]
    public void A_post_fills_the_phrase_that_is_valid_now_and_escapes_it()
    {
        game.Run(new UserStatusRequest().Request());
        var situation = nameof(Situation.MyProfileScene);
        // The first phrase starts at the largest possible time and so is not valid yet; the second
        // sets no start and is chosen.
        List<SnsMst.SnsInfo> phrases =
        [
            new() { Situation = situation, Phrase = "too early", Start = long.MaxValue },
            new() { Situation = situation, Phrase = "%%card_name%% & %%card_name%% %%rarity%%" },
        ];
        var posting = new SnsPosting(Situation.MyProfileScene) { Phrases = new SnsMst { SnsInfoList = phrases } };
        posting.AddReplaceText(ReplaceKey.CardName, "#1");
        posting.OnClickSnsButton();
        // Both card names become #1, while rarity, which was given no replacement, keeps its
        // percent signs. Escaping has to follow the filling: a bare # would end the query, and a
        // bare & would begin another parameter.
        Assert.Equal("?text=%231%20%26%20%231%20%25%25rarity%25%25", Assert.Single(game.OpenedAddresses).Query);
    }

    [Fact]
    public void A_button_group_shows_only_what_belongs_to_the_tapped_button()
    {
        // The linked nodes are not put on the screen; the group switches their Active, and that is
        // what the test reads.
        ToggleButtonGroup.GroupButtonItem[] items = [new(Button.Tab("YES"), new Node()), new(Button.Tab("NO"), new Node())];
        var group = new ToggleButtonGroup();
        group.Setup(items);
        game.Show(new Column { items.Select(item => item.Button) });
        // Tapping Yes first matters: its node has to be switched off again when No is tapped.
        game.Tap("Yes").Tap("No");
        Assert.Equal(1, group.GetSelectIndex());
        Assert.Equal([false, true], items.Select(item => item.LinkObjectList[0].Active));
    }

    /// <summary>
    /// The returned action holds the setup as well as the opening, so calling it twice also sets up
    /// a dialog that is already on its way in. The menu has its own instance and needs no staging;
    /// a kind not named here gets the item dialog.
    /// </summary>
    private (DialogFrame Dialog, Action Open) DialogOf(string kind) => kind switch
    {
        "menu" => (MenuModalController.Instance, MenuModalController.Instance.Show),
        "legal" => Staged(new TokushohoPopupController(), popup => popup.SetupToShow(TokushohoPopupController.TokushohoType.Normal)),
        "card" => Staged(new CardDetailPopupController(), popup => popup.SetupToShow("card0103")),
        "picker" => Staged(new ListPickerModalController(), modal =>
        {
            modal.Initialize(["a", "b"]);
            modal.Setup("Pick");
            modal.Show();
        }),
        "web" => Staged(new BasicWebViewModalController(), modal =>
        {
            modal.Initialize(WWWClientConf.Instance.WebviewSiteUrl + "review.html", "Page");
            modal.Show();
        }),
        _ => Staged(new ItemDetailModalController(), modal =>
        {
            modal.Init(null, new ItemMst.Item { ItemName = "Tea" });
            modal.Show();
        }),
    };

    /// <summary>
    /// Shows the dialog once and returns an action that reopens that same object, so a repeated
    /// open acts on one dialog and not on a new one.
    /// </summary>
    private (DialogFrame, Action) Staged<T>(T dialog, Action<T> open)
        where T : DialogFrame
    {
        WidgetsItinerary.WithCards(game).Show(dialog);
        return (dialog, () => open(dialog));
    }
}

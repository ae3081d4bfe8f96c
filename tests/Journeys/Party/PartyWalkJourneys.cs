using App.Events;
using Velora.LocalServer;
using Velora.Playtest;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>The party's walks from its top page: the deck chosen through the editor, a walk's points and its party level.</summary>
public sealed class PartyWalkJourneys
{
    private const string Ball = "midnight_ball";

    /// <summary>What a party walk costs in party stamina.</summary>
    private const int WalkStamina = 20;

    /// <summary>The walk's top shows the player in what they wear, though the sample player never saved a picture of an outfit.</summary>
    [Fact]
    public void The_walks_top_shows_the_players_own_avatar_without_a_saved_picture()
    {
        using var game = Playthrough.Start("party-joined").PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PartyItinerary.AtRest(game).Tap("minigame").WaitForScene(MinigameTopScene).WaitForReady();

        var box = game.Find<App.Minigame.AvatarThumbnailView>();
        game.WaitUntil(() => box.IsCompleted);
        Assert.True(box.ShowsPicture);
    }

    /// <summary>
    /// A slide-in note on the walk's top and on its result stands where it covers no button and no figure: above the walk buttons
    /// on the top, over the leader's face on the result, never over the deck's figures or the characters' rows.
    /// </summary>
    [Fact]
    public void A_note_on_the_walks_top_and_result_covers_no_figure_or_button()
    {
        using var game = PartyItinerary.Walks(Playthrough.Start("party-joined"));
        NoteCoversNothing(game, "Your commu with Anselm rose to level 4.");

        EventJourneysItinerary.Walk(game);
        bool Answerable() => game.CanTap("tap") || game.CanTap("reward") || game.CanTap("close") || game.CanTap("Close");
        for (game.WaitUntil(Answerable); !game.CanTap("tap"); game.WaitUntil(Answerable))
        {
            game.Tap(game.CanTap("reward") ? "reward" : game.CanTap("Close") ? "Close" : "close");
        }

        NoteCoversNothing(game.Settle(), "Your commu with Lucan rose to level 3.");
    }

    /// <summary>
    /// A deck of four, with the borrowed card's character, fills the result with its commu rows down to the tap to go on: a note
    /// stands under the title, over none of its words, above the figures, and not at the foot where the tap to go on shows.
    /// </summary>
    [Fact]
    public void A_note_on_the_result_of_a_deck_of_four_covers_no_figure_nor_the_tap_to_go_on()
    {
        using var game = PartyItinerary.Walks(Playthrough.Start("hoarder"));
        EventJourneysItinerary.Walk(game);
        bool Answerable() => game.CanTap("tap") || game.CanTap("reward") || game.CanTap("close") || game.CanTap("Close");
        for (game.WaitUntil(Answerable); !game.CanTap("tap"); game.WaitUntil(Answerable))
        {
            game.Tap(game.CanTap("reward") ? "reward" : game.CanTap("Close") ? "Close" : "close");
        }

        Assert.True(game.FindAll<App.Cards.CommuLevelGauge>().Count(gauge => gauge.IsActiveInHierarchy) >= 3);
        NoteCoversNothing(game.Settle(), "Lucan: commu level 3");
    }

    /// <summary>
    /// A locked support place on the walk's top says how it opens and leads to the support places of the party decks, where the keys
    /// are used; an empty support place opens the decks there too.
    /// </summary>
    [Fact]
    public void The_walks_support_places_lead_to_the_party_decks_support_tab()
    {
        using var game = PartyItinerary.Walks(Playthrough.Start(PartyDeckItinerary.WithKeys));
        var locked = game.FindAll<App.Minigame.PartyCardSupportView>()
            .First(place => place.Name == "support lock" && place.ScreenRect.Center.X is > 0 and < 750);
        game.Tap(locked.ScreenRect.Center).WaitForText("A locked place").WaitForText("Open it with a support key in the party decks.");
        game.Tap("To the party decks").WaitForScene(PartyDeckOrganizeEditScene).Settle();
        Assert.Equal(PartyDeckOrganizeEditSceneController.TabStatus.Support, game.Find<PartyDeckOrganizeEditSceneController>().CurrentTabStatus);

        var options = new PlaythroughOptions(PartyDeckItinerary.WithKeys)
        {
            Arrange = context => context.State<PartyDeckState>().SupportOpenCount = PartyDeckState.SupportPositions,
        };
        using var opened = PartyItinerary.Walks(Playthrough.Start(options));
        opened.Tap("support empty").WaitForScene(PartyDeckOrganizeEditScene).Settle();
        Assert.Equal(PartyDeckOrganizeEditSceneController.TabStatus.Support, opened.Find<PartyDeckOrganizeEditSceneController>().CurrentTabStatus);
    }

    /// <summary>At full party stamina the recovery's plus is dimmed, and a tap on it says why rather than nothing.</summary>
    [Fact]
    public void The_dimmed_plus_at_full_party_stamina_says_why()
    {
        var options = new PlaythroughOptions("party-joined") { Arrange = context => context.State<Wallet>().PartyStamina.Value = 100 };
        using var game = PartyItinerary.Walks(Playthrough.Start(options));
        var plus = game.Find<Velora.UI.CommonButton>("recover stamina");
        Assert.False(plus.Interactable);

        game.Tap(plus.ScreenRect.Center).WaitForText("Party stamina is full")
            .WaitForText("Party stamina is refilled only while it is below 100. Take a walk first.").Tap("close").Settle();
        Assert.False(game.Shows("Recover party stamina"));
    }

    [Fact]
    public void The_party_decks_reached_from_the_walk_light_no_tab()
    {
        using var game = PartyItinerary.Walks(Playthrough.Start("party-joined"));
        game.Tap("Edit deck").WaitForScene(PartyDeckOrganizeEditScene).Settle();

        Assert.Equal(App.UI.FooterController.SelectType.None, App.UI.FooterController.Instance.CurrentSelect);
    }

    /// <summary>
    /// The walk's result is left by a tap low on the screen, where the walk's top then stands its Home tab: under the pointer that
    /// rests there, the tab bar lights no tab, since the walks belong to none of them.
    /// </summary>
    [Fact]
    public void The_tab_bar_lights_no_tab_on_the_walks_top_under_a_resting_pointer()
    {
        using var game = PartyItinerary.Walks(Playthrough.Start("party-joined"));
        EventJourneysItinerary.Walk(game);
        bool Answerable() => game.CanTap("tap") || game.CanTap("reward") || game.CanTap("close") || game.CanTap("Close");
        for (game.WaitUntil(Answerable); !game.CanTap("tap"); game.WaitUntil(Answerable))
        {
            game.Tap(game.CanTap("reward") ? "reward" : game.CanTap("Close") ? "Close" : "close");
        }

        // A mouse's tap, after which the pointer stays where it was.
        var low = new System.Numerics.Vector2(375, 60);
        game.Host.Input.PointerMove(low);
        game.Host.Input.PointerDown(low);
        game.Wait(0.1);
        game.Host.Input.PointerUp(low);
        game.WaitForScene(MinigameTopScene).WaitForReady().Settle();
        var home = game.FindAll<App.UI.FooterItem>().First(item => item.ButtonText.Value == "Home");

        Assert.True(home.IsHovered, "the pointer rests on the Home tab");
        Assert.DoesNotContain(game.FindAll<App.UI.FooterItem>(), item => item.IsSelected || (item.IsHovered && item.GlowsOnHover));
    }

    /// <summary>
    /// Slides a note in over the screen as it stands and names whatever it covers that is a button, a row of page dots, a figure, or
    /// the result's title or its tap to go on.
    /// </summary>
    internal static void NoteCoversNothing(Playthrough game, string words)
    {
        game.Open(() => App.UI.CommonModelessController.Instance.CommuLaunch("Commu", words));
        var note = game.WaitUntil(() => game.CanTap("Dismiss"), what: "the note").Find<App.UI.ModelessBanner>().ScreenRect;
        var covered = game.FindAll<Node>()
            .Where(node => node.IsActiveInHierarchy && !node.SelfAndAncestors().Any(part => part is App.UI.ModelessBanner))
            .Where(node => node is Velora.UI.CommonButton or Velora.UI.PageFooterContainerController
                || node is Velora.UI.CommonText { Value: var words } && (words.Any(char.IsAsciiDigit) || words is "Tap to go on" or "Walk complete"))
            .Where(node => !note.Intersect(node.ScreenRect).Inset(2).IsEmpty)
            .Select(node => $"{node.Name} {(node as Velora.UI.CommonText)?.Value}");
        Assert.Empty(covered);
        game.Tap("Dismiss").WaitUntil(() => !game.CanTap("Dismiss"), what: "the note to go");
    }

    [Fact]
    public void A_deck_chosen_in_the_editor_from_the_walks_top_walks_pays_party_stamina_adds_the_points_and_raises_the_gauge()
    {
        using var game = Playthrough.Start("party-joined").PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PartyItinerary.AtRest(game).Tap("minigame").WaitForScene(MinigameTopScene).WaitForReady().Settle();
        game.Drag(new(600, 640), new(150, 640)).WaitForText("Garden party").Settle();

        game.Tap("Edit deck").WaitForScene(PartyDeckOrganizeEditScene).WaitForText("Garden party").Settle();
        game.Tap("deck tab 3").Wait(1.5).Back().WaitForScene(MinigameTopScene).WaitForReady().WaitForText("Deck 3").Settle();
        var (stamina, points, everyday) = game.Server.WithPlayer(context =>
            (context.State<Wallet>().PartyStamina.Value, context.State<EventCalendar>().Events[Ball].Points, context.State<DeckState>().MainDeckNo));
        game.Server.WithPlayer(context => context.State<PartyDeckState>().MainDeckNo = 1);

        // The result's gauge counts up over some seconds, from the points before the walk.
        List<(int Level, long Required)> shown = [];
        void Note(FrameTimes _)
        {
            if (game.Scene == MinigameResultScene && game.FindAll<PartyLevelGauge>().FirstOrDefault() is { Active: true } gauge
                && (shown.Count == 0 || shown[^1] != (gauge.Level, gauge.RequiredPoint)))
            {
                shown.Add((gauge.Level, gauge.RequiredPoint));
            }
        }

        game.FrameEnded += Note;
        EventJourneysItinerary.Walk(game);
        var walked = game.Server.Received.SelectMany(batch => batch.Calls).Last(call => call.Action == "party/minigame/exec");
        game.WaitForText("Follow this passenger?").Tap("Close").WaitUntil(() => game.CanTap("tap"));

        game.FrameEnded -= Note;
        Assert.True(shown.Count > 2, $"The gauge showed {shown.Count} values rather than counting up.");
        Assert.True(shown.Zip(shown.Skip(1)).All(pair => pair.Second.Level > pair.First.Level || pair.Second.Required < pair.First.Required));
        game.Tap("tap").WaitForScene(MinigameTopScene).WaitForReady().WaitForText("Deck 3");
        game.Server.WithPlayer(context =>
        {
            var after = context.State<EventCalendar>().Events[Ball].Points;
            Assert.Equal(stamina - WalkStamina, context.State<Wallet>().PartyStamina.Value);
            Assert.True(after > points, $"A walk added no party points to {points}.");
            Assert.Equal(3, walked.Params.Get("deck_no", 0));
            Assert.Equal(3, context.State<PartyDeckState>().MainDeckNo);
            Assert.Equal(everyday, context.State<DeckState>().MainDeckNo);
        });
        Assert.True(game.Host.Input.Enabled);
    }

    [Fact]
    public void The_ten_walk_button_names_the_walks_that_the_party_stamina_held_pays_for_and_makes_as_many()
    {
        using var game = Playthrough.Start("party-joined").PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PartyItinerary.AtRest(game).Tap("minigame").WaitForScene(MinigameTopScene).WaitForReady().Settle();
        var stamina = game.Server.WithPlayer(context => context.State<Wallet>().PartyStamina.Value);
        var walks = stamina / WalkStamina;
        Assert.InRange(walks, 2, 9);
        Assert.False(game.Shows("Walk 10 times"));

        game.Tap($"Walk {walks} times").WaitForScene(MinigameAnimationScene);

        Assert.Equal(stamina - (walks * WalkStamina), game.Server.WithPlayer(context => context.State<Wallet>().PartyStamina.Value));

        // Luck falls on the batch as a whole: a lucky one says that it raised every walk of it.
        game.Tap("Skip").WaitForText("Tap to go on").Tap("tap").WaitForScene(MinigameResultScene);
        for (var step = 0; step < 10 && !game.Settle().Shows("Party points"); step++) game.Tap(game.CanTap("Close") ? "Close" : "Tap to continue");
        Assert.Equal(
            $"A lucky run: all {walks} walks brought half as many points again",
            game.Texts.FirstOrDefault(text => text.StartsWith("A lucky", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_walk_refused_for_want_of_party_stamina_offers_party_stamina_and_spends_nothing()
    {
        using var game = Playthrough.Start("party-joined").PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PartyItinerary.AtRest(game).Tap("minigame").WaitForScene(MinigameTopScene).WaitForReady().Settle();
        var (stamina, points) = game.Server.WithPlayer(context =>
            (context.State<Wallet>().PartyStamina.Value, context.State<EventCalendar>().Events[Ball].Points));
        // Another device has spent the stamina that this top counted on.
        game.Server.Faults.Add("party/minigame/exec", Fault.Status("3913", "You need more party stamina for a walk."), times: 1);

        game.Tap("Walk once").WaitForText("Recover party stamina").Settle();

        Assert.Equal(MinigameTopScene, game.Scene);
        Assert.True(game.Host.Input.Enabled);
        game.Server.WithPlayer(context =>
        {
            Assert.Equal(stamina, context.State<Wallet>().PartyStamina.Value);
            Assert.Equal(points, context.State<EventCalendar>().Events[Ball].Points);
        });
    }

    /// <summary>
    /// A walk of each party reads back in that party's history: today's date, the walk's time, its party stamina and party points
    /// before and after, and the header's way back to the walks.
    /// </summary>
    [Theory]
    [InlineData("party-joined", Ball)]
    [InlineData(EventCalendar.TwoParties, "library_soiree")]
    public void A_walk_shows_in_its_partys_history_with_the_party_stamina_and_points_it_changed(string player, string party)
    {
        using var game = Playthrough.Start(player).PlayTo(MyPageScene);
        if (party == Ball) game.Tap("Party");
        else PartyItinerary.WhatsOn(game).Tap(PartyItinerary.SoireeRow);
        PartyItinerary.AtRest(game.WaitForScene(PartyEventMypageScene)).Tap("minigame").WaitForScene(MinigameTopScene).WaitForReady().Settle();
        var (stamina, points) = game.Server.WithPlayer(context =>
            (context.State<Wallet>().PartyStamina.Value, context.State<EventCalendar>().Events[party].Points));

        PartyItinerary.WalkedBack(game);
        var (after, today) = game.Server.WithPlayer(context => (context.State<EventCalendar>().Events[party].Points, context.Time.Now));

        game.Tap("History").WaitForScene(MinigameHistoryScene).WaitForReady().Settle();
        var date = Velora.Core.UnixTime.FromUnixTime(today);
        game.WaitForText($"{date.DayOfWeek.ToString()[..3]} {date.Year}/{date.Month:00}/{date.Day:00}");
        var shown = string.Join(" | ", game.Texts);
        Assert.False(game.Shows("No walks on this day."), shown);
        Assert.Contains($"{stamina} ▸ {stamina - WalkStamina}", shown, StringComparison.Ordinal);
        Assert.Contains($"{points:N0} ▸ {after:N0}", shown, StringComparison.Ordinal);
        Assert.False(game.Shows("Gold"));

        game.Tap("back").WaitForScene(MinigameTopScene);
    }

    /// <summary>
    /// At no party stamina the ten-walk button says that it refills, and the one-walk button is dimmed with what a walk needs, and
    /// says what is held when tapped, with the refill that its words ask for beside them. Each way of the recovery names what it
    /// gives, gives it, and says so: the top's bar behind those words already shows what the server holds.
    /// </summary>
    [Theory]
    [InlineData("punch", "the note's refill", "Use", 20)]
    [InlineData("gems", "Refill stamina", "Buy and use", 100)]
    [InlineData("ad", "recover stamina", "Watch an ad", 20)]
    public void Each_way_of_recovering_party_stamina_at_none_gives_what_it_names(string way, string opener, string take, int gain)
    {
        var options = new PlaythroughOptions("party-joined")
        {
            Arrange = context =>
            {
                (context.State<Wallet>().PartyStamina.Value, context.State<Wallet>().PartyStamina.RecoveringSince) = (0, context.Now);
                if (way == "punch") context.State<Inventory>().Add("party_punch", 2);
                if (way == "gems") context.State<PresentBox>().Add("party_punch_1", context.Now);
            },
        };
        using var game = Playthrough.Start(options).PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PartyItinerary.AtRest(game).Tap("minigame").WaitForScene(MinigameTopScene).WaitForReady().Settle();
        Assert.False(game.Shows("Walk 10 times"));
        Assert.False(game.CanTap("Walk once"));
        game.WaitForText("Needs 20 stamina");
        game.Tap(game.Find<Velora.UI.CommonButton>("walk once").ScreenRect.Center)
            .WaitForText("A walk takes 20 party stamina, and you hold 0. Refill stamina to walk again.").Settle();
        var refill = game.FindAll<Velora.UI.CommonButton>().Single(button => button.IsActiveInHierarchy
            && button.FindInParents<Velora.UI.DialogFrame>() is not null && button.ButtonText.Value == "Refill stamina");
        var gems = game.Server.WithPlayer(context => context.State<Wallet>().Gems());
        if (opener == "the note's refill")
        {
            game.Tap(refill.ScreenRect.Center);
        }
        else
        {
            game.Tap("Close").WaitForTextToGo("A walk takes 20 party stamina").Settle().Tap(opener);
        }

        game.WaitForText("Recover party stamina").WaitForText("Or watch an ad for 20 party stamina").Settle();
        Assert.DoesNotContain(game.Texts, text => text.Contains('-', StringComparison.Ordinal) && text.Any(char.IsDigit));
        if (way == "punch") game.WaitForText("2 held");
        if (way == "gems")
        {
            // The bowl on sale is pictured as itself, its price in gems standing on its button, and its figures stand whole; the punch
            // that waits in the present box is named, with the way to it.
            game.WaitUntil(() => game.Texts.Any(text => text.StartsWith("Waiting in your present box: Party Punch × ", StringComparison.Ordinal)));
            var note = game.Texts.First(text => text.StartsWith("Waiting in your present box: Party Punch × ", StringComparison.Ordinal));
            var waiting = int.Parse(System.Text.RegularExpressions.Regex.Match(note, @"× (\d+)\.").Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
            Assert.EndsWith(waiting == 1 ? "Receive it there to use it." : "Receive them there to use them.", note, StringComparison.Ordinal);
            var page = game.FindAll<App.Minigame.StaminaRecoverModalController>().Single(modal => modal.Active);
            var bowl = page.SelfAndDescendants().OfType<App.UI.ItemDetailContent>().Single().ItemThumbnailImage.Texture;
            Assert.Contains("party_punch_bowl", bowl?.Name ?? "", StringComparison.Ordinal);
            Assert.False(page.ContentRunsOn);
        }

        game.Tap(take);
        if (way == "ad") game.Tap("Collect reward");
        var bar = game.Find<App.Minigame.StaminaView>();
        game.WaitForText($"Your party stamina rose by {gain}.").WaitUntil(() => bar.ShownValue == gain, what: "the bar behind the words of the gain");
        game.Tap("close").WaitForText($"{gain}/100");
        // With one walk held, the button beside "Walk once" does not walk it a second time under another name: it asks for the two
        // walks that it would make, dimmed, and says what they take.
        game.WaitForText(gain < 2 * WalkStamina ? "Walk 2 times" : $"Walk {gain / WalkStamina} times");
        if (gain < 2 * WalkStamina)
        {
            Assert.False(game.CanTap("Walk 2 times"));
            game.WaitForText("Needs 40 stamina").Settle().Tap(game.Find<Velora.UI.CommonButton>("walk more").ScreenRect.Center)
                .WaitForText($"Two walks take 40 party stamina, and you hold {gain}.").Tap("Close").Settle();
            Assert.Equal(MinigameTopScene, game.Scene);
        }

        Assert.Equal(gain, game.Server.WithPlayer(context => context.State<Wallet>().PartyStamina.Value));
        Assert.Equal(way == "gems" ? gems - 50 : gems, game.Server.WithPlayer(context => context.State<Wallet>().Gems()));
    }

    [Theory]
    [InlineData("HTTP 500")]
    [InlineData("lost answer")]
    public void A_level_reached_on_a_walk_whose_result_fails_to_load_is_granted_once_all_the_same(string fault)
    {
        var options = new PlaythroughOptions("party-joined")
        {
            Arrange = context =>
            {
                context.State<EventCalendar>().Events[Ball].Points = 590;
                context.State<PartyProgress>().Of(Ball).Received.UnionWith(["party_level_3", "party_early_3"]);
            },
        };
        using var game = Playthrough.Start(options).PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PartyItinerary.AtRest(game).Tap("minigame").WaitForScene(MinigameTopScene).WaitForReady().Settle();
        game.Server.Faults.Add("party/bonus/receive", fault == "HTTP 500" ? Fault.HttpError() : Fault.LoseAnswer, times: 1);
        game.ExpectError("not error recovery").ExpectError("The request timed out");

        EventJourneysItinerary.Walk(game);
        new Traveller(game).GoHome();
        var presents = game.Server.WithPlayer(context =>
        {
            Assert.True(context.State<EventCalendar>().Events[Ball].Points >= 600);
            Assert.Contains("party_level_4", context.State<PartyProgress>().Of(Ball).Received);
            return context.State<PresentBox>().Waiting.Count;
        });

        // The next visit names the bonus and grants nothing more.
        PartyItinerary.AtRest(game.Tap("Party").WaitForScene(PartyEventMypageScene));
        Assert.Equal(presents, game.Server.WithPlayer(context => context.State<PresentBox>().Waiting.Count));
    }
}

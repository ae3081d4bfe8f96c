/*
 * Plays the gacha as a player would, from the tutorial's welcome draw to paid, ticket, held and
 * refused draws, and checks both what the screen shows and what the server holds. Each test starts
 * a game of its own from a named sample player, walks to the gacha's top and, where it draws,
 * mostly goes through the animation to the result with the help of GachaItinerary. The screen is
 * read through texts and nodes, the server through WithPlayer and its list of received batches.
 * Expected numbers depend on the sample player chosen, so changing a player's holdings changes
 * what its tests must expect.
 */
using System.Globalization;
using System.Numerics;
using App.Gacha;
using App.Packages;
using App.UI;
using SkiaSharp;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class GachaJourneys
{
    [Fact]
    public void The_tutorial_draws_its_ten_cards_once_and_leads_on_to_the_deck()
    {
        using var game = Playthrough.Start(GachaItinerary.Tutorial).PlayTo(GachaScene);
        game.WaitForText("Every passenger gets one draw").Tap("Next").Tap("Not now").Settle();

        // The welcome draw costs nothing, and its button says so rather than a price of nothing.
        var price = game.Find<Velora.UI.CommonButton>("ten draws").SelfAndDescendants().OfType<Velora.UI.CommonText>().Where(text => text.IsActiveInHierarchy).Select(text => text.Value).ToList();
        Assert.Equal(["Draw 10", "Free"], price);

        // What the guided draw does not answer looks shut, so that nothing drawn lit takes no tap.
        var shutButLit = game.FindAll<Velora.UI.CommonButton>()
            .Where(button => button is not App.UI.FooterItem && button.IsActiveInHierarchy && !button.IsInteractableInHierarchy)
            .Where(button => !button.SelfAndAncestors().Any(part => part.Grey))
            .Select(button => button.Name);
        Assert.Empty(shutButLit);
        game.Tap("ten draws");
        game.WaitForText("Your welcome draw").Tap("Draw");
        GachaItinerary.SkipToResult(game.WaitForScene(GachaAnimationScene));
        GachaItinerary.SettleResult(game).Tap("On to your deck").WaitForScene(DeckOrganizeEditScene);

        game.Server.WithPlayer(context =>
        {
            // The tutorial has moved on by one step: a player who has not drawn yet stands at
            // 1101, as the restart test below checks.
            Assert.Equal(1102, context.State<Profile>().TutorialId);
            // Copies are summed rather than cards counted, because a card drawn twice in the ten
            // may be one entry with a count of two.
            Assert.Equal(10, context.State<CardAlbum>().Cards.Sum(card => card.Count));
        });
        // One batch with the draw in it shows that neither the animation nor the result asked for
        // the ten cards again.
        Assert.Single(game.Server.Received, batch => batch.Actions.Contains("gacha/exec"));
    }

    [Fact]
    public void The_bundle_sales_time_left_runs_on_with_the_servers_clock_between_answers()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(GachaScene).WaitForText(" left");
        var chip = game.Find<Countdown>();
        // Taken together before the wait, so that both the text and the number of answers can be
        // compared with what they are a minute later.
        var (answers, endsAt, shown) = (game.Server.Received.Count, chip.EndsAt, chip.Value);

        game.Wait(60);

        // Exactly one minute must have gone from the text: "30:10:05 left" would have to become
        // "30:09:05 left".
        Assert.Equal(TimeSpan.FromMinutes(1), Left(shown) - Left(chip.Value));
        // With no new answer and the same end, only the chip's own countdown can have changed the
        // text.
        Assert.Equal((answers, endsAt), (game.Server.Received.Count, chip.EndsAt));

        // Hours are read as a plain number and may pass 24, so "95:59:59" becomes 3 days 23:59:59.
        // A text without exactly three parts throws instead of giving a wrong span.
        static TimeSpan Left(string text) => text.Replace(" left", "").Split(':').Select(part => int.Parse(part, CultureInfo.InvariantCulture))
            .ToArray() is [var hours, var minutes, var seconds] ? new TimeSpan(hours, minutes, seconds) : throw new FormatException(text);
    }

    [Fact]
    public void The_bundle_sale_ends_at_one_moment_on_every_visit_which_is_when_its_first_set_leaves_the_sale()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(GachaScene).WaitForText(" left");
        var endsAt = game.Find<Countdown>().EndsAt;

        // The 90 seconds away are what gives the test its force: an end reckoned afresh as a fixed
        // span from each visit would move by about that much, far beyond the one second allowed
        // below.
        game.Tap("Home").WaitForScene(MyPageScene).Wait(90);
        game.PlayTo(GachaScene).WaitForText(" left");

        Assert.InRange(game.Find<Countdown>().EndsAt - endsAt, -1, 1);
        // The sample world's first bundle of the sale to leave it goes at the end of the fourth day from today.
        var firstToLeave = game.Server.WithPlayer(context => context.Time.Today + 4 * 86_400 - 1);
        // The end is the last second of the fourth day, with today as the first. If today began at
        // 0, that would be 4 × 86,400 − 1 = 345,599. One second either way is allowed for
        // rounding.
        Assert.InRange(endsAt - firstToLeave, -1, 1);
    }

    [Fact]
    public void The_rates_sheet_heads_the_table_that_the_promised_draw_comes_from()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(GachaItemListScene).Tap("Rates").Settle();

        // The first table's heading is read before scrolling; the heading of the promised draws is
        // looked for only once the sheet has been moved down to it.
        Assert.True(game.Shows("Silver Lantern Tickets"));
        game.ScrollTo("The promise counts draws");
        Assert.True(game.Shows("Promised draws and Golden Lantern Tickets"));
        Assert.Contains(game.Texts, text => text.StartsWith("Only cards of five stars. The promise counts draws, not cards", StringComparison.Ordinal)
            && text.Contains("every 10 steps that draw’s last prize comes from here", StringComparison.Ordinal));
        // The promise must not be credited to the silver table as well, which the check for the
        // golden heading alone would not notice.
        Assert.DoesNotContain(game.Texts, text => text.Contains("Promised draws and Silver", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("gem shop", GemShopScene)]
    [InlineData("Cards", CardTopScene)]
    public void A_screen_opened_from_the_lineup_goes_back_to_the_lineup_and_the_lineup_to_the_top_it_came_from(string way, string scene)
    {
        // One step to the right leaves the first page, so that the return can be told from a top
        // that merely opened afresh at index 0.
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(GachaScene).Tap("right").Wait(2).Tap("Lineup");
        // Copied into a list, since the texts are asked for again after the detour and must be
        // compared with those of the first visit.
        var gacha = game.WaitForScene(GachaItemListScene).Settle().Texts.ToList();

        game.Tap(way).WaitForScene(scene).Back().WaitForScene(GachaItemListScene).Settle();
        Assert.Equal(gacha, game.Texts);

        game.Back().WaitForScene(GachaScene).Settle();
        // Index 1 is the page chosen before the lineup was opened; 0 would mean that the way back
        // had forgotten it.
        Assert.Equal(1, game.Find<GachaTopController>().GetSubIndex());
        // Going back from the top must reach home, not the lineup or the detour again, so the
        // visits may not pile up in the history.
        game.Back().WaitForScene(MyPageScene);
    }

    [Fact]
    public void The_tutorials_report_of_its_duplicates_tells_how_copies_work_on_its_one_sheet()
    {
        using var game = Playthrough.Start(GachaItinerary.Tutorial).PlayTo(GachaScene);
        game.WaitForText("Every passenger gets one draw").Tap("Next").Tap("Not now").Settle();

        // The welcome draw costs nothing, and its button says so rather than a price of nothing.
        var price = game.Find<Velora.UI.CommonButton>("ten draws").SelfAndDescendants().OfType<Velora.UI.CommonText>().Where(text => text.IsActiveInHierarchy).Select(text => text.Value).ToList();
        Assert.Equal(["Draw 10", "Free"], price);

        // What the guided draw does not answer looks shut, so that nothing drawn lit takes no tap.
        var shutButLit = game.FindAll<Velora.UI.CommonButton>()
            .Where(button => button is not App.UI.FooterItem && button.IsActiveInHierarchy && !button.IsInteractableInHierarchy)
            .Where(button => !button.SelfAndAncestors().Any(part => part.Grey))
            .Select(button => button.Name);
        Assert.Empty(shutButLit);
        game.Tap("ten draws");
        GachaItinerary.SkipToResult(game.WaitForText("Your welcome draw").Tap("Draw").WaitForScene(GachaAnimationScene));
        // Both texts are awaited before anything is closed: the list of repeats and the
        // explanation of copies must stand on the same sheet.
        game.WaitForText("Cards drawn again").WaitForText("A second copy of a card is never wasted").Settle();

        // The three seconds give a second sheet time to come up, so that its absence below means
        // something.
        game.Tap("close").Wait(3).Settle();

        Assert.False(game.Shows("A card you had already"));
        Assert.True(game.CanTap("On to your deck"));
        // The explanation counts as seen on the server too, under this key, although it had no
        // sheet of its own.
        Assert.Contains("cardSynthesisFlg", game.Server.WithPlayer(context => context.State<SeenGuides>().Keys.ToList()));
    }

    [Fact]
    public void Copies_of_one_card_in_a_draw_make_one_line_of_the_report_and_one_tile_with_the_count_the_card_now_has()
    {
        using var game = Playthrough.Start("gacha-repeats");
        // Without settling, the report of repeats is still open and can be read; SettleResult
        // further down clears the way to the tiles.
        GachaItinerary.DrawScripted(game, settles: false).WaitForText("Cards drawn again").Settle();

        var charm = Assert.Single(game.Texts, text => text.Contains("Seat by the Fire: charm", StringComparison.Ordinal));
        Assert.Contains("Seat by the Fire: charm 600 → 840 (+240)", charm, StringComparison.Ordinal);
        // Splitting at the name leaves one piece after each mention. One mention gives two pieces
        // and one after the skip; a second line for the same card would leave two and fail.
        Assert.Single(charm.Split("Seat by the Fire").Skip(1));
        GachaItinerary.SettleResult(game);

        Assert.Equal(4, game.Server.WithPlayer(context => context.State<CardAlbum>().Owned("card0203").SynthesisCount));
        // The list is compared whole and in order, so an extra mark from a tile that should have
        // been folded away fails here as surely as a missing one.
        Assert.Equal(["+4", "+4", "+2,000"], game.Texts.Where(text => text.StartsWith('+')));

        // The line under the grid counts the repeats that the folded tiles leave out, and reads a tile's + as the copies merged into it.
        var panel = game.Find<GachaResultPanel>();
        // Folded tiles keep their slots but are inactive, so the active ones are counted. With 7
        // of them showing, the note would have to begin "10 drawn, 3 of them repeats".
        var shown = Enumerable.Range(0, panel.SlotCount).Count(index => panel.SlotButton(index).IsActiveInHierarchy);
        Assert.StartsWith($"10 drawn, {10 - shown} of them repeats", panel.FoldNote, StringComparison.Ordinal);
        Assert.Contains("every copy merged into it so far", panel.FoldNote, StringComparison.Ordinal);
    }

    /// <summary>
    /// The scripted ten brings a new card on its first and fifth prizes and a held one on its second that it raises: the new card's tile says "New"
    /// and nothing of a repeat, as a single draw's slot does, while the held card keeps its count and charm mark.
    /// </summary>
    [Fact]
    public void A_new_card_drawn_twice_in_ten_says_New_alone_and_a_held_one_its_count()
    {
        using var game = Playthrough.Start(GachaItinerary.Scripted);
        GachaItinerary.DrawScripted(game);
        var panel = game.Find<GachaResultPanel>();

        // Gathers what a tile tells the player: its visible texts first, then a name for each of
        // the two picture marks that is active. Inactive nodes stay in the tree and are left out,
        // or each tile would seem to carry every mark.
        static string[] Marks(GachaResultItemController tile) =>
        [
            .. tile.SelfAndDescendants().OfType<Velora.UI.CommonText>().Where(text => text.IsActiveInHierarchy).Select(text => text.Value),
            .. new[] { ("charm up", tile.CardCharmUpObj), ("voices", tile.AddVoiceObj) }.Where(mark => mark.Item2.IsActiveInHierarchy)
                .Select(mark => mark.Item1),
        ];

        // Slots count from 0, so index 4 is the fifth prize, the second copy of the card in slot
        // 0.
        Assert.False(panel.SlotButton(4).IsActiveInHierarchy, "The new card's second copy still has a tile of its own.");
        // Equality with the whole list, not a search for "New", is what rules out a count or a
        // charm mark beside it.
        Assert.Equal(["New"], Marks(panel[0]));
        var held = Marks(panel[1]);
        Assert.Contains("charm up", held);
        Assert.Single(held, mark => mark.StartsWith('+'));
    }

    [Fact]
    public void A_drawn_cards_details_show_the_charm_it_has_after_the_draw()
    {
        using var game = Playthrough.Start("gacha-repeats");
        GachaItinerary.DrawScripted(game);
        // Read after the draw, so it is the raised value; the server is asked first because the
        // details are checked against it below.
        var charm = game.Server.WithPlayer(context => context.State<CardAlbum>().Owned("card0203").Parameter);

        // The tiles come in the draw's order: open each until the repeated card's details show.
        foreach (var tile in Enumerable.Range(1, 10).Select(index => $"prize {index}").Where(game.CanTap))
        {
            // Leaving the loop here keeps the right card's details open for the checks below. For
            // another card they are closed and awaited gone, so that the next tap meets the tiles.
            if (game.Tap(tile).WaitForText("About this card").Settle().Shows("Tobiah: A Seat by the Fire")) break;
            game.Tap("close").WaitForTextToGo("About this card");
        }

        Assert.Equal(840, charm);
        Assert.Contains("840", game.Texts);
        // 600 is the charm before the draw, as the report's "600 → 840" tells; showing it would
        // mean that the details were built from the card as it was.
        Assert.DoesNotContain("600", game.Texts);
    }

    [Fact]
    public void The_marks_of_what_a_repeat_became_stand_within_its_tile()
    {
        using var game = Playthrough.Start("gacha-repeats");
        GachaItinerary.DrawScripted(game);

        var panel = game.Find<GachaResultPanel>();
        var tiles = Enumerable.Range(0, panel.SlotCount).Where(index => panel.SlotButton(index).IsActiveInHierarchy).Select(index => panel[index]);
        // The coin count stands two levels inside its mark, so the climb to the grandparent
        // measures the whole mark and not just its number.
        var marks = tiles.SelectMany(tile => new[] { tile.AddVoiceObj, tile.CardCharmUpObj, tile.CoinCountText.Parent!.Parent! }
            .Where(mark => mark.IsActiveInHierarchy).Select(mark => (Tile: tile.ScreenRect, Mark: mark))).ToList();

        // Assert.All passes on an empty list, so without this a result that showed no marks would
        // pass unchecked.
        Assert.NotEmpty(marks);
        Assert.All(marks, pair =>
        {
            // Screen rectangles grow upwards here: Top is the larger number and Bottom the
            // smaller. Half a unit is allowed on each side, so against a tile whose Bottom is 100,
            // a mark reaching down to 99.6 passes and one at 99.4 fails.
            var mark = pair.Mark.ScreenRect;
            Assert.True(
                mark.Bottom >= pair.Tile.Bottom - 0.5f && mark.Top <= pair.Tile.Top + 0.5f
                && mark.Left >= pair.Tile.Left - 0.5f && mark.Right <= pair.Tile.Right + 0.5f,
                $"A mark at {mark} stands out of its tile at {pair.Tile}.");

            // Nor is a mark squeezed into less than it needs, which leaves its words spilling out of it.
            Assert.All(pair.Mark.SelfAndDescendants().Where(node => node.IsActiveInHierarchy), node =>
                Assert.True(node.Measure().X <= node.ScreenRect.Width + 0.5f, $"{node} needs {node.Measure().X}, has {node.ScreenRect.Width}."));
        });
    }

    [Fact]
    public void A_pointer_resting_over_the_drawn_cards_leaves_them_as_they_are_while_they_wait_to_be_turned()
    {
        using var game = Playthrough.Start(GachaItinerary.Tutorial).PlayTo(GachaScene);
        game.WaitForText("Every passenger gets one draw").Tap("Next").Tap("Not now").Settle();

        // The welcome draw costs nothing, and its button says so rather than a price of nothing.
        var price = game.Find<Velora.UI.CommonButton>("ten draws").SelfAndDescendants().OfType<Velora.UI.CommonText>().Where(text => text.IsActiveInHierarchy).Select(text => text.Value).ToList();
        Assert.Equal(["Draw 10", "Free"], price);

        // What the guided draw does not answer looks shut, so that nothing drawn lit takes no tap.
        var shutButLit = game.FindAll<Velora.UI.CommonButton>()
            .Where(button => button is not App.UI.FooterItem && button.IsActiveInHierarchy && !button.IsInteractableInHierarchy)
            .Where(button => !button.SelfAndAncestors().Any(part => part.Grey))
            .Select(button => button.Name);
        Assert.Empty(shutButLit);
        game.Tap("ten draws");
        game.WaitForText("Your welcome draw").Tap("Draw");
        // The cards must have come to rest before the first picture, because the pictures are
        // compared byte by byte and any movement still going on would look like a change.
        game.WaitForScene(GachaAnimationScene).Settle().Tap("tap").WaitForText("Tap to turn them over").Settle();

        using var before = Picture(game);
        // Only moves the pointer to the middle of the screen; nothing is pressed, so the cards
        // have no cause to turn.
        game.Host.Input.PointerMove(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        using var hovered = Picture(game.Wait(1));

        Assert.True(before.GetPixelSpan().SequenceEqual(hovered.GetPixelSpan()), "The pointer lit the cards that wait to be turned.");
    }

    [Fact]
    public void A_welcome_draw_stopped_before_its_result_shows_its_ten_cards_on_the_next_start_once()
    {
        using var game = Playthrough.Start(GachaItinerary.Tutorial).PlayTo(GachaScene);
        game.WaitForText("Every passenger gets one draw").Tap("Next").Tap("Not now").Settle();

        // The welcome draw costs nothing, and its button says so rather than a price of nothing.
        var price = game.Find<Velora.UI.CommonButton>("ten draws").SelfAndDescendants().OfType<Velora.UI.CommonText>().Where(text => text.IsActiveInHierarchy).Select(text => text.Value).ToList();
        Assert.Equal(["Draw 10", "Free"], price);

        // What the guided draw does not answer looks shut, so that nothing drawn lit takes no tap.
        var shutButLit = game.FindAll<Velora.UI.CommonButton>()
            .Where(button => button is not App.UI.FooterItem && button.IsActiveInHierarchy && !button.IsInteractableInHierarchy)
            .Where(button => !button.SelfAndAncestors().Any(part => part.Grey))
            .Select(button => button.Name);
        Assert.Empty(shutButLit);
        game.Tap("ten draws");
        game.WaitForText("Your welcome draw").Tap("Draw").WaitForScene(GachaAnimationScene);

        // The restart comes while the animation is on screen, after the server has granted the
        // draw but before the player has seen the cards.
        DownloadItinerary.PassThrough(game.Restart().Reach(DownloadingScene));
        GachaItinerary.SettleResult(game);

        Assert.True(game.CanTap("prize 1"));
        game.Tap("On to your deck").WaitForScene(DeckOrganizeEditScene);
        // The second start must go to the deck and not to the result, since the cards have been
        // shown by now.
        DownloadItinerary.PassThrough(game.Restart().Reach(DownloadingScene));
        game.WaitForScene(DeckOrganizeEditScene);
        // The list of received batches outlasts both restarts, or the draw sent before them would
        // not be found. One entry means that the result was recovered without drawing again.
        Assert.Single(game.Server.Received, batch => batch.Actions.Contains("gacha/exec"));
    }

    [Fact]
    public void The_top_loads_the_draws_packages_while_it_rests_and_home_lets_them_go()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(GachaScene);
        var packages = PackageDataManager.Instance;
        // Loading goes on behind the resting top, so both packages are waited for rather than
        // checked at once.
        game.WaitUntil(() => packages.IsLoadPackage(Package.TextureGachaAnimation) && packages.IsLoadPackage(Package.VoiceGacha));

        HomeItinerary.ReachIdle(game.Tap("Home").WaitForScene(MyPageScene));

        // Fails if even one of the two is still loaded once home is idle.
        Assert.False(packages.IsLoadPackage(Package.TextureGachaAnimation) || packages.IsLoadPackage(Package.VoiceGacha));
    }

    [Fact]
    public void A_restart_before_the_tutorial_draw_opens_the_top_again()
    {
        using var game = Playthrough.Start(GachaItinerary.Tutorial).PlayTo(GachaScene);
        game.Restart().PlayTo(GachaScene).WaitForText("Every passenger gets one draw");
        // Opening the top and restarting must not advance the tutorial; the draw is what takes it
        // to 1102.
        Assert.Equal(1101, game.Server.WithPlayer(context => context.State<Profile>().TutorialId));
    }

    [Fact]
    public void A_ten_draw_paid_partly_in_purchased_gems_shows_both_and_takes_both()
    {
        using var game = Playthrough.Start("gacha-mixed").PlayTo(GachaScene).Tap("ten draws").WaitForText("Draw 10 with Gems?");
        // The question must name both kinds of gems before the player agrees, not only the price.
        Assert.All(["Free", "Paid", "500"], text => Assert.True(game.Shows(text)));
        game.Tap("Draw");
        GachaItinerary.SkipToResult(game.WaitForScene(GachaAnimationScene));
        game.WaitForScene(GachaResultScene);

        // The free gems are used up and purchased ones cover the rest, of which three remain. A
        // draw that took purchased gems first would leave free ones over.
        game.Server.WithPlayer(context => Assert.Equal((0, 3), (context.State<Wallet>().FreeGems, context.State<Wallet>().PurchasedGems)));
    }

    /// <summary>
    /// Ten tickets pay for ten draws and leave 0. Nine are too few, so only a single draw is
    /// offered and 8 remain. Ten tickets in a gacha of single draws also pay for just one and leave
    /// 9, which shows that the offer depends on the gacha and not on the tickets alone.
    /// </summary>
    [Theory]
    [InlineData("gacha-tickets-10", "Use 10", 0, false)]
    [InlineData("gacha-tickets-9", "Use 1", 8, false)]
    // A gacha of single draws only, which the server refuses ten draws of.
    [InlineData("gacha-tickets-10", "Use 1", 9, true)]
    public void Tickets_pay_for_one_draw_or_ten_from_the_selection(string player, string draw, int left, bool singleDrawsOnly)
    {
        using var game = Playthrough.Start(player).PlayTo(GachaScene);
        if (singleDrawsOnly)
        {
            App.Gacha.GachaTopController.ChangeScene(isAddScene: false, gachaCode: "103");
            // One step is taken before asking for readiness, so that the change of scene can begin
            // and the old top is not taken for the new one.
            game.Step().WaitUntil(() => game.IsReady).Settle();
        }

        var held = game.Server.WithPlayer(context => context.State<Inventory>().Count("gacha_common_01_001"));
        game.Tap("one draw").WaitForText("How will you pay?").Settle();
        Assert.True(game.Shows($"{held} held"));
        game.Tap("use Lantern Ticket").WaitForText("Use tickets").Settle();
        Assert.True(game.Shows($"{held} held"));
        // The button for ten is present in the first case only; in the other two its absence is
        // checked, not merely passed by.
        Assert.Equal(draw == "Use 10", game.Shows("Use 10"));
        game.Tap(draw);
        GachaItinerary.SkipToResult(game.WaitForScene(GachaAnimationScene));
        game.WaitForScene(GachaResultScene);

        Assert.Equal(left, game.Server.WithPlayer(context => context.State<Inventory>().Count("gacha_common_01_001")));
    }

    [Fact]
    public void A_draw_that_the_purse_no_longer_pays_is_refused_in_the_servers_words_and_leaves_the_top_usable()
    {
        using var game = Playthrough.Start(GachaItinerary.Rich).PlayTo(GachaScene).Settle();
        // The gems are taken on the server while the screen still believes in them, so the draw is
        // offered and the refusal has to come from the server. The holdings are noted after that,
        // as the state the refusal must keep.
        var before = game.Server.WithPlayer(context =>
        {
            context.State<Wallet>().PurchasedGems = 0;
            return Belongings(context);
        });

        game.TapThrough("one-day draw", "Draw").WaitForText("You do not have enough gems.").Tap("OK");
        // Opening the lineup proves that the top still takes taps after the notice.
        game.WaitForTextToGo("You do not have enough gems.").Tap("Lineup").WaitForScene(GachaItemListScene);

        Assert.Equal(before, game.Server.WithPlayer(Belongings));
    }

    [Fact]
    public void A_lone_card_is_named_under_its_slot_with_its_stars_whether_new_or_held()
    {
        using var game = Playthrough.Start(GachaItinerary.Scripted).PlayTo(GachaScene);
        // Settles the premise first: the first scripted card is new to this player and the second
        // is held already, so the two draws cover both cases.
        game.Server.WithPlayer(context =>
            Assert.Equal((false, true), (Owns(context, "card0305"), Owns(context, "card0105"))));
        GachaItinerary.DrawOne(game).WaitForText("Lucan: The Unwritten Page (5 stars)");
        GachaItinerary.DrawOne(game).WaitForText("Anselm: The Stopped Watch (5 stars)");
    }

    /// <summary>The outfit gacha's featured piece and its promise speak of charm and of pieces, as the card gacha does of cards.</summary>
    [Fact]
    public void The_outfit_gachas_featured_piece_shows_its_charm_and_the_promise_a_piece()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(GachaScene).Tap("Outfits").Wait(1.5).Settle();

        // Only visible texts inside the featured piece are taken, so the word cannot be found
        // elsewhere on the page.
        var pickup = game.Find<App.Gacha.GachaPickupCardInfoContent>().SelfAndDescendants().OfType<Velora.UI.CommonText>()
            .Where(text => text.IsActiveInHierarchy).Select(text => text.Value).ToList();
        Assert.Contains("Charm", pickup);
        Assert.DoesNotContain(game.Texts, text => text.Contains("Style", StringComparison.Ordinal));
        // All three conditions bear on a single text: the line of the promise itself must say
        // "piece" and not "card", whatever other lines say.
        Assert.Contains(game.Texts, text => text.Contains("promised", StringComparison.Ordinal) && text.Contains("piece", StringComparison.Ordinal) && !text.Contains("card", StringComparison.Ordinal));
    }

    [Fact]
    public void A_held_draw_is_redrawn_then_decided_after_a_restart_and_granted_once()
    {
        using var game = Playthrough.Start(GachaItinerary.Rich).PlayTo(GachaScene).Tap("right");
        // The page must have arrived before the tap, or the ten draws of the first page could be
        // the ones bought.
        game.WaitUntil(() => game.Find<GachaTopController>().GetSubIndex() == 1).Settle().Tap("ten draws").Tap("Draw");
        GachaItinerary.SkipToResult(game.WaitForScene(GachaAnimationScene));
        GachaItinerary.SettleResult(game).WaitForText("3 redraws left").TapThrough("Redraw", "Yes");
        GachaItinerary.SkipToResult(game.WaitForScene(GachaAnimationScene));
        GachaItinerary.SettleResult(game).WaitForText("2 redraws left");
        // Noted after the redraw and before the restart, so the later comparison shows that
        // keeping the cards takes no free gems.
        var gems = game.Server.WithPlayer(context => context.State<Wallet>().FreeGems);

        DownloadItinerary.PassThrough(game.Restart().Reach(DownloadingScene));
        // Home may have other notices to show first; they are dismissed until the one about the
        // waiting draw comes up, which leads back to its result.
        HomeItinerary.DismissUntil(game.WaitForScene(MyPageScene), () => game.Shows("A draw is waiting")).Tap("OK");
        GachaItinerary.SettleResult(game).TapThrough("Keep these", "Yes");
        GachaItinerary.SettleResult(game).WaitForText("Your draw");

        game.Server.WithPlayer(context =>
        {
            Assert.False(context.State<HeldDraw>().IsHeld);
            Assert.Equal(gems, context.State<Wallet>().FreeGems);
        });
        // The draw was decided by one request, so neither the restart nor the result shown after
        // it sent a second.
        Assert.Single(game.Server.Received, batch => batch.Actions.Contains("gacha/decide"));
    }

    /// <summary>The held draw changed behind the screen, as another device would change it: the refusal is told and play goes on.</summary>
    [Fact]
    public void A_redraw_or_decision_that_the_server_refuses_is_told_in_its_words_and_the_result_stays_usable()
    {
        using var game = Playthrough.Start("held-draw");
        GachaItinerary.HeldDrawResult(game).WaitForText("2 redraws left");
        // The screen still says that two redraws are left, so it lets the player ask and the
        // server has to refuse.
        game.Server.WithPlayer(context => context.State<HeldDraw>().DrawRemainingCount = 0);

        game.TapThrough("Redraw", "Yes").WaitForText("There are no redraws left.").Tap("OK");
        game.WaitForTextToGo("There are no redraws left.").Settle();
        Assert.Equal(GachaResultScene, game.Scene);
        // With its prizes gone, the held draw no longer waits on the server, while the screen
        // still offers to keep it.
        game.Server.WithPlayer(context => context.State<HeldDraw>().Prizes.Clear());

        game.TapThrough("Keep these", "Yes").WaitForText("No draw of that gacha is waiting.").Tap("OK");
        GachaItinerary.SettleResult(game).WaitForText("Your draw");
        Assert.Equal(GachaResultScene, game.Scene);
    }

    /// <summary>
    /// Counts free gems and copies of cards, the two things a refused draw could change unnoticed.
    /// Purchased gems are left out, as the test that uses this empties them itself.
    /// </summary>
    private static (long Gems, long Cards) Belongings(ActionContext context) =>
        (context.State<Wallet>().FreeGems, context.State<CardAlbum>().Cards.Sum(card => card.Count));

    /// <summary>
    /// An entry in the album is not enough: one with a count of 0 is a card not owned.
    /// </summary>
    private static bool Owns(ActionContext context, string cardCd) =>
        context.State<CardAlbum>().Cards.Exists(card => card.CardCd == cardCd && card.Count > 0);


    [Fact]
    public void The_logo_of_each_page_lies_within_the_art_behind_it()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(GachaScene).Settle();

        var pages = game.FindAll<GachaTopContainerController>().Where(page => page.IsActiveInHierarchy && page.GachaTopBgImage is not null);
        Assert.NotEmpty(pages);
        foreach (var page in pages)
        {
            var art = page.GachaTopBgImage!;
            // The width of the art when scaled to the page's height, but no more than the page's.
            // On a page 1000 by 500, square art comes out 500 wide, so a logo of 520 would fail
            // although the page has room for it.
            var artWidth = Math.Min(page.ScreenRect.Width, page.ScreenRect.Height * art.Width / art.Height);
            // Single throws if the page has no column or more than one, so a changed layout stops
            // the test here rather than measuring the wrong node. The logo is the column's first
            // child.
            var logo = page.Children.OfType<Column>().Single().Children[0].ScreenRect;
            Assert.True(logo.Width <= artWidth, $"The logo is {logo.Width} wide on art {artWidth} wide");
        }
    }

    /// <summary>
    /// Draws the current frame into a bitmap of the screen's size, which the caller must dispose.
    /// Size and pixel format are the same at each call, so two pictures can be compared byte by
    /// byte.
    /// </summary>
    private static SKBitmap Picture(Playthrough game)
    {
        var bitmap = new SKBitmap(new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        game.Host.Draw(canvas);
        return bitmap;
    }
}

/*
 * These tests play the choice of a travelling partner as a player would, by tapping texts on a
 * staged game. Most open the partner screens, walk through the questions, and then read with Saves
 * what was sent to the server, since that request is what makes a change count. Others cover links
 * into the list, the tutorial, previews and missing pictures. The page strip, the detail view and
 * the caution about unfinished stories are also driven on their own, without the whole walk.
 */
using System.Numerics;
using App.Api;
using App.Cards;
using App.Packages;
using App.Story;
using App.UI;
using Velora.Engine;
using Velora.Playtest;
using Velora.Sound;
using static Velora.Playtest.PartnerItinerary;

namespace Velora.Game.Tests;

public sealed class PartnerChoiceTests
{
    private const string Prompt = "Who will you travel with?";

    /// <summary>
    /// Only "Start over" sends a reset of 1. Idris gets a plain yes or no and sends 0.
    /// </summary>
    [Theory]
    [InlineData("Tobiah", "Resume chapter 1", "Go on from chapter 1?", "2", 0)]
    [InlineData("Tobiah", "Start over", "will be lost", "2", 1)]
    [InlineData("Idris", "Yes", "Change your partner now?", "4", 0)]
    public void A_change_sends_what_the_player_decided(string name, string answer, string warning, string charaCd, int reset)
    {
        using var game = Open(Playthrough.Stage());

        game.TapThrough(name, Choose, answer).WaitForText(warning);
        // Nothing may be sent before the last question is answered.
        Assert.Empty(Saves(game));
        game.Tap("Yes").WaitForText($"{name} is now your partner.");

        Assert.Equal((charaCd, reset), Assert.Single(Saves(game)));
    }

    /// <summary>
    /// Even the current partner, Anselm, can be chosen here, and the change is sent with a reset of
    /// 1.
    /// </summary>
    [Fact]
    public void A_cleared_story_begins_again_and_its_partner_can_be_chosen_anew()
    {
        using var game = Open(Playthrough.Stage("story-over"));

        game.TapThrough("Anselm", Choose);
        // The texts are read once, without waiting, so the dialog must have settled first. The
        // answer is a button starting with "Resume" if there is one, or else "Yes".
        game.WaitForText("Make Anselm your partner?").Settle();
        game.Tap(game.Texts.FirstOrDefault(text => text.StartsWith("Resume")) ?? "Yes").WaitForText("One last check");
        game.Tap("Yes").WaitForText("is now your partner.");

        Assert.Equal(("1", 1), Assert.Single(Saves(game)));
    }

    [Fact]
    public void Declining_either_question_changes_nothing_and_leaves_the_button_working()
    {
        using var game = Open(Playthrough.Stage());

        // Answers no to the first question, then accepts it and backs out of the last check, so
        // both ways of declining are tried before the button is used again.
        game.TapThrough("Idris", Choose, "No", Choose, "Yes").WaitForText("One last check").Settle().Back();
        game.Tap(Choose).WaitForText("Make Idris your partner?");

        Assert.Empty(Saves(game));
    }

    [Fact]
    public void The_current_partner_and_an_unreleased_one_cannot_be_chosen()
    {
        using var game = Open(Playthrough.Stage());

        game.Tap("Anselm").WaitForText("Your current partner");
        Assert.False(game.CanTap(Choose));

        // Turning left from Anselm, the first partner, wraps round to Casimir, who is not yet
        // released.
        game.Tap("left").WaitForText("Casimir").WaitForText("Boarding at a later station");
        Assert.DoesNotContain([Choose, "Read a preview", "Story and rewards"], game.CanTap);

        // The two buttons stay out of use, and a tap on either says why.
        var preview = game.FindAll<Text>().Single(text => text.PlainText == "Read a preview").ScreenRect.Center;

        // A mouse resting on one of them lights nothing, not one slab over both.
        game.Host.Input.PointerMove(preview);
        game.Step(2);
        Assert.DoesNotContain(game.FindAll<Velora.UI.CommonButton>(), button =>
            button.IsHovered && button.GlowsOnHover && button.IsInteractableInHierarchy);

        // Taps by position, because the button cannot be tapped by its name while it is out of
        // use.
        game.Tap(preview).WaitForText("Casimir’s story joins the line").Tap("OK").WaitForTextToGo("joins the line");

        game.Tap("right").WaitForText("Anselm Vane").Back().WaitForText(Prompt);
    }

    /// <summary>
    /// Two partners are marked new at first. After Soren is chosen, the restart shows that his mark
    /// is gone for good and the other one remains.
    /// </summary>
    [Fact]
    public void A_partner_of_the_second_leg_is_introduced_first_and_is_new_until_chosen()
    {
        using var game = Open(Playthrough.Stage());
        Assert.Equal(2, game.Texts.Count(text => text == "New"));

        game.TapThrough("Soren", Choose).WaitForText("The second leg").TapThrough("Next", "Yes", "Yes").WaitForText("PARTNER CARD");

        Open(game.Restart());
        Assert.Single(game.Texts, "New");
    }

    /// <summary>
    /// An index or a character code can name the partner, with -1 as the index when the code is
    /// used. Index 12 and code 21 match nobody, so the list opens, and no cover may be left over
    /// it.
    /// </summary>
    [Theory]
    [InlineData(4, "", "Marisol Quintero", true)]
    [InlineData(-1, "10", "Ravi Menon", true)]
    [InlineData(12, "", Prompt, false)]
    [InlineData(-1, "21", Prompt, false)]
    public void A_link_opens_its_partner_and_a_stale_one_the_list(int index, string charaCd, string shown, bool isDetail)
    {
        using var game = Open(Playthrough.Stage(), new() { Index = index, CharaCd = charaCd });

        game.WaitForText(shown).Settle();

        Assert.Equal(isDetail, game.CanTap(Choose));
        Assert.False(CommonUIManager.Instance.IsCovered);
    }

    /// <summary>
    /// The link to index 4 is passed over and the list appears. Going back only raises a question,
    /// which is declined here. After Choose a single "Yes" is enough, without the last check seen
    /// elsewhere.
    /// </summary>
    [Fact]
    public void The_tutorial_ignores_links_offers_no_way_out_but_the_title_and_asks_once()
    {
        using var game = Open(Playthrough.Stage(Hurried), new() { Index = 4 });

        game.Tap("Next").WaitForText(Prompt).Settle();
        Assert.DoesNotContain(["back", "menu", "Home"], game.CanTap);
        game.Back().Tap("No");

        game.TapThrough("Tobiah", Choose, "Yes").WaitForText("Your journey with Tobiah begins.").Tap("Next").WaitForText("So it is to be me");
        Assert.Equal(("2", 0), Assert.Single(Saves(game)));
    }

    /// <summary>
    /// Pages are 100 wide and there are three. A drag of 50 turns none and 60 turns one. 650 comes
    /// to seven pages, which wraps to page 1 one way (7 mod 3) and to page 2 the other. With a
    /// limit of one page, even 450 turns only one.
    /// </summary>
    [Theory]
    [InlineData(-50, int.MaxValue, 0)]
    [InlineData(-60, int.MaxValue, 1)]
    [InlineData(60, int.MaxValue, 2)]
    [InlineData(-130, int.MaxValue, 2)]
    [InlineData(-650, int.MaxValue, 1)]
    [InlineData(650, int.MaxValue, 2)]
    [InlineData(-450, 1, 1)]
    public void A_drag_turns_the_pages_it_reaches_and_wraps_however_far_it_goes(float distance, int mostPages, int expected)
    {
        using var game = Playthrough.Stage();
        // For a drag to the left the strip stands at the right, so that 650 units fit: the finger
        // goes from x = 700 to 50. A drag to the right starts from 50.
        var strip = new CharaStrip(Anchor.Center) { MostPagesInADrag = mostPages }.Wide(100)
            .DockLeft(new Insets(Left: distance < 0 ? 650 : 0));
        game.Show(new Node { strip }.Ordered(Velora.UI.Layer.Notices));
        strip.SetData([.. Enumerable.Range(0, 3).Select(_ => new Chara(new(), new(), 0, false))]);

        var from = new Vector2(distance < 0 ? 700 : 50, 1000);
        game.Drag(from, from + new Vector2(distance, 0)).Settle();

        Assert.Equal(expected, strip.ActiveDataIndex);
    }

    /// <summary>
    /// The voice is tried after the preview because reading a story leaves the partner's page and
    /// comes back to it.
    /// </summary>
    [Fact]
    public void A_preview_returns_to_its_partner_who_can_still_speak()
    {
        using var game = Open(Playthrough.Stage());

        game.TapThrough("Marisol", "Read a preview").ReadToEnd().WaitForText("Marisol Quintero");

        game.Tap("Voice 1").WaitUntil(() => SystemSoundManager.Instance.IsPlaying(SoundChannelKind.Voice));
        game.Tap("Story and rewards").WaitForText("Both routes");
    }

    /// <summary>
    /// The first partner's empty ticket must raise no request and must not lock the button either.
    /// After turning right, the same button asks for "2_outline", the only request recorded.
    /// </summary>
    [Fact]
    public void A_partner_without_a_preview_leaves_the_button_working_for_the_next()
    {
        using var game = Playthrough.Stage();
        var view = game.Show(new CharaDetailViewController().Ordered(Velora.UI.Layer.Notices));
        List<string> requested = [];
        view.OutlineRequested += (ticketCd, _) => requested.Add(ticketCd);
        view.SetData([WithPreview(""), WithPreview("2_outline")], tutorialFlg: false, new());

        game.TapThrough("Read a preview", "right", "Read a preview");

        Assert.Equal(["2_outline"], requested);

        static Chara WithPreview(string ticketCd) =>
            new(new() { Select = new() { Peeping = new() { TicketCd = ticketCd } } }, new(), 0, false);
    }

    [Fact]
    public void Missing_pictures_hold_nothing_up()
    {
        using var game = Playthrough.Stage();
        // Has to be in place before the screens open, so that the extra character is already in
        // the master data when they read it. No pictures exist for code "0".
        RecordMapper.Instance.RecordRead += record =>
            (record as CharaMst)?.CharaList.Add(new() { CharaCd = "0", CharaName = "Nobody", Type = "main" });
        // The stage is told to expect errors that mention "0/", since loading these pictures is
        // bound to fail.
        Open(game.ExpectError("0/"));

        game.TapThrough("Nobody", "Story and rewards", "Close", Choose).WaitForText("Make Nobody your partner?");
    }

    /// <summary>
    /// The unread epilogue is the caution at first. Once a suspended story is saved, its message
    /// takes the place of the epilogue's, and Guard must show it instead of running the action it
    /// was given.
    /// </summary>
    [Fact]
    public void A_suspended_story_is_cautioned_before_an_unread_epilogue()
    {
        using var game = Playthrough.Stage("epilogue-open");
        game.Run(new ChangePartnerTopRequest().Request());
        Assert.Equal("CHARA_CHANGE_EPILOGUE_UNREAD_MESSAGE", PartnerChangeCaution.FindMessageKey());

        new TicketProgression(StoryKind.Epilogue, "1_2", "1_2_1", "", 1).Save();
        PartnerChangeCaution.Guard(() => Assert.Fail("The caution was passed over."));

        game.WaitForText(Velora.UI.Localize.Text("CHARA_CHANGE_HAS_SUSPEND_MESSAGE"));
    }

    /// <summary>
    /// Looks through all calls in every batch the server has received so far, so a test can ask
    /// before and after an answer. Paired with Assert.Single it also proves that a change was sent
    /// only once.
    /// </summary>
    private static IEnumerable<(string CharaCd, int ResetFlg)> Saves(Playthrough game) => game.Server.Received
        .SelectMany(batch => batch.Calls)
        .Where(call => call.Action == "chara/save")
        .Select(call => (call.Params.Text("chara_cd"), call.Params.Int("reset_flg")));
}

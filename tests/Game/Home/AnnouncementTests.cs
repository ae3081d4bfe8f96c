/*
 * Checks the character announcement board: which panel each slot shows, and what a player can do
 * with it. The choice is tested on plain panels without a stage. The other tests open the scene
 * with a code that selects the announcement, then tap through it and read the texts and the
 * requests that the server received.
 */
using App.Api;
using App.Home;
using Velora.Playtest;
using static App.Api.CharaAnnounce.Panel;
using static App.UI.SceneConst.Name;

namespace Velora.Game.Tests;

public sealed class AnnouncementTests
{
    [Fact]
    public void A_slot_shows_its_open_panel_else_the_one_that_ended_last_else_the_first_to_come()
    {
        CharaAnnounce.Panel[] panels =
        [
            Panel("a", Disp.Ended, 9), Panel("b", Disp.Ended, 5), Panel("a", Disp.Open, 1), Panel("b", Disp.Ended, 3),
            Panel("b", Disp.CommingSoon, 7), Panel("c", Disp.CommingSoon, 2), Panel("c", Disp.CommingSoon, 4),
        ];
        // Slot a takes its open panel over one ended at 9, b takes 5 as the later of two ended
        // ones although another is coming, and c takes 2 as the earlier of two to come.
        Assert.Equal([1, 5, 2], CharaAnnounceContent.ChooseForSlots(panels).Select(panel => panel.EndedAt));

        static CharaAnnounce.Panel Panel(string slot, Disp disp, long end) =>
            new() { AnnouncePanelCd = slot, DispType = disp, EndedAt = end };
    }

    [Fact]
    public void A_new_panel_is_saved_once_and_one_still_to_come_cannot_be_opened()
    {
        using var game = Open("odile");
        Assert.False(game.CanTap("coming soon"));
        game.TapThrough("Profile", "Voice 1", "close", "Profile", "close").Settle();
        Assert.False(game.Shows("New"));
        // The profile was opened twice above, so a save on every opening would be counted here as
        // two.
        Assert.Single(game.Server.Received, batch => batch.Actions.Contains("chara/announce/save"));
    }

    [Fact]
    public void Without_a_character_the_lines_follow_by_themselves_and_a_story_returns_to_its_list()
    {
        using var game = Open("tales");
        var first = game.Texts;
        // Nothing is tapped, so a change in the texts can only come from the lines moving on by
        // themselves.
        game.WaitUntil(() => !game.Texts.SequenceEqual(first), seconds: 20);
        game.TapThrough("How it began", "read Prologue 1").WaitForText("Shelf Nine");
        game.ReadToEnd().WaitForText("Prologue 2").Tap("close").Tap("The driver").WaitForText("a knock");
    }

    [Fact]
    public void An_announcement_that_is_gone_says_so()
    {
        using var game = Open("nobody");
        game.WaitForText("no longer on the board");
    }

    private static Playthrough Open(string code) =>
        Playthrough.Stage().DownloadPackages().Open(CharaAnnounceScene, new CharaAnnounceSceneController.SceneParam(code)).Settle();
}

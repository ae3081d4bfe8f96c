/*
 * Checks which panel boards are offered at a given time and whether a panel's button may change
 * the scene. The first test passes hand-made boards and a fixed time to ActiveBoards, so it does
 * not depend on the clock. The second opens the condition dialog for one panel and counts the
 * scene changes that its button causes.
 */
using App.Api;
using App.Story;
using App.StoryResults;
using App.UI;
using Velora.Playtest;
using Velora.UI;

namespace Velora.Game.Tests;

public sealed class PanelChallengeTests : IDisposable
{
    private const long Now = 1_000_000;

    private readonly Playthrough game = Playthrough.Stage();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(PanelChallengeMst.PanelChallengeType.nml, "open, unending")]
    [InlineData(PanelChallengeMst.PanelChallengeType.bsc, "open, unending")]
    [InlineData(PanelChallengeMst.PanelChallengeType.evt, "newer, open")]
    public void Only_event_boards_need_an_end_and_they_come_newest_first(PanelChallengeMst.PanelChallengeType type, string shown)
    {
        // Only the times differ. "over" ended one unit before Now, "later" has yet to start, and
        // an end of 0 means that a board has no end, which an event board may not have.
        PanelChallengeMst.PanelChallenge[] boards =
        [
            Board(type, "open", Now - 200, Now + 100),
            Board(type, "unending", Now - 100, 0),
            Board(type, "over", Now - 300, Now - 1),
            Board(type, "newer", Now - 50, Now + 100),
            Board(type, "later", Now + 10, 0),
        ];
        // For event boards "newer" is running, and its later start puts it before "open". For the
        // other types it starts at Now + 1 and must be left out, and the rest keep the order of
        // the array.
        boards[3] = type == PanelChallengeMst.PanelChallengeType.evt ? boards[3] : Board(type, "newer", Now + 1, Now + 100);

        var active = PanelChallengeSceneController.ActiveBoards(boards, type, Now).Select(board => board.PanelmissionCd);

        Assert.Equal(shown, string.Join(", ", active));
    }

    [Theory]
    [InlineData("LanternRoomScene", 0)]
    [InlineData(SceneConst.Name.ConfigHelpScene, 1)]
    public void A_panel_leads_only_to_a_scene_that_the_game_knows(string sceneName, int changes)
    {
        var modal = game.Show(new PanelChallengeModalController(new RewardedAd("panelmission"), new(), new()));
        var panel = new PanelChallengeMst.Panel { SceneInfo = new() { Name = sceneName, ButtonName = "Go" } };
        game.Run(modal.ConditionModalInitAndShow(panel, new PanelChallengeGet.Panel()));
        // The counter is static and may already have moved, so only the difference made by the
        // press is compared.
        var before = SceneChange.Count;

        modal.OnTransitionButton();

        Assert.Equal(changes, SceneChange.Count - before);
    }

    private static PanelChallengeMst.PanelChallenge Board(PanelChallengeMst.PanelChallengeType type, string code, long start, long end) =>
        new() { PanelmissionCd = code, Type = type.ToString(), Start = start, End = end };
}

/*
 * Plays an event's story through its own player and checks where it leads: on to the mission
 * scene, back to the event, or to an error notice. The constructor loads the event on a staged
 * calendar and keeps the session that each player is given. A test must add its answers before it
 * calls Play, since the player asks for them one after another. Afterwards the actions that the
 * server received show which steps were really taken.
 */
using App.Events;
using App.Story;
using App.UI;
using Velora.LocalServer;
using Velora.Playtest;
using ScenarioSession = App.Events.EventSession<App.Api.EventMst.ScenarioEvent, App.Api.EventUserStatus>;

namespace Velora.Game.Tests;

/// <summary>The local server has no event stories, so their answers are given as faults.</summary>
public sealed class EventStoryPlayerTests : IDisposable
{
    private const string EventPageNotice = "Not available yet";

    private readonly Playthrough game = Playthrough.Stage(EventCalendar.Festival).DownloadPackages();

    private readonly ScenarioSession session;

    public EventStoryPlayerTests()
    {
        var load = ScenarioEventManager.Instance.Load("masquerade");
        // The session is filled in by running this load, so it can be read only afterwards.
        game.Run(load);
        session = load.Session!;
        // Only the player's own ask: the event's top, which the player may lead back to, asks for the next ticket in its batch.
        Answer("event/story/nextticket", """{ "ticket_cd": "1_outline" }""", times: 1);
    }

    /// <summary>
    /// A batch may carry several actions; they are flattened here, so a test can look for one
    /// without knowing its batch.
    /// </summary>
    private IEnumerable<string> Sent => game.Server.Received.SelectMany(batch => batch.Actions);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_story_that_raises_a_love_point_mission_keeps_its_result_for_the_mission_scene()
    {
        // The four answers follow the story's course: it may be read, its completion raises
        // mission m1, and the list and the next ticket both name that mission, which leads to the
        // mission scene.
        Answer("event/story/valid", """{ "readable_flg": 1 }""");
        Answer("event/story/completeticket", """{ "mission_cd": "m1", "mission_group_cd": "119", "ticket_order_no": 3 }""");
        Answer("event/story/list", """{ "mission_cd": "m1" }""");
        Answer("event/story/nextticket", """{ "mission_cd": "m1", "mission_group_cd": "119" }""");

        game.Show(new ScenarioEventStoryPlayerController(session)).Play(null);
        game.ReadToEnd().WaitUntil(() => game.Scene == SceneConst.Name.ScenarioEventMissionScene);

        Assert.Contains("event/story/completeticket", Sent);
        // The result is looked up by route and mission code, and the order number 3 from the
        // completion answer shows that it is that result which was kept.
        var kept = ScenarioEventSaveCompleteTicketResult.Load(session.Status.EventRouteCd, "m1");
        Assert.Equal(3, kept?.TicketOrderNo);
    }

    [Fact]
    public void A_story_that_cannot_be_read_leads_back_to_the_event()
    {
        Answer("event/story/valid", """{ "readable_flg": 0 }""");

        game.Show(new ScenarioEventStoryPlayerController(session)).Play(null);
        game.WaitForScene(SceneConst.Name.ScenarioEventMyPageScene);

        // The refusal must come before the ticket is fetched, so no request for the story itself
        // may have gone out.
        Assert.DoesNotContain("story/ticket", Sent);
    }

    [Fact]
    public void A_check_that_fails_leaves_the_screen_to_its_notice()
    {
        game.ExpectError("-500").Server.Faults.Add("event/story/valid", Fault.HttpError());

        game.Show(new ScenarioEventStoryPlayerController(session)).Play(null);
        game.WaitForText("Something went wrong").Wait(2);

        // The failed check already has its notice, so the player must not put a text dialog of its
        // own on the screen as well.
        Assert.False(CommonUIManager.Instance.TextModal.IsShowing());
    }

    /// <summary>
    /// Wraps the data in the envelope of a successful answer and registers it as a fault, so it
    /// takes the place of the server's own. The timestamp comes from the staged game's clock, which
    /// keeps the answer in step with the calendar. Unless a number of times is given, the answer
    /// serves practically every later request for that action.
    /// </summary>
    private void Answer(string action, string data, int times = int.MaxValue) => game.Server.Faults.Add(action, Fault.Body($$"""
        {
          "header": { "status": "200", "timestamp": {{game.Host.Clock.UtcNow.ToUnixTimeSeconds()}} },
          "response": [{ "action": "{{action}}", "data": {{data}} }]
        }
        """), times);
}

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
        game.Run(load);
        session = load.Session!;
        Answer("event/story/nextticket", """{ "ticket_cd": "1_outline" }""");
    }

    private IEnumerable<string> Sent => game.Server.Received.SelectMany(batch => batch.Actions);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_story_that_was_read_is_reported()
    {
        Answer("event/story/valid", """{ "readable_flg": 1 }""");
        Answer("event/story/completeticket", "{}");

        game.Show(new ScenarioEventStoryPlayerController(session)).Play(null);
        game.ReadToEnd().WaitForText(EventPageNotice);

        Assert.Contains("event/story/completeticket", Sent);
    }

    [Fact]
    public void A_story_that_cannot_be_read_leads_back_to_the_event()
    {
        Answer("event/story/valid", """{ "readable_flg": 0 }""");

        game.Show(new ScenarioEventStoryPlayerController(session)).Play(null);
        game.WaitForText(EventPageNotice);

        Assert.DoesNotContain("story/ticket", Sent);
    }

    [Fact]
    public void A_check_that_fails_leaves_the_screen_to_its_notice()
    {
        game.ExpectError("-500").Server.Faults.Add("event/story/valid", Fault.HttpError());

        game.Show(new ScenarioEventStoryPlayerController(session)).Play(null);
        game.WaitForText("Something went wrong").Wait(2);

        Assert.False(CommonUIManager.Instance.TextModal.IsShowing());
    }

    private void Answer(string action, string data) => game.Server.Faults.Add(action, Fault.Body($$"""
        {
          "header": { "status": "200", "timestamp": {{game.Host.Clock.UtcNow.ToUnixTimeSeconds()}} },
          "response": [{ "action": "{{action}}", "data": {{data}} }]
        }
        """));
}
